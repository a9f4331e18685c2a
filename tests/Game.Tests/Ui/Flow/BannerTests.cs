/*
 * Drives the GameOverPage banner on a PagesWorld and checks which way it leaves. A win or loss on
 * level 1 switches directly to level 2, while level 3 with level 1 already passed ends on the
 * result page. The helper prepares the selected level and the outcome before the page opens, and
 * the tests then step time up to the banner's timeout.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>The win-or-lose banner: where it leads, and that it always ends.</summary>
public sealed class BannerTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    private UiManager Ui => _world.Ui;

    private static CheckpointData Level(int id) => CheckpointDataManager.GetCheckpointData(id)!;

    /// <summary>
    /// The level and outcome are set before the page is shown, so they are in place when it opens.
    /// Success is 1 for a win and -1 for a loss.
    /// </summary>
    private GameOverPage ShowBanner(int level, int success)
    {
        CheckpointDataManager.SelectCheckpoint = Level(level);
        Ui.GameSuccess = success;
        Ui.ShowPage(PageName.GameOverPage);
        return _world.Page<GameOverPage>(PageName.GameOverPage);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_first_level_won_or_lost_goes_straight_into_the_second_with_no_result_standing(int success)
    {
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);
        // A loss also marks level 1 as passed and moves the selection to level 2, and the outcome
        // returns to 0 so that it does not carry over into the next level. Gold stays the same in
        // both cases.
        ShowBanner(1, success);

        Assert.True(_world.StepUntil(() => Ui.IsSwitching, GameOverPage.BannerTimeout + 1f));

        Assert.True(Level(1).Passed);
        Assert.Equal(2, CheckpointDataManager.SelectCheckpoint.ID);
        Assert.Equal(0, Ui.GameSuccess);
        Assert.False(_world.Active(PageName.CommonFinishPage));
        Assert.Equal(gold, ItemDataManager.GetCurrency(CommonDataType.GOLD));
    }

    [Fact]
    public void Dying_in_the_second_level_after_the_jump_and_pressing_back_credits_nothing()
    {
        ShowBanner(1, 1);
        Assert.True(_world.StepUntil(() => Ui.IsSwitching, GameOverPage.BannerTimeout + 1f));
        // Read after the jump, so the comparison covers only the loss in level 2.
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        // 1-2 is lost; the back key on the failure page goes to the result.
        Ui.ShowPage(PageName.FailedNoticePage);
        _world.Page<FailedNoticePage>(PageName.FailedNoticePage).OnBack();

        Assert.Equal(gold, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.False(Level(2).Passed);
    }

    [Fact]
    public void The_back_key_is_ignored_and_the_banner_ends_even_if_its_tween_never_reports()
    {
        CheckpointDataManager.SetCheckpointPassed(Level(1));
        var banner = ShowBanner(3, 1);
        // With the background tween paused its completion cannot arrive, which leaves the timeout
        // as the way out.
        banner.donghuaBeijing!.Pause();
        Assert.True(banner.GameWin!.ActiveSelf);

        // The banner must still stand 1.5 seconds after the back key; only then does the test wait
        // for the timeout to bring the result page.
        Ui.OnBack();
        _world.Session.Seconds(1.5f);
        Assert.True(_world.Active(PageName.GameOverPage));

        Assert.True(_world.StepUntil(() => _world.Active(PageName.CommonFinishPage), GameOverPage.BannerTimeout));
        Assert.False(_world.Active(PageName.GameOverPage));
    }

    [Fact]
    public void The_banner_reported_twice_opens_one_result()
    {
        CheckpointDataManager.SetCheckpointPassed(Level(1));
        var banner = ShowBanner(3, 1);
        // Two direct calls imitate a tween and a timeout both reporting the end. The finish
        // counter would reach 2 if the result were opened twice.
        banner.CloseOver();
        banner.CloseOver();

        Assert.True(_world.StepUntil(() => _world.Active(PageName.CommonFinishPage), 1f));
        Assert.Equal(1, Singleton<GlobalData>.Instance!.CheckpointFinishTimes);
    }
}
