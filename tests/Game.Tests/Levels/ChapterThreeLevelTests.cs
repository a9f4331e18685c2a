using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Levels;

/// <summary>Every chapter 3 level but the race enters its base scene through the loading page, is handed over with its
/// opening plot armed, and its cannon levels open the cannon layout.</summary>
public sealed class ChapterThreeLevelTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose()
    {
        GameApp.GetInstance().ReleaseGameScene();
        _world.Dispose();
    }

    /// <summary>The chapter's levels played in a base scene: 25-36 without the race (30) and 117-124.</summary>
    public static TheoryData<int> ChapterThreeLevels => [.. Enumerable.Range(25, 12).Where(id => id != 30), .. Enumerable.Range(117, 8)];

    [Theory]
    [MemberData(nameof(ChapterThreeLevels))]
    public void The_level_is_assembled_and_handed_over_in_its_scene(int id)
    {
        var level = CheckpointDataManager.GetCheckpointData(id)!;
        var scene = CheckpointDataManager.GetScene(level.SceneID)!;
        Assert.StartsWith("Base_", scene, StringComparison.Ordinal);
        Assert.True(Scenes.Exists(scene), $"level {id}: no scene {scene}");
        CheckpointDataManager.SelectCheckpoint = level;

        _world.Ui.ShowLoadingPage(scene, PageName.InGamePage);

        Assert.True(_world.StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 6f), $"level {id} was never handed over");
        Assert.True(_world.Logged($"level ready: scene={scene} level={id} "));
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error && !l.Text.Contains("Sound library", StringComparison.Ordinal));
        var game = GameApp.GetInstance().GetGameScene()!;
        Assert.Equal(level.Type is CheckpointType.SNIPE or CheckpointType.MAINLINE_SNIPE, game.PlayingMode == GamePlayingMode.SnipeMode);
        // The level's mission exists in its scene and its opening plot names it; a submission may hand over to a
        // second mission through the plot it starts (3-3: find the pilot, then escort him), and the last one's
        // submission starts the closing plot.
        var missions = game.sceneMissions!;
        var mission = Assert.Single(missions.missions, m => m.mID == id);
        var plots = Scenes.Active!.Roots.SelectMany(r => r.GetComponentsInChildren<GamePlot>(includeInactive: true)).ToList();
        Assert.Contains(plots, p => p.ID == id * 10 && p.isTriggerMission && p.MissionID == id);
        for (var handOvers = 0; mission.plotID != id * 10 + 1; handOvers++)
        {
            Assert.True(handOvers < 2, $"level {id}: mission {mission.mID} hands over past a second mission");
            var next = Assert.Single(plots, p => p.ID == mission.plotID && p.isTriggerMission);
            mission = Assert.Single(missions.missions, m => m.mID == next.MissionID);
        }
        Assert.Contains(plots, p => p.ID == id * 10 + 1);
    }

    [Theory]
    [InlineData(35)]
    [InlineData(123)]
    public void A_cannon_level_puts_the_player_on_its_own_cannon(int id)
    {
        var level = CheckpointDataManager.GetCheckpointData(id)!;
        CheckpointDataManager.SelectCheckpoint = level;
        _world.Ui.ShowLoadingPage("Base_Gate", PageName.InGamePage);
        Assert.True(_world.StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 6f));
        _world.Session.Frames(30);

        var game = GameApp.GetInstance().GetGameScene()!;
        Assert.Equal(GamePlayingMode.Cannon, game.PlayingMode);
        var creators = Scenes.Active!.Roots.SelectMany(r => r.GetComponentsInChildren<CannonCreater>(includeInactive: true)).ToList();
        Assert.Equal(2, creators.Count);
        Assert.Single(creators, c => c.CanUse(id));
    }
}
