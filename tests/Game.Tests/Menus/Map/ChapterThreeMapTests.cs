using DataCenter;
using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Menus.Map;

/// <summary>From a profile whose current level is a chapter 3 one, the map's start button runs that level in its base
/// scene (the race 3-6 in the racing scene), through the loading page.</summary>
public sealed class ChapterThreeMapTests : IDisposable
{
    private readonly MapWorld _map = new(physics: true);

    public void Dispose()
    {
        GameApp.GetInstance().ReleaseGameScene();
        _map.Dispose();
    }

    public static TheoryData<int> MainLine => [.. Enumerable.Range(25, 12)];

    [Theory]
    [MemberData(nameof(MainLine))]
    public void The_map_starts_the_current_chapter_three_level(int id)
    {
        LevelStart.Switch = new LoadingPageSwitch();
        // Strong enough for any level of the chapter, the sniper level included.
        OwnedGun.Carry(2028);
        OwnedGun.Carry(2106, EquipmentPosition.Weapon2);
        var map = _map.Open(id);
        var level = CheckpointDataManager.GetCheckpointData(id)!;
        Assert.Same(level, map.SelectData);

        map.OnclickStart();

        var scene = level.Type == CheckpointType.RACING ? "RacingScene" : CheckpointDataManager.GetScene(level.SceneID)!;
        Assert.True(_map.World.StepUntil(() => _map.World.Logged($"level ready: scene={scene} level={id} "), 10f), $"level {id} never started");
        Assert.DoesNotContain(_map.World.Logs, l => l.Text.Contains("cannot be entered", StringComparison.Ordinal));
    }

}
