using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Levels;

/// <summary>Every chapter 2 level but the race enters its harbour scene through the loading page and is handed over
/// in the mode it is played in, without an error or a warning.</summary>
public sealed class ChapterTwoLevelTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose()
    {
        GameApp.GetInstance().ReleaseGameScene();
        _world.Dispose();
    }

    /// <summary>The eleven main-line levels of the harbour (18 is the race) and the eight from 109.</summary>
    public static TheoryData<int> ChapterTwoLevels => [.. Enumerable.Range(13, 12).Where(id => id != 18), .. Enumerable.Range(109, 8)];

    [Theory]
    [MemberData(nameof(ChapterTwoLevels))]
    public void The_level_is_handed_over_in_its_scene(int id)
    {
        var level = CheckpointDataManager.GetCheckpointData(id)!;
        var scene = CheckpointDataManager.GetScene(level.SceneID)!;
        Assert.StartsWith("Harbor_", scene, StringComparison.Ordinal);
        CheckpointDataManager.SelectCheckpoint = level;

        _world.Ui.ShowLoadingPage(scene, PageName.InGamePage);

        Assert.True(_world.StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 6f), $"level {id} was never handed over");
        Assert.True(_world.Logged($"level ready: scene={scene} level={id} "));
        var game = GameApp.GetInstance().GetGameScene()!;
        Assert.Equal(level.Type is CheckpointType.SNIPE or CheckpointType.MAINLINE_SNIPE, game.PlayingMode == GamePlayingMode.SnipeMode);
        Assert.DoesNotContain(_world.Logs, l => l.Level is LogLevel.Error or LogLevel.Warning
            && !l.Text.Contains("Sound", StringComparison.Ordinal));
    }
}
