/*
 * Exercises the popups that sell or hand out something: the weapon offer, the pack offer, the VIP
 * day reward, the monthly card and the seasonal pack. Each test sets up balances or pack data,
 * opens the page through the UI, presses its button and then checks currency, ownership and which
 * pages are left open. Weapon offers are paid in diamonds at once, while packs go through
 * PurchaseService and need frames to run before the result is visible. Weapons, packs, currencies
 * and preferences are static state shared between a test and the pages.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Offers;

public sealed class OfferPopupTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// SetCurrency adds its amount to the balance, so the difference is passed. Holding 50 and
    /// asking for 80 passes 30; asking for less than is held passes a negative amount.
    /// </summary>
    private static void SetDiamonds(int count) =>
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, count - ItemDataManager.GetCurrency(CommonDataType.DIAMOND));

    /// <summary>
    /// Changes the first locked weapon in the shared list, so the UI finds the same object by its
    /// ID. While that weapon stays locked, a second call returns it again with the new price.
    /// </summary>
    private static WeaponData PricedWeapon(ItemUnlockType type, int price)
    {
        var weapon = WeaponDataManager.Weapons.First(w => w.State == WeaponState.Locked);
        weapon.UnlockType = type;
        weapon.UnlockPrice = price;
        return weapon;
    }

    /// <summary>
    /// Diamond prices lose a fifth and the fraction is dropped: 150 gives 120, and 99 gives 79.2,
    /// so 79. The gold rows fit 30 gold to a diamond: 3000 is 100 diamonds and costs 80, and 100
    /// gold comes to 2. An RMB weapon ignores its own price and takes a fifth off the 600 passed
    /// in, giving 480. Null means there is no offer, whether for the unlock type or for a state
    /// other than Locked.
    /// </summary>
    [Theory]
    [InlineData(ItemUnlockType.GOLD, 3000, WeaponState.Locked, 80)]
    [InlineData(ItemUnlockType.GOLD, 100, WeaponState.Locked, 2)]
    [InlineData(ItemUnlockType.DIAMOND, 150, WeaponState.Locked, 120)]
    [InlineData(ItemUnlockType.DIAMOND, 99, WeaponState.Locked, 79)]
    [InlineData(ItemUnlockType.RMB, 0, WeaponState.Locked, 480)]
    [InlineData(ItemUnlockType.NONE, 3000, WeaponState.Locked, null)]
    [InlineData(ItemUnlockType.DNA, 3000, WeaponState.Locked, null)]
    [InlineData(ItemUnlockType.GOLD, 3000, WeaponState.ReadyToProduce, null)]
    [InlineData(ItemUnlockType.DIAMOND, 150, WeaponState.ReadyToUpgrade, null)]
    public void The_weapon_offer_costs_a_fifth_off_in_diamonds_and_only_for_a_locked_priced_weapon(
        ItemUnlockType type, int price, WeaponState state, int? expected)
    {
        var weapon = new WeaponData { UnlockType = type, UnlockPrice = price, State = state };

        Assert.Equal(expected, WeaponOfferPrice.Diamonds(weapon, packWeaponDiamonds: 600));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Buying_the_weapon_offer_takes_exactly_its_price_or_opens_the_shortage_popup_for_the_whole_price(int spare, bool bought)
    {
        var weapon = PricedWeapon(ItemUnlockType.GOLD, 3000);
        // The price is 80. A spare of 0 gives exactly enough and leaves 0, while -1 gives 79,
        // which must stay untouched when the purchase fails.
        SetDiamonds(80 + spare);
        _world.Ui.ShowWeaponPush(weapon.ID);
        var offer = _world.Page<WeaponPushGift>(PageName.WeaponPushGift);
        Assert.Equal("80", offer.CurrentPrice!.Value);

        offer.ClickOnBuy();

        // A bought weapon only becomes ready to produce and is flagged new; it is not yet at the
        // upgrade stage.
        Assert.Equal(bought ? WeaponState.ReadyToProduce : WeaponState.Locked, weapon.State);
        Assert.Equal(bought, weapon.isNew);
        Assert.Equal(bought ? 0 : 79, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.False(offer.Owner.ActiveSelf);
        // Short of diamonds the offer only hides: it keeps its place to come back to.
        Assert.Equal(!bought, _world.Ui.PopupStack.Contains(offer));
        Assert.Equal(!bought, _world.Active(PageName.LackOfMoneyPopup));
    }

    [Fact]
    public void A_weapon_with_nothing_to_discount_or_already_unlocked_is_never_offered_and_costs_nothing()
    {
        var free = PricedWeapon(ItemUnlockType.NONE, 0);
        SetDiamonds(500);
        _world.Ui.ShowWeaponPush(free.ID);
        Assert.False(_world.Active(PageName.WeaponPushGift));

        // The weapon above is still locked, so this is the same object with a diamond price. Only
        // the state set next keeps it from being offered.
        var owned = PricedWeapon(ItemUnlockType.DIAMOND, 150);
        owned.State = WeaponState.ReadyToUpgrade;
        _world.Ui.ShowWeaponPush(owned.ID);
        _world.Ui.ShowWeaponPush(99999);

        Assert.False(_world.Active(PageName.WeaponPushGift));
        Assert.Equal(500, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.True(_world.Logged("99999"));
        // A refused offer must not have become the current page either, even hidden.
        Assert.NotEqual(_world.Ui.GetPage(PageName.WeaponPushGift), _world.Ui.CurrentPage);
    }

    [Theory]
    [InlineData(PurchaseMode.AutoConfirm, true)]
    [InlineData(PurchaseMode.AutoCancel, false)]
    [InlineData(PurchaseMode.Unavailable, false)]
    public void The_pack_offer_grants_its_own_pack_only_on_a_confirmed_payment_and_ends_the_timed_push(PurchaseMode mode, bool bought)
    {
        PurchaseService.Settings = new PurchaseSettings { Mode = mode };
        // Marks this pack as the one being pushed, so the test can tell a push ended by a
        // purchase, read back as 0, from one left running.
        Preferences.SetInt("pushGiftType", StoreDataManager.TrialWeaponPack);
        Preferences.SetInt("libaotuisong", 100);
        var pack = StoreDataManager.GetStoreData(StoreDataManager.TrialWeaponPack)!;
        var diamonds = ItemDataManager.GetCurrency(CommonDataType.DIAMOND);
        _world.Ui.ShowPushGift(pack.ID);
        var offer = _world.Page<RecommendGiftPage>(PageName.RecommendGiftPage);
        Assert.Equal(StorePurchase.PriceLabel(pack), offer.buyTxt!.Value);

        offer.OnclickBuy();
        // The payment result arrives over the following frames, so nothing about the purchase is
        // checked before they run.
        _world.Session.Frames(3);

        Assert.Equal(bought, pack.Purchased);
        Assert.Equal(diamonds + (bought ? 50 : 0), ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(bought ? 0 : StoreDataManager.TrialWeaponPack, Preferences.GetInt("pushGiftType", 0));
        // After a cancelled or unavailable payment the offer stays open for another try. After a
        // confirmed one it gives way to the award popup.
        Assert.Equal(!bought, offer.Owner.ActiveSelf);
        Assert.Equal(bought, _world.Active(PageName.AwardPopup));
        // Every other pack of its price point stays unbought.
        Assert.All(StoreDataManager.StoreDatas.Where(p => p.ChargePoint == pack.ChargePoint && p.ID != pack.ID), p => Assert.False(p.Purchased));
    }

    [Fact]
    public void The_vip_pack_bought_through_the_offer_starts_the_vip_period_and_a_spent_offer_cannot_be_pressed()
    {
        PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoConfirm };
        var global = Singleton<GlobalData>.Instance!;
        // Starts from a value other than the expected 0, so the check below proves that the
        // purchase resets it.
        global.TodayVIPReward = 1;
        _world.Ui.ShowPushGift(StoreDataManager.VipPack);
        _world.Page<RecommendGiftPage>(PageName.RecommendGiftPage).OnclickBuy();
        _world.Session.Frames(3);

        Assert.Equal(1, ItemDataManager.GetCurrency(CommonDataType.VIP));
        Assert.NotEqual("", Preferences.GetString(UITick.secVIPGift, ""));
        Assert.Equal(0, global.TodayVIPReward);

        // An owned pack still opens its offer, but with the button off and its price replaced by
        // the already-bought text.
        _world.Ui.ShowPushGift(StoreDataManager.VipPack);
        var again = _world.Page<RecommendGiftPage>(PageName.RecommendGiftPage);
        Assert.False(again.BuyButton!.Interactable);
        Assert.Equal(GameText.Get("ALREADY_BUY"), again.buyTxt!.Value);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(30, true)]
    public void The_discount_badge_shows_only_for_a_discounted_pack(int discount, bool badge)
    {
        var pack = StoreDataManager.GetStoreData(StoreDataManager.TrialWeaponPack)!;
        pack.Discount = discount;
        _world.Ui.ShowPushGift(pack.ID);
        var offer = _world.Page<RecommendGiftPage>(PageName.RecommendGiftPage);

        Assert.Equal(badge, offer.DiscountText!.Owner.ActiveSelf);
        if (badge) Assert.Equal(GameText.Get("PRICE") + "-30%", offer.DiscountText.Value);
        // The searched text is a backslash followed by the letter n, not a line break: escapes in
        // the pack's description must be converted before it is shown.
        Assert.DoesNotContain("\\n", offer.desTxt!.Value);
    }

    [Fact]
    public void An_unknown_pack_opens_no_offer()
    {
        _world.Ui.ShowPushGift(12345);

        Assert.False(_world.Active(PageName.RecommendGiftPage));
        Assert.True(_world.Logged("12345"));
    }

    [Fact]
    public void The_vip_reward_is_claimed_by_its_button_once_and_back_closes_without_it()
    {
        var global = Singleton<GlobalData>.Instance!;
        ItemDataManager.SetCurrency(CommonDataType.VIP, 1);
        // The reward needs the VIP currency and this flag at 1. Claiming sets the flag to 0, which
        // is what blocks a second payment.
        global.TodayVIPReward = 1;
        SetDiamonds(10);

        _world.Ui.ShowPage(PageName.VipDayRewardPopup);
        // Going back leaves both the balance and the due reward alone, so the popup can be opened
        // again to claim.
        _world.Ui.GetPage(PageName.VipDayRewardPopup)!.OnBack();
        Assert.Equal(10, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.True(VipDayRewardPopup.Due);

        _world.Ui.ShowPage(PageName.VipDayRewardPopup);
        var popup = _world.Page<VipDayRewardPopup>(PageName.VipDayRewardPopup);
        Assert.Equal("X80", popup.NumTxt!.Value);
        // Despite its name this handler is the claim. It pays 80 on the first call, taking 10 to
        // 90, and nothing on the second.
        popup.OnclickClose();
        popup.OnclickClose();

        Assert.Equal(90, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(0, global.TodayVIPReward);
        Assert.False(_world.Active(PageName.VipDayRewardPopup));
    }

    [Fact]
    public void The_monthly_card_pays_its_daily_diamonds_once_a_day_while_rewards_are_left()
    {
        PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoConfirm };
        StorePurchase.Buy(StoreDataManager.MonthlyCardPack);
        _world.Session.Frames(3);
        Assert.True(MonthlyCardRewards.Due);
        // Cleared after the purchase, so only the daily payments are counted from here on.
        SetDiamonds(0);

        _world.Ui.ShowPage(PageName.MonthlyCardPage);
        _world.Page<MonthlyCardPage>(PageName.MonthlyCardPage).ClickOnConfirm();
        // The page's confirm button has already claimed today, so a direct claim on the same day
        // must fail.
        Assert.False(MonthlyCardRewards.Claim());
        Assert.Equal(MonthlyCardRewards.DailyDiamonds, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(MonthlyCardRewards.Days - 1, MonthlyCardRewards.DaysLeft);

        // Starts at 1 because the first day was claimed through the page. Each round opens a new
        // day and claims it, which uses up the remaining Days - 1 rewards.
        for (var day = 1; day < MonthlyCardRewards.Days; day++)
        {
            MonthlyCardRewards.NewDay();
            Assert.True(MonthlyCardRewards.Claim());
        }
        // One day past the last reward: the calendar alone must not make another payment due.
        MonthlyCardRewards.NewDay();

        Assert.False(MonthlyCardRewards.Due);
        Assert.Equal(MonthlyCardRewards.Days * MonthlyCardRewards.DailyDiamonds, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
    }

    [Fact]
    public void The_seasonal_pack_is_bought_through_the_payment_then_shows_already_bought()
    {
        PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoConfirm };
        _world.Ui.ShowPage(PageName.HallowmasGiftPage);
        var page = _world.Page<HallowmasGiftPage>(PageName.HallowmasGiftPage);
        Assert.True(page.BuyButton!.Interactable);

        page.ClickOnBuy();
        _world.Session.Frames(3);

        Assert.True(page.gift!.Purchased);
        Assert.False(page.Owner.ActiveSelf);
        Assert.True(_world.Active(PageName.AwardPopup));
        // Shows the same page object again, so its button and label have to be refreshed on
        // opening rather than once at creation.
        _world.Ui.ShowPage(PageName.HallowmasGiftPage);
        Assert.False(page.BuyButton.Interactable);
        Assert.Equal(GameText.Get("ALREADY_BUY"), page.BuyName!.Value);
    }
}
