using System.Numerics;
using DataCenter;
using Engine;
using Grimhold.Tests.Menus.Map;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Levels;

/// <summary>
/// Levels of the hospital chapter are played to their end as their missions ask: a stand-in player goes where the
/// mission points (its goals one after another, or beside the NPC it protects) and clears what comes with a blast
/// that kills everything, from the post or the cannon where the level puts him. The level is won, the banner and
/// the result page follow, and the award is credited once.
/// </summary>
public sealed class ChapterFourLevelTests : IDisposable
{
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "grimhold-ch4-levels-" + Guid.NewGuid().ToString("N"));
    private readonly PagesWorld _world;

    public ChapterFourLevelTests()
    {
        AssetBundleManager.CacheFolderOverride = _cache;
        // Physics on: plot volumes, mission goals and the NPC's triggers are trigger volumes.
        _world = new PagesWorld(physics: true);
    }

    public void Dispose()
    {
        GameApp.GetInstance().ReleaseGameScene();
        Singleton<AssetBundleManager>.Instance?.UnloadRetainedAB();
        _world.Dispose();
        AssetBundleManager.CacheFolderOverride = null;
        if (Directory.Exists(_cache)) Directory.Delete(_cache, recursive: true);
    }

    /// <summary>Every level of the chapter but the race 44 (the racing mode's own tests play it).</summary>
    public static TheoryData<int> HospitalLevels => [37, 38, 39, 40, 41, 42, 43, 45, 46, 47, 48, 125, 126, 127, 128];

    [Theory]
    [MemberData(nameof(HospitalLevels))]
    public void The_level_is_won_as_its_mission_asks_and_the_result_page_credits_it_once(int id) => Win(id);

    /// <summary>Passing 4-10 brings the second role: it is unlocked on the return to the hub and the role page offers it.</summary>
    [Fact]
    public void Passing_the_laboratory_unlocks_the_second_role_on_the_return_to_the_hub()
    {
        Assert.False(RoleDataManager.GetRoleData(RolePage.ProgressRole)!.Enable);
        Win(46);
        _world.Page<CommonFinishPage>(PageName.CommonFinishPage).OnclickReturn();

        Assert.True(StepUntil(() => Scenes.ActiveName == "UI" && !_world.Ui.IsSwitching && _world.Active(PageName.MainPage), 20f), "never back at the hub");
        _world.Session.Seconds(1f);
        Assert.True(RoleDataManager.GetRoleData(RolePage.ProgressRole)!.Enable);
        _world.Ui.ShowPage(PageName.RolePage);
        _world.Session.Seconds(1f);
        var page = _world.Page<RolePage>(PageName.RolePage);
        page.selectIndex = 0;
        page.RefreshInfo();
        Assert.Equal(RolePage.ProgressRole, page.ShownRole!.ID);
        Assert.False(page.FuncitonTxt!.Owner.ActiveSelf);
        Assert.True(page.FuncitonButton!.Owner.ActiveSelf);
    }

    /// <summary>
    /// 4-1's ward lies behind the hospital's front wall, which stands on the car park's floor: the way the guide
    /// arrow shows from the car park goes through the doors, not under the facade into the wall.
    /// </summary>
    [Fact]
    public void The_guide_from_the_car_park_to_the_ward_goes_through_the_front_doors()
    {
        const float Facade = 22.2f, HalfDoor = 2f;
        var game = Enter(37);
        Assert.True(StepUntil(() => game.GetSceneMissionMgr()?.CurMission is not null, 20f), "4-1's mission never started: " + Where());
        var path = game.GetPlayerMissionPath();
        Assert.NotNull(path);
        Assert.True(path[^1].Z > Facade, $"the path ends at {path[^1]}, outside the ward");
        for (var i = 1; i < path.Length; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            if ((a.Z - Facade) * (b.Z - Facade) > 0f) continue;
            var x = a.X + (b.X - a.X) * (Facade - a.Z) / (b.Z - a.Z);
            Assert.True(MathF.Abs(x) < HalfDoor, $"the path crosses the front wall at x {x:0.0} ({a} -> {b})");
        }
    }

    private void Win(int id)
    {
        var level = CheckpointDataManager.GetCheckpointData(id)!;
        Enter(id);
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        // Played on game time: up to four minutes of it, however slowly the machine runs them.
        for (var frame = 0; frame < 60 * 240 && !_world.Logged($"level result: win level={id}") && !_world.Logged($"level result: lose level={id}"); frame++)
        {
            PlayOneStep(id);
            _world.Session.Frames(1);
        }
        var won = _world.Logged($"level result: win level={id}");

        Assert.True(won, $"level {id} was not won: {Where()}; " + string.Join(", ", _world.Logs.Where(l => l.Text.Contains("level result", StringComparison.Ordinal)).Select(l => l.Text)) + "; " + Errors());
        Assert.False(_world.Logged($"level result: lose level={id}"));
        Assert.True(StepUntil(() => _world.Active(PageName.CommonFinishPage), 20f), "no result page after the win: " + string.Join(", ", _world.Logs.Where(l => l.Text.StartsWith("page shown", StringComparison.Ordinal)).Select(l => l.Text)));
        _world.Session.Seconds(2f);
        var credited = ItemDataManager.GetCurrency(CommonDataType.GOLD);
        // The level's gold at least (a player level-up adds its own), and nothing more while the page stays.
        Assert.True(credited >= gold + level.AwardCount![0], $"gold {gold} -> {credited}, the award is {level.AwardCount[0]}");
        _world.Session.Seconds(2f);
        Assert.Equal(credited, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        // The main line, sniper and race levels are marked passed; the special levels are not.
        Assert.Equal(level.Type is CheckpointType.MAINLINE or CheckpointType.MAINLINE_SNIPE or CheckpointType.SNIPE or CheckpointType.RACING, level.Passed);
        Assert.True(Errors().Length == 0, $"level {id} logged errors: " + Errors());
    }

    /// <summary>Enters level <paramref name="id"/> from the map as a player of the chapter would, up to its hand-over.</summary>
    private GameScene Enter(int id)
    {
        var level = CheckpointDataManager.GetCheckpointData(id)!;
        // A player of the chapter: every main-line level before it passed (the specials come after 4-1).
        MapWorld.SetProgress(level.IsMainLine ? id : 38);
        // The drops, spawn points and kinds come from the shared random source: seeded, a case plays the same
        // whatever ran before it in the process.
        GameRandom.Seed(id);
        EveryLevelTests.PassTheStartChecks(level);
        CheckpointDataManager.SelectCheckpoint = level;
        var (scene, page) = LevelStart.TargetOf(level)!.Value;
        LevelBundles.Fetch(_world, scene);
        Assert.True(LevelStart.CanEnter(level, out _));
        LevelStart.Switch.Switch(scene, page);
        Assert.True(StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 10f), $"level {id} was never handed over");
        return GameApp.GetInstance().GetGameScene()!;
    }

    /// <summary>One step of the stand-in player: everything alive is blown up, then he goes where the mission points.</summary>
    private void PlayOneStep(int id)
    {
        // The pages a player answers: a picked-up fragment's Confirm (the page stops the level's time until then),
        // the sniper level's start card.
        if (_world.Active(PageName.PickInGamePage)) _world.Page<PickInGamePage>(PageName.PickInGamePage).Onclick();
        if (Scenes.FindFirst<SnipeUI>() is { IntroShowing: true } card) card.OnLevelDescriptionPressed();
        if (GameApp.GetInstance().GetGameScene() is not { PlayingState: PlayingState.GamePlaying } game) return;
        var player = game.GetPlayer();
        if (player?.playerTransform is not { } body) return;
        // Not before the mission is handed out: a kill it does not see never counts (the boss pair would be lost).
        if (game.GetSceneMissionMgr()?.CurMission is not null) game.Bomb2Enemies(1e9f, body.Position, 0f, 1000f, WeaponType.PLAYER_BOMBER, true, null);
        if (game.PlayingMode != GamePlayingMode.Normal) return;
        if (Goal(game, id) is { } goal) body.Position = goal;
    }

    /// <summary>Where the mission wants the player: beside the NPC he protects, else on the first goal still shown.</summary>
    private static Vector3? Goal(GameScene game, int id)
    {
        var missions = game.GetSceneMissionMgr();
        if (missions?.CurMission is { } mission && mission.npcCreater?.GetNpc() is { } npc) return npc.Transform.Position + new Vector3(1.2f, 0f, 0f);
        if (missions is null) return null;
        foreach (var item in missions.CurMissionItems)
        {
            if (item.IsAlive() && item.Owner.ActiveInHierarchy) return item.Transform.Position;
        }
        // Before a protect mission starts, its opening plot waits at the NPC's creator.
        var creator = missions.CurMission is null ? missions.missions.Find(m => m.mID == id)?.npcCreater : null;
        return creator is not null ? creator.Transform.Position + new Vector3(1.2f, 0f, 0f) : null;
    }

    private static string Where()
    {
        var game = GameApp.GetInstance().GetGameScene();
        var mission = game?.GetSceneMissionMgr()?.CurMission;
        return $"state {game?.PlayingState}, mission {mission?.mID} {mission?.mType} {mission?.curAmount}/{mission?.targetAmount}, player at {game?.GetPlayer()?.playerTransform?.Position}";
    }

    private bool StepUntil(Func<bool> done, float realSeconds) => RealTimeSteps.StepUntil(_world, done, realSeconds);

    private string Errors() => RealTimeSteps.Errors(_world);
}
