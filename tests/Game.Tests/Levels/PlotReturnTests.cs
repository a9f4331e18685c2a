/*
 * Plays one camera-cut plot in a test level and ends the level while the cut is still showing, to
 * see what the cut's return does to the in-game page. A lost level must get its page back, since a
 * revive resumes play on it; a won level must keep it hidden. xUnit builds a new instance, and so
 * a new LevelWorld, for each of the two cases.
 */
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>A camera cut's return gives the level its page back unless the level was won meanwhile.</summary>
public sealed class PlotReturnTests : IDisposable
{
    private readonly LevelWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(PlayingState.GameLose, true)]
    [InlineData(PlayingState.GameWin, false)]
    public void A_return_while_the_level_is_over_shows_the_page_again_unless_it_was_won(PlayingState over, bool shown)
    {
        var animator = new SceneObject("CutCamera").AddComponent<Animator>();
        animator.Owner.SetActive(false);
        var cut = new PlotAction { Type = PlotActionType.ANIMATION, BeginTime = 0.2f, EndedTime = 0.6f, isCamera = true, isNeedBlackScreen = false, PlotAnimator = animator };
        _world.BuildSimple();
        var plot = new SceneObject("Plot").AddComponent<GamePlot>();
        plot.ID = 1;
        plot.TotalTime = 2f;
        plot.bindLevelInfo.SetEnable(1);
        plot.ActionList.Add(cut);
        _world.Plots.Plots.Add(plot);
        _world.Enter(1);
        Assert.True(_world.HandOver());
        _world.Scene.PlayingState = PlayingState.GamePlaying;
        var page = _world.Pages.Page<InGamePage>(PageName.InGamePage);

        _world.Plots.ShowPlot(1, null);
        _world.Session.Seconds(0.3f);
        Assert.False(page.Owner.ActiveSelf);
        // The result is set by hand at about 0.3 s, inside the cut's 0.2 to 0.6 s window, so the
        // return at 0.6 s meets a level already over.
        _world.Scene.PlayingState = over;
        _world.Session.Seconds(0.5f);

        Assert.Equal(over, _world.Scene.PlayingState);
        Assert.Equal(shown, page.Owner.ActiveSelf);
        if (!shown) return;
        _world.Scene.Revive();
        _world.Session.Frames(1);
        Assert.True(page.Owner.ActiveSelf);
        Assert.Equal(PlayingState.GamePlaying, _world.Scene.PlayingState);
    }
}
