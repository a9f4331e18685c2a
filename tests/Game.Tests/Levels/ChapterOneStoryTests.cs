/*
 * Loads level 12 through the loading page, starts its closing plot directly instead of playing up
 * to it, and steps the world until the flare plays.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Levels;

/// <summary>The helicopter level's closing plot plays the pad signal, whose clip events start the beacon and the flare.</summary>
public sealed class ChapterOneStoryTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose()
    {
        // The scene is reached through the GameApp singleton, not a field here, so it is released
        // explicitly, before the world goes.
        GameApp.GetInstance().ReleaseGameScene();
        _world.Dispose();
    }

    [Fact]
    public void The_landing_plot_spins_the_pad_beacon_and_fires_the_flare_through_the_signal_animation()
    {
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(12)!;
        _world.Ui.ShowLoadingPage("Town_Square", PageName.InGamePage);
        Assert.True(_world.StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 6f));
        var plots = SceneObject.Find("GamePlots")!.GetComponent<GamePlotManager>()!;
        // 121 is level 12's closing plot, 12 * 10 + 1; the search includes inactive objects, so
        // the signal is found even while switched off.
        var signal = plots.GetGamePlot(121)!.Owner.GetComponentInChildren<StoryAnimatorKeyFrameListener>(includeInactive: true)!;
        var beacon = signal.aniInfo[0].animator!;
        var flare = signal.GetComponent<StoryCGParticles>()!.allParticles[0];
        // Without this check, a flare already playing would satisfy the wait below at once.
        Assert.False(flare.IsPlaying);

        plots.ShowPlot(121, null);
        Assert.True(_world.StepUntil(() => flare.IsPlaying, 2f), "the flare never started");

        Assert.True(beacon.GetCurrentStateInfo(0).IsName("Spin"));
        Assert.DoesNotContain(_world.Logs, l => l.Text.Contains("has no receiver", StringComparison.Ordinal));
    }
}
