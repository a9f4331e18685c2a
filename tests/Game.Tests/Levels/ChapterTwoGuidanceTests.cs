using System.Numerics;
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Levels;

/// <summary>
/// A newcomer to a harbour, base or hospital level is told what to do and where to go from the spawn, before taking a step: within the
/// opening seconds a mission is current, its panel shows its text, and a mission with a place to go has its guide
/// arrow on and a way over the walkable mesh from where the player stands to the shown goal or NPC. Nor is he left
/// without a way on later: the weapon trial's only gun can be refilled.
/// </summary>
public sealed class ChapterTwoGuidanceTests : IDisposable
{
    // The hospital's scenes come from the chapter's bundles, fetched into a cache of the test's own.
    private readonly LevelBundles _bundles = new();
    // Physics on: the opening plots are started by the player standing in their trigger volumes.
    private readonly PagesWorld _world = new(physics: true);

    public void Dispose()
    {
        GameApp.GetInstance().ReleaseGameScene();
        _bundles.Dispose();
        _world.Dispose();
    }

    /// <summary>Every level played in a harbour scene: 13-24 without the race (18) and 109-116.</summary>
    public static TheoryData<int> HarborLevels => [.. Enumerable.Range(13, 12).Where(id => id != 18), .. Enumerable.Range(109, 8)];

    [Theory]
    [MemberData(nameof(HarborLevels))]
    [MemberData(nameof(ChapterThreeLevelTests.ChapterThreeLevels), MemberType = typeof(ChapterThreeLevelTests))]
    [MemberData(nameof(EveryLevelTests.ChapterFourLevels), MemberType = typeof(EveryLevelTests))]
    public void Standing_at_the_spawn_the_player_is_shown_the_mission_and_the_way_to_it(int id)
    {
        var game = Enter(id);
        var missions = game.sceneMissions!;

        // Its opening plot runs at most a few seconds (a sniper level's start card is answered as a player would).
        Assert.True(_world.StepUntil(() =>
        {
            if (Scenes.FindFirst<SnipeUI>() is { IntroShowing: true } card) card.OnLevelDescriptionPressed();
            return missions.CurMission is not null;
        }, 8f), $"level {id}: no mission after 8 s at the spawn (player at {Player(game)})");

        var mission = missions.CurMission!;
        var page = _world.Page<InGamePage>(PageName.InGamePage);
        Assert.False(string.IsNullOrWhiteSpace(mission.description_en), $"level {id}: mission {mission.mID} has no text");
        if (game.PlayingMode == GamePlayingMode.Normal) Assert.True(page.curTaskGo?.ActiveInHierarchy, $"level {id}: the mission panel is hidden");
        if (!InGamePage.IsGuided(mission.mType)) return;

        Assert.True(page.missionGuideObj?.Owner.ActiveInHierarchy, $"level {id}: mission {mission.mID} ({mission.mType}) shows no guide arrow");
        if (game.PlayingMode == GamePlayingMode.Cannon) return;
        var goal = missions.GetMissionTarget();
        var path = game.GetPlayerMissionPath();
        Assert.True(path is { Length: > 0 }, $"level {id}: no way from {Player(game)} to the goal at {goal}");
        var end = path![^1];
        Assert.True(Vector2.Distance(new(end.X, end.Z), new(goal.X, goal.Z)) < 2f, $"level {id}: the way from {Player(game)} stops at {end}, short of {goal}");
    }

    /// <summary>The trial 111 lends the player one gun and nothing else: a player who misses more than most runs it
    /// dry short of the 20 kills. An ammunition crate in reach of the start refills it when he stands at it facing it.</summary>
    [Fact]
    public void The_trials_lent_gun_is_refilled_at_a_crate_in_reach_of_the_start()
    {
        var game = Enter(111);
        Assert.True(_world.StepUntil(() => game.sceneMissions?.CurMission is not null, 8f), "111's mission never started");
        var player = Assert.IsType<Grimhold.Player>(game.GetPlayer());
        var body = player.playerTransform!;
        var gun = Assert.Single(player.WeaponList);
        var crate = Scenes.Active!.Roots.SelectMany(r => r.GetComponentsInChildren<ArmorBox>())
            .Where(c => c.Owner.ActiveInHierarchy).MinBy(c => Vector3.Distance(c.Transform.Position, body.Position));
        Assert.True(crate is not null, "111 has no ammunition crate");
        var at = crate!.Transform.Position;
        var way = game.GetPlayerMissionPath(at);
        Assert.True(way is { Length: > 0 } && Vector2.Distance(new(way[^1].X, way[^1].Z), new(at.X, at.Z)) < 2f, $"no way from the start {body.Position} to the crate at {at}");

        gun.sbulletCount = 0;
        gun.maxGunLoad = 0;
        // Standing at the crate's front and facing it (the player turns with the view), as a player refills.
        var front = at + Vector3.Transform(new Vector3(0f, 0f, -1.2f), crate.Transform.Rotation);
        var rig = Assert.IsAssignableFrom<BaseCameraScript>(game.GetCamera());
        Assert.True(_world.StepUntil(() =>
        {
            body.Position = front;
            rig.angelH = MathF.Atan2(at.X - front.X, at.Z - front.Z) * Mathx.Rad2Deg;
            return gun.sbulletCount + gun.maxGunLoad > 0;
        }, 4f), $"the crate at {at} never refilled the lent gun (player at {body.Position})");
    }

    private GameScene Enter(int id)
    {
        var level = CheckpointDataManager.GetCheckpointData(id)!;
        var scene = CheckpointDataManager.GetScene(level.SceneID)!;
        GameRandom.Seed(id);
        CheckpointDataManager.SelectCheckpoint = level;
        LevelBundles.Fetch(_world, scene);
        _world.Ui.ShowLoadingPage(scene, PageName.InGamePage);
        Assert.True(_world.StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, 10f), $"level {id} was never handed over");
        return GameApp.GetInstance().GetGameScene()!;
    }

    private static Vector3? Player(GameScene game) => game.GetPlayer()?.playerTransform?.Position;
}
