/*
 * Opens the store page on a chosen tab and checks the packs listed, the tab toggles, the cell
 * contents, purchases and the video reward. Open shows the page and returns it; Shown then picks
 * out the cells in use. Purchase outcomes come from the payment mode, which must be set before the
 * click, and frames must run before the result is read. The last test opens the details popup
 * directly, without the store page.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Store;

public sealed class StorePageTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    private StorePage Open(int tab)
    {
        _world.Ui.ShowStorePage(tab);
        return _world.Page<StorePage>(PageName.StorePage);
    }

    /// <summary>
    /// Cells not needed by the current tab stay in StoreItems but are inactive, so the raw list
    /// would count leftovers.
    /// </summary>
    private static IEnumerable<StoreItem> Shown(StorePage store) => store.StoreItems.Where(cell => cell.Owner.ActiveSelf);

    [Theory]
    [InlineData(StoreTab.Gift, 4)]
    [InlineData(StoreTab.Gold, 1)]
    [InlineData(StoreTab.Diamond, 2)]
    [InlineData(StoreTab.Dna, 3)]
    public void The_store_opens_on_the_openers_tab_with_that_kinds_packs_by_priority_then_id(int tab, int type)
    {
        var store = Open(tab);

        var expected = StoreDataManager.GetStoreList(type);
        Assert.Equal(expected.Select(p => p.ID), Shown(store).Select(cell => cell.data!.ID));
        Assert.Equal(Enumerable.Range(0, StoreTab.Count).Select(i => i == tab), store.PageTags.Select(t => t.IsOn));
        Assert.All(Shown(store), cell => Assert.NotEqual(5, cell.data!.Type));
        // Compares each pack with its neighbour: priority must rise, or be equal with a rising ID.
        // Without this, the ID comparison above would pass for whatever order GetStoreList
        // happened to return.
        Assert.True(expected.Zip(expected.Skip(1)).All(p => p.First.Priority < p.Second.Priority
            || (p.First.Priority == p.Second.Priority && p.First.ID < p.Second.ID)));
    }

    [Fact]
    public void Switching_tabs_follows_only_the_toggle_that_turns_on_and_reuses_the_cells()
    {
        var store = Open(StoreTab.Gift);
        // Counts inactive cells too, so an unchanged number after the switch shows that no new
        // cells were made.
        var cells = store.StoreItems.Count;

        store.PageTags[StoreTab.Diamond].IsOn = true;

        // Turning one toggle on turns the previous one off, which also raises a change; that
        // second change must not move the page index.
        Assert.Equal(StoreTab.Diamond, store.PageIndex);
        Assert.False(store.PageTags[StoreTab.Gift].IsOn);
        Assert.All(Shown(store), cell => Assert.Equal(2, cell.data!.Type));
        Assert.Equal(cells, store.StoreItems.Count);

        // Tapping the shown tab again leaves it shown.
        store.PageTags[StoreTab.Diamond].IsOn = false;
        Assert.Equal(StoreTab.Diamond, store.PageIndex);
        Assert.True(store.PageTags[StoreTab.Diamond].IsOn);
    }

    [Fact]
    public void Currency_cells_show_their_amount_and_gift_cells_their_details_with_the_discount_badge_only_when_set()
    {
        // These are the diamond tab's cells. The tab needs at least one pack with a discount and
        // one without, or First throws.
        var gold = Shown(Open(StoreTab.Diamond)).ToList();
        var plain = gold.First(c => c.data!.Discount == 0);
        var cut = gold.First(c => c.data!.Discount != 0);

        Assert.Equal("X " + plain.data!.ItemCount![0], plain.Count!.Value);
        Assert.False(plain.InfoButton!.Owner.ActiveSelf);
        Assert.False(plain.DiscountObject!.ActiveSelf);
        Assert.Equal("-" + cut.data!.Discount + "%", cut.Discount!.Value);
        Assert.True(cut.DiscountObject!.ActiveSelf);
        Assert.Equal(StorePurchase.PriceLabel(plain.data), plain.BuyLabel!.Value);

        // Opening another tab refills the same cells, so the checks on the diamond cells have to
        // come before this line.
        var gift = Shown(Open(StoreTab.Gift)).First();
        Assert.False(gift.Count!.Owner.ActiveSelf);
        Assert.True(gift.InfoButton!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(PurchaseMode.AutoConfirm, true)]
    [InlineData(PurchaseMode.AutoCancel, false)]
    [InlineData(PurchaseMode.Unavailable, false)]
    public void A_once_only_gift_taken_through_the_payment_shows_already_bought_and_the_award(PurchaseMode mode, bool bought)
    {
        PurchaseService.Settings = new PurchaseSettings { Mode = mode };
        var store = Open(StoreTab.Gift);
        // Tag 1 marks a gift that can be bought once; the VIP pack is left out of the choice.
        var cell = Shown(store).First(c => c.data!.Tag == 1 && c.data.ID != StoreDataManager.VipPack);
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        cell.ClickOnBuy();
        _world.Session.Frames(3);

        Assert.Equal(bought, cell.data!.Purchased);
        Assert.Equal(!bought, cell.BuyButton!.Interactable);
        Assert.Equal(bought ? GameText.Get("ALREADY_BUY") : StorePurchase.PriceLabel(cell.data), cell.BuyLabel!.Value);
        Assert.Equal(bought, _world.Active(PageName.AwardPopup));
        // What a bought gift adds depends on its contents, so gold is compared only where nothing
        // may change.
        if (!bought) Assert.Equal(gold, ItemDataManager.GetCurrency(CommonDataType.GOLD));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_store_video_pays_ten_diamonds_once_and_an_aborted_one_keeps_the_offer(bool completed)
    {
        var store = Open(StoreTab.Gift);
        var diamonds = ItemDataManager.GetCurrency(CommonDataType.DIAMOND);

        // Finishing twice proves the reward is paid once: a completed video adds 10 diamonds, not
        // 20. An aborted one leaves the counter at 1 and the button visible both times.
        store.OnFinished(completed, "test");
        store.OnFinished(completed, "test");

        Assert.Equal(diamonds + (completed ? 10 : 0), ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(completed ? 0 : 1, Singleton<GlobalData>.Instance!.StorePageAdvertisement);
        Assert.Equal(!completed, store.AdvertisementButton!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_details_popup_names_the_pack_and_breaks_its_description_into_lines()
    {
        var pack = StoreDataManager.GetStoreData(StoreSamples.DetailedPack)!;
        // The pack is handed over in the setup callback so that the popup has it when it fills its
        // texts.
        _world.Ui.ShowPage<ShopItemPage>(PageName.ShopItemPage, details => details.sd = pack);
        var popup = _world.Page<ShopItemPage>(PageName.ShopItemPage);

        Assert.Equal(GameText.Get(pack.Name!), popup.NameTxt!.Value);
        // Looks for a backslash followed by the letter n, which the raw text uses for a line
        // break; the popup must not show those two characters.
        Assert.DoesNotContain("\\n", popup.DescTxt!.Value);
    }
}
