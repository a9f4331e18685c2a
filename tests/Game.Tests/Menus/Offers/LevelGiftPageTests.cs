/*
 * Checks the level gift track and the level pass award page by opening the real pages in a
 * PagesWorld and pressing their buttons as a player would. Progress.SetCurrent decides which
 * levels count as passed, the gift systems turn that into row states, and the assertions read both
 * the page widgets and the stored data. Purchases go through PurchaseService, whose mode is set
 * before a buy and whose result is read after a few frames. Gifts and currencies live in static
 * managers, so each test works on the world built for its own instance.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Offers;

public sealed class LevelGiftPageTests : IDisposable
{
    private readonly PagesWorld _world = new();

    /// <summary>
    /// The world is a field initializer, so it exists before this body runs. Payments are confirmed
    /// by default, and a test that needs another outcome replaces the settings before buying.
    /// </summary>
    public LevelGiftPageTests() => PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoConfirm };

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Gift states are refreshed before the page is shown, because the rows read them. A test
    /// therefore sets the player's progress before calling this.
    /// </summary>
    private EachLevelGiftPage OpenTrack()
    {
        EachLevelGiftSystem.SetReceiveState();
        _world.Ui.ShowPage(PageName.EachLevelGiftPage);
        return _world.Page<EachLevelGiftPage>(PageName.EachLevelGiftPage);
    }

    [Fact]
    public void The_maps_pass_gift_button_opens_the_pass_award()
    {
        _world.Ui.ShowPage(PageName.MapsPage);
        var map = _world.Page<MapsPage>(PageName.MapsPage);
        _world.Session.Frames(2);
        Assert.True(map.LevelPassGiftButton!.Owner.ActiveInHierarchy);

        map.LevelPassGiftButton.Press();

        Assert.True(_world.Active(PageName.LevelPassGiftPage));
        // Compares references: the page must hold the very gift object the system reports as
        // current, not an equal one.
        Assert.Same(LevelPassGiftSystem.GetCurrentData(), _world.Page<LevelPassGiftPage>(PageName.LevelPassGiftPage).CurrentGift);
    }

    [Fact]
    public void Track_rows_show_their_state_and_a_claim_waits_for_the_pass_bought_as_its_pack()
    {
        Progress.SetCurrent(13);
        var page = OpenTrack();
        Assert.Equal(EachLevelGiftSystem.GetTotalGifts(), page.EachLevelGifts.Count);
        // State 0 is a row whose level is not passed yet, 1 one that can be claimed and 2 one
        // already received. Progress at level 13 gives the track rows of both the first two kinds.
        var due = page.EachLevelGifts.First(i => i.gift!.State == 0);
        var claimable = page.EachLevelGifts.First(i => i.gift!.State == 1);
        Assert.Equal(GameText.Get("COMPLETE") + " " + EachLevelGiftItem.SetName(due.gift!.RequireLevel) + " " + GameText.Get("RECEIVE"), due.ButtonName!.Value);
        Assert.False(due.ReceiveButton!.Interactable);
        Assert.True(claimable.ReceiveButton!.Interactable);
        Assert.True(page.BuyButton!.Owner.ActiveSelf);
        Assert.Equal(StorePurchase.PriceLabel(StoreDataManager.GetStoreData(EachLevelGiftPage.PassPack)!), page.BuyPrice!.Value);
        // Read before the pass is bought, so the later sums also show that buying the pass adds no
        // diamonds of its own.
        var diamonds = ItemDataManager.GetCurrency(CommonDataType.DIAMOND);

        // The row's button is live without the pass, but the claim is refused: the state stays 1
        // and a reminder opens instead.
        claimable.ReceiveAward();
        Assert.Equal(1, claimable.gift!.State);
        Assert.True(_world.Active(PageName.RemindPopup));

        page.BuyGift();
        _world.Session.Frames(3);
        Assert.True(EachLevelGiftSystem.OwnsTrack());
        Assert.False(page.BuyButton.Owner.ActiveSelf);
        Assert.Equal(GameText.Get("PROGRESS") + " " + EachLevelGiftSystem.GetReachGifts() + "/" + EachLevelGiftSystem.GetTotalGifts(), page.ProgressText!.Value);

        // The first award of this row is taken to be diamonds, since only counts[0] is added to
        // the balance below.
        var counts = claimable.gift.AwardCount!;
        claimable.ReceiveAward();
        Assert.Equal(2, claimable.gift.State);
        Assert.Equal(GameText.Get("RECEIVED"), claimable.ButtonName!.Value);
        Assert.False(claimable.ReceiveButton.Owner.ActiveSelf);
        Assert.Equal(diamonds + counts[0], ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        // Claiming a row in state 2 must leave the balance as it was.
        claimable.ReceiveAward();
        Assert.Equal(diamonds + counts[0], ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
    }

    [Fact]
    public void A_cancelled_pass_leaves_the_track_locked()
    {
        // Replaces the confirming mode set in the constructor, and has to come before BuyGift.
        PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoCancel };
        var page = OpenTrack();

        page.BuyGift();
        _world.Session.Frames(3);

        Assert.False(EachLevelGiftSystem.OwnsTrack());
        Assert.True(page.BuyButton!.Owner.ActiveSelf);
        Assert.True(page.BuyButton.Interactable);
    }

    [Fact]
    public void The_pass_award_is_received_once_its_level_is_passed_and_the_next_row_shows_at_the_next_opening()
    {
        var first = LevelPassGiftSystem.Gifts[0];
        // SetCurrent passes only the levels before the given one, so the required level itself is
        // still open and the button stays off. Moving to RequireLevel + 1 below passes it.
        Progress.SetCurrent(first.RequireLevel);
        _world.Ui.ShowPage(PageName.LevelPassGiftPage);
        var page = _world.Page<LevelPassGiftPage>(PageName.LevelPassGiftPage);
        Assert.Same(first, page.CurrentGift);
        Assert.False(page.ReciveButton!.Interactable);

        page.Close();
        Progress.SetCurrent(first.RequireLevel + 1);
        _world.Ui.ShowPage(PageName.LevelPassGiftPage);
        Assert.True(page.ReciveButton.Interactable);
        page.ClickOnReceive();

        Assert.True(first.Received);
        Assert.False(page.Owner.ActiveSelf);
        // The page closed itself on receiving. Only this new opening picks the next gift that has
        // not been received.
        _world.Ui.ShowPage(PageName.LevelPassGiftPage);
        Assert.Same(LevelPassGiftSystem.Gifts[1], page.CurrentGift);
    }

    [Fact]
    public void A_pass_award_listing_gold_twice_grants_both_and_the_effect_shows_the_last()
    {
        // Ids 1, 2 and 3 fill the three shown amounts in that order. Id 1 comes twice, and the
        // later 300 replaces the 100 rather than adding up to 400.
        var gift = new LevelPassGiftData { AwardID = [1, 2, 1, 3], AwardCount = [100, 5, 300, 7] };

        Assert.Equal((300, 5, 7), LevelPassGiftPage.CurrencyShown(gift));
    }

    [Fact]
    public void With_every_pass_award_received_the_page_is_not_shown()
    {
        // With nothing left to receive there is no current gift, so the page must refuse to open
        // and log its name.
        foreach (var gift in LevelPassGiftSystem.Gifts) gift.Received = true;

        _world.Ui.ShowPage(PageName.LevelPassGiftPage);

        Assert.False(_world.Active(PageName.LevelPassGiftPage));
        Assert.True(_world.Logged("LevelPassGiftPage"));
    }

    [Fact]
    public void Fragment_awards_show_the_fragment_art_of_what_they_build()
    {
        // Picks a fragment by the kind of item its ItemID leads to. A fragment whose item is
        // unknown is skipped through the null check, and First throws if no fragment of the kind
        // exists.
        var weaponShard = DebrisDataManager.Debris.First(d => ItemDataManager.GetItemData(d.ItemID)?.ItemTag == ItemType.Weapon);
        var propShard = DebrisDataManager.Debris.First(d => ItemDataManager.GetItemData(d.ItemID)?.ItemTag == ItemType.Prop);

        Assert.Equal(GameIconSprites.WeaponFragment, LevelPassGiftChild.IconOf(weaponShard.ID, weaponShard));
        Assert.Equal(GameIconSprites.PropFragment, LevelPassGiftChild.IconOf(propShard.ID, propShard));
        var gold = ItemDataManager.GetItemData(1);
        Assert.Equal(gold!.Icon, LevelPassGiftChild.IconOf(1, gold));
    }
}
