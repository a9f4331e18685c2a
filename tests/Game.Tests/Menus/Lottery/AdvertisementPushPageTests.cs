using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Lottery;

public sealed class AdvertisementPushPageTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose()
    {
        AdService.Reset();
        _world.Dispose();
    }

    private AdvertisementPushPage Open()
    {
        _world.Ui.ShowTopBar(true);
        _world.Ui.ShowPage(PageName.AdvertisementPushPage);
        _world.Session.Frames(1);
        return _world.Page<AdvertisementPushPage>(PageName.AdvertisementPushPage);
    }

    private static int Diamonds => ItemDataManager.GetCurrency(CommonDataType.DIAMOND);

    [Fact]
    public void A_watched_video_pays_twenty_diamonds_once_closes_the_offer_and_shows_the_award()
    {
        AdService.Initialize();
        AdService.Settings = new AdSettings { InstantCompletion = true };
        var page = Open();
        Assert.Equal(GameText.Get("ADVERTISEMENT_PUSH_TIP"), page.Tip!.Value);
        Assert.Equal(GameText.Get("WATCH"), page.Confirm!.Value);
        var before = Diamonds;

        page.ClickOnAdvertisement();
        _world.Session.Frames(3);

        Assert.Equal(before + AdvertisementPushPage.AwardDiamond, Diamonds);
        Assert.False(_world.Active(PageName.AdvertisementPushPage));
        var award = _world.Page<AwardPopup>(PageName.AwardPopup);
        Assert.True(_world.Active(PageName.AwardPopup));
        Assert.Equal([2], award.AwardID);
        Assert.Equal([20], award.AwardCount);

        // A second answer for the same opening pays nothing; a new opening may pay again.
        page.OnFinished(true, AdService.NetworkName);
        Assert.Equal(before + 20, Diamonds);
        Open().OnFinished(true, AdService.NetworkName);
        Assert.Equal(before + 40, Diamonds);
    }

    [Fact]
    public void A_video_not_watched_to_the_end_leaves_the_offer_open_and_pays_nothing()
    {
        var page = Open();
        var before = Diamonds;

        page.OnFinished(false, AdService.NetworkName);

        Assert.Equal(before, Diamonds);
        Assert.True(_world.Active(PageName.AdvertisementPushPage));
        Assert.True(page.WatchButton!.Interactable);
        page.ClickOnClosePage();
        Assert.False(_world.Active(PageName.AdvertisementPushPage));
    }
}
