/*
 * Puts a made-up pack into the shared store list, opens it on a shelf and checks what its single
 * cell shows and what buying it grants. Cell builds pack, shelf and cell in one go; a purchase
 * then needs OnclickBuy followed by a few session frames before balances and the award popup are
 * read. The currency bonus is driven through flags in the player's items. The last test uses the
 * ready-made sample shelf instead.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Store;

/// <summary>The older store cell: its layout by the older kinds, its Tag-keyed bonus and its purchase through the payment stand-in.</summary>
public sealed class ShopItemTests : IDisposable
{
    private const int PackId = 9950;
    private readonly PagesWorld _world = new();

    public ShopItemTests() => PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoConfirm };

    public void Dispose()
    {
        // The store list is static and outlives this test's world, so the pack must be taken out
        // or later tests would find it there.
        StoreDataManager.StoreDatas.RemoveAll(pack => pack.ID == PackId);
        _world.Dispose();
    }

    /// <summary>
    /// The defaults make a pack of 1000 gold with no limit. Each call adds another entry under the
    /// same ID, so a test that needs a second cell has to remove the first pack.
    /// </summary>
    private ShopItem Cell(int type, int tag, int count = 0, int limit = 0, bool purchased = false, int[]? items = null, int[]? counts = null)
    {
        var pack = new StoreData
        {
            ID = PackId, ItemTag = ItemType.Gift, Name = "STORE_NAME_1", Describe = "STORE_NAME_1_DES", Icon = "Icon_Store_9001",
            Type = type, Tag = tag, ChargePoint = 1, Count = count, LimitCount = limit, Purchased = purchased,
            ItemID = items ?? [1], ItemCount = counts ?? [1000],
        };
        StoreDataManager.StoreDatas.Add(pack);
        var shelf = ShopItemShelf.Open(_world.Ui, [pack])!;
        return Assert.Single(shelf.Cells);
    }

    /// <summary>
    /// A missing part counts as hidden, and so does one whose parent is switched off.
    /// </summary>
    private static bool Shown(Component? part) => part is not null && part.Owner.ActiveInHierarchy;

    /// <summary>
    /// For tag 2 the number left is limit minus count: 3 − 1 shows "2", and 3 of 3 locks the
    /// button. For tag 1 a count equal to the limit (1 of 1) still sells, and only 2 of 1 locks it;
    /// no number left is shown.
    /// </summary>
    [Theory]
    // kind, tag, count, limit: usable, label key (null: the price), left-today count shown
    [InlineData(2, 2, 1, 3, true, null, "2")]
    [InlineData(2, 2, 3, 3, false, "NEXT_REFRESH", null)]
    [InlineData(2, 1, 1, 1, true, null, null)]
    [InlineData(2, 1, 2, 1, false, "ALREADY_BUY", null)]
    public void Limited_gifts_show_what_is_left_and_lock_once_spent(int type, int tag, int count, int limit, bool usable, string? labelKey, string? left)
    {
        var cell = Cell(type, tag, count, limit);

        Assert.Equal(usable, cell.BuyBtn!.Interactable);
        Assert.Equal(labelKey is null ? StorePurchase.PriceLabel(cell.Data!) : GameText.Get(labelKey), cell.BtnTxt!.Value);
        Assert.Equal(labelKey == "NEXT_REFRESH", Shown(cell.BtnTimeTxt));
        Assert.Equal(tag == ShopItem.TimeLimitedTag, cell.TimeGift!.ActiveSelf);
        Assert.Equal(tag == ShopItem.CountLimitedTag, cell.NumGift!.ActiveSelf);
        Assert.Equal(left is not null, Shown(cell.NumTxt));
        if (left is null) return;
        Assert.Equal(left, cell.NumTxt!.Value);
        Assert.Equal(GameText.Get("NUMDESGIFT"), cell.NumDesTxt!.Value);
    }

    [Fact]
    public void A_bought_function_pack_reads_bought_and_a_bought_plain_gift_hides_its_cell()
    {
        Assert.Equal(GameText.Get("ALREADY_BUY"), Cell(1, 0, purchased: true).BtnTxt!.Value);
        StoreDataManager.StoreDatas.RemoveAll(pack => pack.ID == PackId);
        Assert.False(Cell(2, 0, purchased: true).Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(PurchaseMode.AutoConfirm, 1300, -1)]
    [InlineData(PurchaseMode.AutoCancel, 0, 1)]
    public void A_gold_pack_with_the_bonus_set_grants_thirty_percent_more_once_and_the_award_shows_the_sum(PurchaseMode mode, int granted, int flagAfter)
    {
        // Replaces the constructor's auto-confirm setting. Confirmed, the pack pays 1000 × 1.3 =
        // 1300 and the flag drops from 1 to -1; cancelled, nothing is paid and the flag stays at 1
        // for the next try.
        PurchaseService.Settings = new PurchaseSettings { Mode = mode };
        ItemDataManager.SetCurrency(CommonDataType.ADDITIONAL_GOLD, 1);
        var cell = Cell(3, 1);
        Assert.True(Shown(cell.AddNumTxt));
        Assert.False(cell.ShowBtn!.ActiveSelf);
        // The cell keeps showing the base amount; the sum with the bonus appears in the award
        // popup.
        Assert.Equal("1000", cell.NumCountTxt!.Value);
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        cell.OnclickBuy();
        _world.Session.Frames(3);

        Assert.Equal(gold + granted, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(flagAfter, ItemDataManager.GetCurrency(CommonDataType.ADDITIONAL_GOLD));
        Assert.Equal(granted > 0, _world.Active(PageName.AwardPopup));
        if (granted > 0) Assert.Equal([granted], _world.Page<AwardPopup>(PageName.AwardPopup).AwardCount);
        // The pack has no limit, so the button must be usable again after either outcome.
        Assert.True(cell.BuyBtn!.Interactable);
    }

    [Fact]
    public void The_bonus_shows_while_its_window_is_open_and_the_pack_kind_does_not_pay_the_store_tabs_bonus()
    {
        // A diamond pack of the older kind 3: the store tabs' rule would read kind 3 as DNA.
        ItemDataManager.SetCurrency(CommonDataType.ADDITIONAL_DNA, 1);
        UITick.setADDITIONALSec(2, 0);
        var cell = Cell(3, 2, items: [2], counts: [100]);
        Assert.False(Shown(cell.AddNumTxt));

        UITick.setADDITIONALSec(1, 0);
        // The open cell picks up the change while frames run, without the shelf being opened
        // again.
        _world.Session.Frames(1);
        Assert.True(Shown(cell.AddNumTxt));

        var dna = ItemDataManager.GetCurrency(CommonDataType.DNA);
        var diamonds = ItemDataManager.GetCurrency(CommonDataType.DIAMOND);
        cell.OnclickBuy();
        _world.Session.Frames(3);
        // The full check is 100 and not 130: the DNA bonus neither raises the diamonds nor is used
        // up by this purchase.
        Assert.Equal(diamonds + 100, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(dna, ItemDataManager.GetCurrency(CommonDataType.DNA));
        Assert.Equal(1, ItemDataManager.GetCurrency(CommonDataType.ADDITIONAL_DNA));
    }

    [Fact]
    public void The_sample_shelf_shows_one_cell_of_each_kind_and_withdraws_its_packs_on_closing()
    {
        var shelf = ShopItemSamples.Open(_world.Ui)!;

        Assert.Equal(ShopItemSamples.Packs().Select(p => p.ID), shelf.Cells.Where(c => c.Owner.ActiveSelf).Select(c => c.Data!.ID));
        Assert.All(shelf.Cells, cell => Assert.NotNull(StoreDataManager.GetStoreData(cell.Data!.ID)));
        Assert.Same(shelf, _world.Ui.CurrentPage);

        shelf.OnBack();
        // The closed shelf still holds its cells, so their IDs can be looked up to prove that the
        // packs have left the store list.
        Assert.All(shelf.Cells, cell => Assert.Null(StoreDataManager.GetStoreData(cell.Data!.ID)));
        Assert.Null(StoreDataManager.GetStoreData(ShopItemSamples.FirstId));
    }
}
