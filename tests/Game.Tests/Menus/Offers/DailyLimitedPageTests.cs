/*
 * Checks the daily gift page against the store's gift list: which rows show, when a gift counts as
 * spent, and how the countdown ends. xUnit builds the class anew for each test, so the page world
 * and the auto-confirmed purchases are in place before a test body runs, and the world is disposed
 * after it. Open shows the page from the store data and clock as they stand; the test that spends
 * a gift by hand afterwards calls Refresh before reading the row.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Offers;

public sealed class DailyLimitedPageTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public DailyLimitedPageTests() => PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoConfirm };

    public void Dispose() => _world.Dispose();

    private DailyLimitedPage Open()
    {
        _world.Ui.ShowPage(PageName.DailyLimitedPage);
        return _world.Page<DailyLimitedPage>(PageName.DailyLimitedPage);
    }

    /// <summary>
    /// Lets three frames pass after the click, so the auto-confirmed purchase and its award popup
    /// have come through before a test reads the row.
    /// </summary>
    private void Buy(DailyLimitedPage page, int index)
    {
        page.ClickOnBuy(index);
        _world.Session.Frames(3);
    }

    [Fact]
    public void The_rows_list_the_daily_gifts_in_table_order_and_hide_the_rest()
    {
        var page = Open();
        var gifts = StoreDataManager.GetCountLimitGifts();

        Assert.Equal(gifts.Select(g => g.ID), page.CountLimitGifts.Select(g => g.ID));
        for (var i = 0; i < page.GiftObjects.Count; i++) Assert.Equal(i < gifts.Count, page.GiftObjects[i].Owner.ActiveSelf);
        Assert.Equal(StorePurchase.PriceLabel(gifts[0]), page.GiftObjects[0].BuyLabel!.Value);
    }

    [Fact]
    public void A_gift_taken_as_often_as_today_allows_shows_already_bought_and_its_award_is_titled_with_its_name()
    {
        var page = Open();
        // The test needs a gift limited to two a day: the first purchase must leave the button
        // usable and the second must spend it.
        var index = page.CountLimitGifts.FindIndex(g => g.LimitCount == 2);
        var gift = page.CountLimitGifts[index];
        var row = page.GiftObjects[index];

        Buy(page, index);
        Assert.True(row.BuyButton!.Interactable);
        Assert.Equal(GameText.Get(gift.Name!), _world.Page<AwardPopup>(PageName.AwardPopup).TitleTxt!.Value);
        Buy(page, index);

        Assert.Equal(2, gift.Count);
        Assert.False(row.BuyButton.Interactable);
        Assert.Equal(GameText.Get("ALREADY_BUY"), row.BuyLabel!.Value);
        Assert.True(row.Timer!.Owner.ActiveSelf);
        // The store refuses a third taking too, so nothing more is granted.
        Assert.False(StoreDataManager.CanBuy(gift.ID));
    }

    [Fact]
    public void The_countdown_runs_to_local_midnight_and_stops_at_zero_without_freeing_the_gift()
    {
        _world.Clock.Now = _world.Clock.Now.Date.AddHours(23).AddMinutes(59).AddSeconds(30);
        var page = Open();
        var gift = page.CountLimitGifts[0];
        gift.Count = gift.LimitCount;
        page.Refresh();
        var row = page.GiftObjects[0];
        Assert.Equal(30f, row.count_down);

        _world.Session.Frames(2);
        // The label drops fractions, so two frames into the 30 seconds it already reads 29.
        Assert.Equal("00:00:29", row.Timer!.Value);
        // Runs about ten seconds past midnight, which shows the countdown held at zero instead of
        // going negative.
        _world.Session.Seconds(40f);

        Assert.Equal("00:00:00", row.Timer.Value);
        Assert.Equal(0f, row.count_down);
        Assert.False(row.BuyButton!.Interactable);
    }

    [Fact]
    public void With_no_daily_gift_every_row_is_hidden()
    {
        foreach (var gift in StoreDataManager.GetCountLimitGifts()) gift.Tag = 0;

        var page = Open();

        Assert.All(page.GiftObjects, row => Assert.False(row.Owner.ActiveSelf));
    }
}
