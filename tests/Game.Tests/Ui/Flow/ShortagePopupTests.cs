/*
 * Covers buying packs and the popups that appear when a currency or material runs out.
 * StorePurchase.Buy is tested alone first, then through LackOfMoneyPopup, whose offer depends on
 * the missing currency; the spend prompt and the material popup follow. PurchaseService.Settings
 * decides how a payment ends and must be set before a purchase starts. The answer to a payment
 * comes some frames later, so tests call Settle before they read balances or popups.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>
/// xUnit makes a new instance for each test case, so each one starts with its own world and Dispose
/// ends it.
/// </summary>
public sealed class ShortagePopupTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    private UiManager Ui => _world.Ui;

    private static int Held(CommonDataType type) => ItemDataManager.GetCurrency(type);

    /// <summary>
    /// Runs three frames, enough for a pending payment to be answered and its popups to open or
    /// close.
    /// </summary>
    private void Settle() => _world.Session.Frames(3);

    [Theory]
    [InlineData(PurchaseMode.AutoConfirm, true)]
    [InlineData(PurchaseMode.AutoCancel, false)]
    [InlineData(PurchaseMode.Unavailable, false)]
    public void A_pack_is_granted_and_saved_only_on_a_confirmed_payment(PurchaseMode mode, bool granted)
    {
        PurchaseService.Settings = new PurchaseSettings { Mode = mode };
        var coins = Held(CommonDataType.REVIVE_COIN);
        bool? heard = null;

        StorePurchase.Buy(StoreDataManager.ReviveCoinPack, ok => heard = ok);
        Settle();

        // The callback must have run in all three modes: if it had not, heard would still be null
        // and match neither true nor false.
        Assert.Equal(granted, heard);
        Assert.Equal(coins + (granted ? 5 : 0), Held(CommonDataType.REVIVE_COIN));
        if (granted) Assert.False(Preferences.HasPendingChanges);
        // A cancelled payment stays silent, while an unavailable store is reported to the player.
        Assert.Equal(mode == PurchaseMode.Unavailable, _world.Active(PageName.MessagePopup));
    }

    [Fact]
    public void A_spent_once_only_pack_is_refused_without_asking_for_payment()
    {
        PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoConfirm };
        // Uses up the single purchase through the data manager, without any payment, so the next
        // attempt meets a spent pack.
        Assert.True(StoreDataManager.Buy(StoreDataManager.ShortagePack));
        bool? heard = null;

        StorePurchase.Buy(StoreDataManager.ShortagePack, ok => heard = ok);

        // Assert.False also fails on null, so this proves the refusal was reported. No Settle is
        // needed because the refusal comes back within the call itself.
        Assert.False(heard);
        Assert.False(_world.Logged("Purchase: \""));
        Assert.Equal(GameText.Get(StorePurchase.RefusedKey), _world.Page<MessagePopup>(PageName.MessagePopup).Message!.Value);
    }

    [Fact]
    public void The_vip_pack_stores_its_period_and_takes_todays_vip_reward_whatever_page_buys_it()
    {
        PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoConfirm };
        Singleton<GlobalData>.Instance!.TodayVIPReward = 1;

        // No page listens: the follow-ups must not depend on a caller.
        StorePurchase.Buy(StoreDataManager.VipPack);
        Settle();

        Assert.Equal(1, Held(CommonDataType.VIP));
        // The date comes from the world's clock in a culture-independent form, so the test does
        // not depend on the machine's date or locale.
        Assert.Equal(_world.Clock.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), Preferences.GetString(UITick.secVIPGift, ""));
        Assert.Equal(0, Singleton<GlobalData>.Instance!.TodayVIPReward);
    }

    [Fact]
    public void A_revive_coin_shortage_offers_pack_9022_and_neither_store_way_nor_double()
    {
        Ui.ShowLackOfMoney(CommonDataType.REVIVE_COIN, 1);
        var popup = _world.Page<LackOfMoneyPopup>(PageName.LackOfMoneyPopup);

        Assert.Equal(StoreDataManager.ReviveCoinPack, popup.Pack?.ID);
        Assert.False(popup.ShopGo!.ActiveSelf);
        Assert.False(popup.DoubleGo!.ActiveSelf);
        Assert.Equal("$4.99", popup.BuyPrice!.Value);
        Assert.Contains("5", popup.Describe!.Value);
    }

    /// <summary>
    /// The double offer appears for gold alone, and not once the double item is owned; the way to
    /// the store is open for all three currencies here.
    /// </summary>
    [Theory]
    [InlineData(CommonDataType.GOLD, false, true, true)]
    [InlineData(CommonDataType.GOLD, true, true, false)]
    [InlineData(CommonDataType.DIAMOND, false, true, false)]
    [InlineData(CommonDataType.DNA, false, true, false)]
    public void The_store_way_and_the_double_offer_follow_the_currency(CommonDataType type, bool doubleOwned, bool shop, bool offerDouble)
    {
        if (doubleOwned) ItemDataManager.SetCurrency(CommonDataType.DOUBLE, 1);

        Ui.ShowLackOfMoney(type, 10);
        var popup = _world.Page<LackOfMoneyPopup>(PageName.LackOfMoneyPopup);

        Assert.Equal(shop, popup.ShopGo!.ActiveSelf);
        Assert.Equal(offerDouble, popup.DoubleGo!.ActiveSelf);
        Assert.Equal(ShortagePack.StoreKind(type), popup.Pack!.Type);
    }

    [Fact]
    public void Buying_the_offer_grants_exactly_its_own_pack_shows_it_and_the_stacks_end_as_they_began()
    {
        PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoConfirm };
        var gold = Held(CommonDataType.GOLD);
        var diamonds = Held(CommonDataType.DIAMOND);
        Ui.ShowLackOfMoney(CommonDataType.GOLD, 500);
        var popup = _world.Page<LackOfMoneyPopup>(PageName.LackOfMoneyPopup);
        var offered = popup.Pack!;

        popup.OnBuyClick();
        // The button is locked while the payment is pending, so a second click cannot start
        // another purchase.
        Assert.False(popup.BuyButton!.Interactable);
        Settle();

        // Pack 9001 shares its price point with diamond and DNA packs: only the pack shown is granted.
        Assert.Equal(gold + offered.ItemCount![0], Held(CommonDataType.GOLD));
        Assert.Equal(diamonds, Held(CommonDataType.DIAMOND));
        Assert.False(_world.Active(PageName.LackOfMoneyPopup));
        Assert.True(_world.Active(PageName.AwardPopup));
        _world.Page<AwardPopup>(PageName.AwardPopup).Close();
        // Closing the award must leave no entry behind, since the shortage popup already left the
        // stack when the purchase went through.
        Assert.Empty(Ui.PopupStack.Entries);
    }

    [Fact]
    public void A_cancelled_offer_keeps_the_popup_and_changes_nothing()
    {
        PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoCancel };
        var gold = Held(CommonDataType.GOLD);
        Ui.ShowLackOfMoney(CommonDataType.GOLD, 500);
        var popup = _world.Page<LackOfMoneyPopup>(PageName.LackOfMoneyPopup);

        // This buys the double item and not the currency pack, so both balances are checked after
        // the cancel.
        popup.OnclickDouble();
        Settle();

        Assert.Equal(gold, Held(CommonDataType.GOLD));
        Assert.Equal(0, Held(CommonDataType.DOUBLE));
        Assert.True(_world.Active(PageName.LackOfMoneyPopup));
        // A cancel has to unlock the button, or the player could not try again.
        Assert.True(popup.DoubleButton!.Interactable);
    }

    /// <summary>
    /// Holding exactly the price is enough: 100 of 100 pays and leaves 0. With 30 of 100 nothing is
    /// taken, the action does not run and the popup asks for 70.
    /// </summary>
    [Theory]
    [InlineData(30, 100, true)]
    [InlineData(100, 100, false)]
    public void The_spend_prompt_pays_and_acts_or_asks_for_exactly_the_missing_amount(int held, int price, bool short_)
    {
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, held - Held(CommonDataType.DIAMOND));
        var acted = 0;
        Ui.ShowPayPromot(CommonDataType.DIAMOND, price, "RESET", () => acted++);
        var prompt = _world.Page<PayPromptPopup>(PageName.PayPromptPopup);

        prompt.OnclickSure();

        Assert.False(_world.Active(PageName.PayPromptPopup));
        Assert.Equal(short_ ? 0 : 1, acted);
        Assert.Equal(short_ ? held : 0, Held(CommonDataType.DIAMOND));
        Assert.Equal(short_, _world.Active(PageName.LackOfMoneyPopup));
        if (short_) Assert.Equal(price - held, _world.Page<LackOfMoneyPopup>(PageName.LackOfMoneyPopup).Count);
        // The prompt leaves the stack in both cases, so the one remaining entry is the shortage
        // popup.
        Assert.Equal(short_ ? 1 : 0, Ui.PopupStack.Count);
    }

    [Fact]
    public void The_material_popup_shows_the_listed_ways_only_and_adds_on_a_second_showing()
    {
        // The list is cleared on each call because the page keeps its DropWay between showings.
        void Show(params int[] ways) => Ui.ShowPage<LackOfMeterialPopup>(PageName.LackOfMeterialPopup, p =>
        {
            p.DropWay.Clear();
            p.DropWay.AddRange(ways);
        });

        Show(2, 7);
        var popup = _world.Page<LackOfMeterialPopup>(PageName.LackOfMeterialPopup);
        // A way is the index of its button, so 2 turns on the third one, and 7 is logged and
        // skipped.
        Assert.Equal([false, false, true], popup.Btns.Select(b => b.ActiveSelf));
        Assert.True(_world.Logged("no button for way 7"));

        Show(0);
        // The third button stays on from the first showing although only way 0 is listed now:
        // showing turns buttons on but does not turn earlier ones off.
        Assert.Equal([true, false, true], popup.Btns.Select(b => b.ActiveSelf));
    }

    [Fact]
    public void The_box_way_before_chapter_two_only_shows_the_tip()
    {
        Ui.ShowPage<LackOfMeterialPopup>(PageName.LackOfMeterialPopup, p => p.DropWay.Add(2));
        var popup = _world.Page<LackOfMeterialPopup>(PageName.LackOfMeterialPopup);

        // The fresh profile has not reached chapter two, so the click leads nowhere and the popup
        // stays open behind the tip.
        popup.OnclickOpenBox();

        Assert.True(_world.Active(PageName.LackOfMeterialPopup));
        Assert.Equal(GameText.Get("TIPBOX"), _world.Page<MessagePopup>(PageName.MessagePopup).Message!.Value);
    }
}
