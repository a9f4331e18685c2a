/*
 * Runs one start from the map with real level loading and physics, where the neighbouring tests
 * merely record the hand-over. It clicks start, steps frames until the game scene reports its
 * logic started, and then checks level, log and energy.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Map;

/// <summary>The real hand-over: the map's start button takes the player through the loading page into the level.</summary>
public sealed class MapToLevelTests : IDisposable
{
    private readonly MapWorld _map = new(physics: true);

    public void Dispose()
    {
        // The running level is released while the world it was started in still exists.
        GameApp.GetInstance().ReleaseGameScene();
        _map.Dispose();
    }

    [Fact]
    public void Starting_chapter_1_level_1_from_the_map_runs_the_level()
    {
        // Replaces the recording switch that MapWorld's constructor installed, so it must come
        // after that and before the click.
        LevelStart.Switch = new LoadingPageSwitch();
        var map = _map.Open(1);
        map.OnclickStart();
        Assert.True(_map.World.StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 8f), "the level was never handed over");
        Assert.Equal(1, CheckpointDataManager.SelectCheckpoint.ID);
        Assert.True(_map.World.Logged("level ready: scene=Town_Street level=1 "));
        // One unit of the full eight was charged.
        Assert.Equal(7, _map.Global.GetEnergy());
        Assert.False(map.Owner.ActiveSelf);
    }
}
