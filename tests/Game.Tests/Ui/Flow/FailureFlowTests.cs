/*
 * Follows a lost level from the failure page through its exits: a coin revive, a video revive,
 * giving up, and the back key. Each test starts in level 3 with levels 1 and 2 passed and the
 * scene in play, then calls Lose to reach the page. The outcome is read from the scene's state and
 * revive count, the active pages, and the currency and video counters. Ads and purchases run
 * through services whose settings choose how a request ends.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>A lost level: the revive offers, giving up and the back key.</summary>
public sealed class FailureFlowTests : IDisposable
{
    private readonly LevelWorld _world = new();

    public FailureFlowTests()
    {
        // Past the first level, whose banner goes straight on to the second.
        CheckpointDataManager.SetCheckpointPassed(CheckpointDataManager.GetCheckpointData(1)!);
        // Level 2 is passed as well, so that level 3 is the next one in the saved progress.
        CheckpointDataManager.SetCheckpointPassed(CheckpointDataManager.GetCheckpointData(2)!);
        _world.StartSimple(3);
        _world.Scene.PlayingState = PlayingState.GamePlaying;
    }

    public void Dispose() => _world.Dispose();

    private UiManager Ui => _world.Pages.Ui;

    private static GlobalData Data => Singleton<GlobalData>.Instance!;

    /// <summary>
    /// Shows the failure page itself only when LoseGame has not already done so, so that a test has
    /// the page at once and it is not opened twice.
    /// </summary>
    private FailedNoticePage Lose()
    {
        _world.Scene.LoseGame();
        if (!_world.Pages.Active(PageName.FailedNoticePage)) Ui.ShowPage(PageName.FailedNoticePage);
        return _world.Pages.Page<FailedNoticePage>(PageName.FailedNoticePage);
    }

    /// <summary>
    /// SetCurrency takes a change and not a total, so the helper passes the difference. With 3
    /// coins held, Coins(1) passes -2.
    /// </summary>
    private static void Coins(int count) =>
        ItemDataManager.SetCurrency(CommonDataType.REVIVE_COIN, count - ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN));

    public enum Way
    {
        Coin,
        NoCoin,
        VideoWatched,
        VideoSkipped,
        VideoNoFill,
    }

    /// <summary>
    /// Only the means that was used is spent: a coin revive leaves the one video, and a watched
    /// video leaves the one coin. Skipped and unfilled videos cost nothing and keep the failure
    /// page open.
    /// </summary>
    [Theory]
    [InlineData(Way.Coin, true, 0, 1)]
    [InlineData(Way.NoCoin, false, 0, 1)]
    [InlineData(Way.VideoWatched, true, 1, 0)]
    [InlineData(Way.VideoSkipped, false, 1, 1)]
    [InlineData(Way.VideoNoFill, false, 1, 1)]
    public void The_revive_paths(Way way, bool revived, int coinsAfter, int videosAfter)
    {
        // The video cases also hold one coin, so an unwanted coin charge would show up in the
        // count.
        Coins(way == Way.Coin ? 1 : way == Way.NoCoin ? 0 : 1);
        Data.AdvertisementReviveTimes = 1;
        AdService.Initialize();
        // Skipping uses the default settings, under which the video stays up until the test
        // dismisses it below. Settings are applied before the loss, so they hold when the button
        // is pressed.
        AdService.Settings = way switch
        {
            Way.VideoWatched => new AdSettings { InstantCompletion = true },
            Way.VideoNoFill => new AdSettings { NoFill = true },
            _ => new AdSettings(),
        };
        var page = Lose();
        Assert.True(page.AdReviveButton!.Owner.ActiveSelf);

        if (way is Way.Coin or Way.NoCoin) page.OnclickReBirth();
        else page.ClickOnAdvertisementRevive();
        if (way == Way.VideoSkipped) _world.Session.Frames(2);
        if (way == Way.VideoSkipped) AdService.Dismiss();
        // Gives the result of the ad or coin a few frames to reach the page and the scene.
        _world.Session.Frames(3);

        Assert.Equal(revived ? PlayingState.GamePlaying : PlayingState.GameLose, _world.Scene.PlayingState);
        Assert.Equal(revived ? 1 : 0, _world.Scene.reviveCount);
        Assert.Equal(!revived, _world.Pages.Active(PageName.FailedNoticePage));
        Assert.Equal(coinsAfter, ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN));
        Assert.Equal(videosAfter, Data.AdvertisementReviveTimes);
        Assert.Equal(way == Way.NoCoin, _world.Pages.Active(PageName.LackOfMoneyPopup));
        // After a failed attempt the video button must be pressable again, or the player could not
        // retry.
        if (!revived) Assert.True(page.AdReviveButton.Interactable);
    }

    [Fact]
    public void Buying_coins_from_the_shortage_refreshes_the_count_on_the_failure_page()
    {
        // Starting from zero makes the press open the shortage popup, and the 5 shown afterwards
        // can only come from the purchase.
        Coins(0);
        PurchaseService.Settings = new PurchaseSettings { Mode = PurchaseMode.AutoConfirm };
        var page = Lose();
        page.OnclickReBirth();
        var shortage = _world.Pages.Page<LackOfMoneyPopup>(PageName.LackOfMoneyPopup);

        shortage.OnBuyClick();
        _world.Session.Frames(3);

        Assert.Equal("5", page.AllAmoutNumTxt!.Value);
        Assert.True(_world.Pages.Active(PageName.FailedNoticePage));
    }

    [Fact]
    public void One_video_accepts_one_completion_and_none_after_the_page_is_left()
    {
        Data.AdvertisementReviveTimes = 2;
        var page = Lose();
        var requests = 0;
        AdService.Initialize();
        page.ClickOnAdvertisementRevive();
        requests++;
        // Pressed again while the first video is still open; the button is already disabled, and
        // the direct call goes past that.
        page.ClickOnAdvertisementRevive();

        Assert.True(AdService.IsShowing);
        Assert.False(page.AdReviveButton!.Interactable);
        AdService.Settings = new AdSettings { RewardedSeconds = 0.1f };
        _world.Pages.StepUntil(() => !AdService.IsShowing);
        _world.Session.Frames(3);
        // Delivers a second completion after the revive has closed the page. Revives stay at 1 and
        // the videos go from 2 to 1, not to 0.
        page.OnFinished(true, "twice");

        Assert.Equal(1, requests);
        Assert.Equal(1, _world.Scene.reviveCount);
        Assert.Equal(1, Data.AdvertisementReviveTimes);
    }

    [Fact]
    public void Giving_up_shows_the_lose_banner_and_then_the_failed_result()
    {
        // A stale win must be overwritten, otherwise the banner would show the winning side for a
        // lost level.
        Ui.GameSuccess = 1; // left over from an earlier win
        var page = Lose();
        page.OnclickEnd();

        Assert.Equal(-1, Ui.GameSuccess);
        var banner = _world.Pages.Page<GameOverPage>(PageName.GameOverPage);
        Assert.True(banner.GameLose!.ActiveSelf);
        Assert.False(banner.GameWin!.ActiveSelf);
        Assert.True(_world.Pages.StepUntil(() => _world.Pages.Active(PageName.CommonFinishPage), GameOverPage.BannerTimeout + 1f));
        Assert.False(_world.Pages.Active(PageName.GameOverPage));
    }

    [Fact]
    public void Back_goes_straight_to_the_result_as_a_loss_even_after_an_earlier_win()
    {
        Ui.GameSuccess = 1;
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);
        var page = Lose();

        // Back skips the banner that giving up shows, so the result page is active at once. The
        // stale win set above must not turn into an award, a passed level or a winning title.
        page.OnBack();

        Assert.True(_world.Pages.Active(PageName.CommonFinishPage));
        Assert.Equal(gold, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.False(CheckpointDataManager.GetCheckpointData(3)!.Passed);
        Assert.Equal(GameText.Get("FAILED"), _world.Pages.Page<CommonFinishPage>(PageName.CommonFinishPage).TitleName!.Value);
    }

    [Fact]
    public void A_sniper_level_restarts_free_through_the_loading_page()
    {
        // Only the selection moves to level 104; the failure page reads it and offers a restart in
        // place of a revive. Having no coins proves that the restart is free, since a charge would
        // open the shortage popup.
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(104)!;
        Coins(0);
        var page = Lose();
        Assert.Equal(GameText.Get("RESTART"), page.RebirthTxt!.Value);
        Assert.False(page.AdReviveButton!.Owner.ActiveSelf);

        page.OnclickReBirth();

        Assert.True(Ui.IsSwitching);
        Assert.Null(Ui.GetPage(PageName.InGamePage));
        Assert.False(_world.Pages.Active(PageName.LackOfMoneyPopup));
    }
}
