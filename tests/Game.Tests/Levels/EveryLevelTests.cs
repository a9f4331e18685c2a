using DataCenter;
using Engine;
using Game.Tests.Data;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Levels;

/// <summary>
/// Every level of the shipped level table is entered as the chapter map enters it (its target, the check that
/// the switch can happen, the switch) by a player who passes the map's start checks, is handed over in its
/// scene, plays a few seconds and logs no error.
/// </summary>
public sealed class EveryLevelTests : IDisposable
{
    /// <summary>
    /// The levels whose scene is not built yet. A chapter takes its levels off as they become playable: the test
    /// fails for a listed level that starts as well as for an unlisted one that does not.
    /// </summary>
    public static readonly IReadOnlySet<int> NotBuiltYet = new HashSet<int>(
        []);

    private const float PlaySeconds = 3f;
    private readonly LevelBundles _bundles = new();
    private readonly PagesWorld _world = new();

    public void Dispose()
    {
        GameApp.GetInstance().ReleaseGameScene();
        _bundles.Dispose();
        _world.Dispose();
    }

    private static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>Every level of chapter 1: the twelve numbered from 1 and the eight from 101.</summary>
    public static TheoryData<int> ChapterOneLevels => [.. Enumerable.Range(1, 12), .. Enumerable.Range(101, 8)];

    /// <summary>Every level of chapter 2 played in its harbour scenes: 13-24 but the race 2-6 (18), and the eight from 109.</summary>
    public static TheoryData<int> ChapterTwoLevels => [.. Enumerable.Range(13, 12).Where(id => id != 18), .. Enumerable.Range(109, 8)];

    /// <summary>Every level of chapter 4 played in its hospital scenes: 37-48 but the race 4-8 (44), and the four from 125.</summary>
    public static TheoryData<int> ChapterFourLevels => [.. Enumerable.Range(37, 12).Where(id => id != 44), .. Enumerable.Range(125, 4)];

    public static TheoryData<int> TableLevels()
    {
        using var scope = new DataScope();
        return [.. CheckpointDataManager.GetCheckpoints().Select(level => level.ID)];
    }

    [Fact]
    public void The_expected_missing_list_names_only_levels_of_the_table()
    {
        using var scope = new DataScope();
        Assert.All(NotBuiltYet, id => Assert.NotNull(CheckpointDataManager.GetCheckpointData(id)));
    }

    [Theory]
    [MemberData(nameof(TableLevels))]
    public void The_level_is_entered_from_the_map_handed_over_and_played(int id)
    {
        var level = CheckpointDataManager.GetCheckpointData(id)!;
        PassTheStartChecks(level);
        CheckpointDataManager.SelectCheckpoint = level;
        var target = LevelStart.TargetOf(level);
        if (target is { } known) LevelBundles.Fetch(_world, known.Scene);

        var enters = target is not null && LevelStart.CanEnter(level, out _);

        if (NotBuiltYet.Contains(id))
        {
            Assert.False(enters, $"level {id} can be entered now: take it off {nameof(NotBuiltYet)}");
            return;
        }
        Assert.True(enters, $"level {id} ({target?.Scene ?? "no scene"}) cannot be entered: " + Errors());
        var (scene, page) = target!.Value;
        LevelStart.Switch.Switch(scene, page);

        Assert.True(StepUntil(() => _world.Logged($"level ready: scene={scene} level={id} "), 10f),
            $"level {id} was never handed over in {scene}: " + Errors());
        _world.Session.Seconds(PlaySeconds);
        Assert.True(Errors().Length == 0, $"level {id} logged errors: " + Errors());
        if (GameApp.GetInstance().GetGameScene() is { } game)
        {
            Assert.Equal(SniperLevelStart.IsSniperLevel(level), game.PlayingMode == GamePlayingMode.SnipeMode);
        }
        else
        {
            Assert.Equal(CheckpointType.RACING, level.Type);
        }
    }

    [Fact]
    public void Leaving_a_shipped_level_logs_quit_and_disposes_it_on_reaching_the_menus()
    {
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(2)!;
        _world.Ui.ShowLoadingPage("Town_Street", PageName.InGamePage);
        Assert.True(_world.StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 6f));
        // The loading page and the level both show the level's page; its showing is logged once.
        Assert.Single(_world.Logs, l => l.Text == "page shown: InGamePage");

        _world.Page<InGamePage>(PageName.InGamePage).OnclickExit();

        Assert.True(_world.StepUntil(() => Scenes.ActiveName == "UI" && !_world.Ui.IsSwitching, 6f));
        Assert.Null(GameApp.GetInstance().GetGameScene());
        Assert.True(_world.Logged("level result: quit level=2"));
        Assert.True(_world.Active(PageName.MainPage));
    }

    /// <summary>--level N alone starts the level where the map would: a race in the racing scene, a bundle level in its bundle scene.</summary>
    [Theory]
    [InlineData(1, "Town_Street")]
    [InlineData(18, LevelStart.RacingScene)]
    [InlineData(44, LevelStart.RacingScene)]
    [InlineData(37, "Demo_YiYuan")]
    [InlineData(9999, null)]
    public void A_direct_level_start_goes_to_the_maps_target(int id, string? scene)
    {
        var options = CommandLine.Parse(["--level", id.ToString(System.Globalization.CultureInfo.InvariantCulture)], out _)!;

        Assert.Equal(scene, GameHost.DirectLevelStart(options)?.Scene);
    }

    /// <summary>What the map asks before a start: the energy, a sniper rifle in a slot for a sniper level, and a gun as strong as the level asks.</summary>
    internal static void PassTheStartChecks(CheckpointData level)
    {
        var sniper = SniperLevelStart.IsSniperLevel(level);
        var gun = WeaponDataManager.Weapons.Where(w => (w.Type == DataCenter.WeaponType.SNIPER_RIFLE) == sniper)
            .MaxBy(WeaponDataManager.GetMaxFightingStrength)!;
        gun.State = WeaponState.ReadyToUpgrade;
        foreach (var part in WeaponDataManager.GetAllParts(gun)) part.Level = part.MaxLevel;
        PlayerDataManager.Equip(EquipmentPosition.Weapon1, gun.ID);
        var global = Singleton<GlobalData>.Instance!;
        global.SetEnergy(2);

        Assert.True(global.GetEnergy() >= (level.Type == CheckpointType.BOSS ? 2 : 1));
        Assert.True(!sniper || SniperLevelStart.CarriesSniperRifle());
        Assert.False(PlayerDataManager.isFightingStrengthShortage(level),
            $"level {level.ID} asks {level.RequireFighting}; the strongest gun reaches {WeaponDataManager.GetMaxFightingStrength(gun)}");
    }

    private bool StepUntil(Func<bool> done, float realSeconds) => RealTimeSteps.StepUntil(_world, done, realSeconds);

    private string Errors() => RealTimeSteps.Errors(_world);
}
