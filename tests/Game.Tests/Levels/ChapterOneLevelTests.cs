/*
 * Loads real chapter 1 levels through the UI and watches the game scene that results. A test
 * selects a checkpoint, shows the loading page and steps the PagesWorld until the game scene
 * reports StartLogic, then reads the log and the scene's state. The selected checkpoint and
 * GameApp are shared by the whole process, so Dispose releases the game scene before the world.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Levels;

/// <summary>Every chapter 1 level enters its shipped scene through the loading page and is handed over; leaving returns to the hub.</summary>
public sealed class ChapterOneLevelTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose()
    {
        GameApp.GetInstance().ReleaseGameScene();
        _world.Dispose();
    }

    /// <summary>Every level of chapter 1: the twelve numbered from 1 and the eight from 101.</summary>
    public static TheoryData<int> ChapterOneLevels => [.. Enumerable.Range(1, 12), .. Enumerable.Range(101, 8)];

    [Theory]
    [MemberData(nameof(ChapterOneLevels))]
    public void The_level_is_assembled_and_handed_over_in_its_scene(int id)
    {
        var level = CheckpointDataManager.GetCheckpointData(id)!;
        var scene = CheckpointDataManager.GetScene(level.SceneID)!;
        Assert.True(Scenes.Exists(scene), $"level {id}: no scene {scene}");
        // Selected before the loading page is shown, since the page is given only the scene and
        // not the level.
        CheckpointDataManager.SelectCheckpoint = level;

        _world.Ui.ShowLoadingPage(scene, PageName.InGamePage);

        Assert.True(_world.StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 6f), $"level {id} was never handed over");
        // The trailing space ends the number, so level 1 is not satisfied by a line for level 10.
        Assert.True(_world.Logged($"level ready: scene={scene} level={id} "));
        // Errors that mention the sound library are tolerated; any other error fails the level.
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error && !l.Text.Contains("Sound library", StringComparison.Ordinal));
        var game = GameApp.GetInstance().GetGameScene()!;
        // Compares two truths, so it fails both when a sniper level starts in another mode and
        // when an ordinary level starts in sniper mode.
        Assert.Equal(level.Type == CheckpointType.SNIPE || level.Type == CheckpointType.MAINLINE_SNIPE, game.PlayingMode == GamePlayingMode.SnipeMode);
    }

    [Fact]
    public void Leaving_a_shipped_level_logs_quit_and_disposes_it_on_reaching_the_menus()
    {
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(2)!;
        _world.Ui.ShowLoadingPage("Town_Street", PageName.InGamePage);
        Assert.True(_world.StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 6f));

        _world.Page<InGamePage>(PageName.InGamePage).OnclickExit();

        // The scene name alone is not enough: the page switch must also have finished before the
        // main page is checked.
        Assert.True(_world.StepUntil(() => Scenes.ActiveName == "UI" && !_world.Ui.IsSwitching, 6f));
        Assert.Null(GameApp.GetInstance().GetGameScene());
        Assert.True(_world.Logged("level result: quit level=2"));
        Assert.True(_world.Active(PageName.MainPage));
    }
}
