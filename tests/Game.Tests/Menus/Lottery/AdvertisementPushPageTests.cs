/*
 * Checks the video offer's payment rule and the result page's rule for making the offer. Payment
 * tests open the page and report the video's outcome through OnFinished, either by way of the ad
 * service or by calling it directly. Offer tests set the selected checkpoint and win count, then
 * show the result page and see whether the offer opens with it.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Lottery;

public sealed class AdvertisementPushPageTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose()
    {
        // The ad service is static, so its state is reset here to keep it out of the next test.
        AdService.Reset();
        _world.Dispose();
    }

    /// <summary>
    /// Can be called again after the offer has closed; each call counts as a new opening, which may
    /// pay once more.
    /// </summary>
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
        // With instant completion the video finishes by itself, so three frames are enough for the
        // payment and the award popup.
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

    /// <summary>
    /// The outcome is reported by hand, so no ad has to run. The offer must stay usable, with its
    /// watch button enabled, until the player closes it.
    /// </summary>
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

    // A boss level (its ID written as -1 here) never counts, nor does a main-line level up to 5.
    [Theory]
    [InlineData(0, 6, false)]
    [InlineData(1, 6, true)]
    [InlineData(2, 6, false)]
    [InlineData(1, 5, false)]
    [InlineData(1, -1, false)]
    public void The_result_page_offers_the_video_after_the_runs_second_qualifying_win(int winsBefore, int level, bool offered)
    {
        var won = level > 0
            ? CheckpointDataManager.GetCheckpointData(level)!
            : CheckpointDataManager.GetCheckpoints().First(l => l.Type == CheckpointType.BOSS);
        // Set before the result page shows, since the page counts this win on top of the earlier
        // ones: 1 before makes 2 and brings the offer, while 0 makes 1 and 2 makes 3, and neither
        // does.
        CheckpointDataManager.SelectCheckpoint = won;
        CheckpointDataManager.SuccessTimes = winsBefore;
        _world.Ui.GameSuccess = 1;

        _world.Ui.ShowPage(PageName.CommonFinishPage);
        _world.Session.Frames(2);

        Assert.Equal(offered, _world.Active(PageName.AdvertisementPushPage));
    }

    [Fact]
    public void The_developer_sample_reaches_the_offer_through_the_result_page()
    {
        Assert.True(PushPageSamples.Stage(_world.Ui));
        _world.Session.Frames(2);

        Assert.True(_world.Active(PageName.CommonFinishPage));
        Assert.True(_world.Active(PageName.AdvertisementPushPage));
        Assert.Equal(CommonFinishPage.AdPushWins, CheckpointDataManager.SuccessTimes);
    }
}
