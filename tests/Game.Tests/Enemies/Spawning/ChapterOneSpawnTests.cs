using DataCenter;
using Engine;
using Engine.Physics;
using Grimhold.Tests.Levels;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Enemies.Spawning;

/// <summary>
/// The spawners shipped in every chapter's scenes (the hospital's from its bundles): all of them are switched by
/// their scene's assembler, their volumes answer to the player alone, they can yield the levels' kill counts, and
/// each level fills with zombies.
/// </summary>
public sealed class ChapterOneSpawnTests : IDisposable
{
    private readonly LevelBundles _bundles = new();
    private readonly PagesWorld _world = new(physics: true);

    public void Dispose()
    {
        GameApp.GetInstance().ReleaseGameScene();
        _bundles.Dispose();
        _world.Dispose();
    }

    [Theory]
    [MemberData(nameof(EveryLevelTests.ChapterOneLevels), MemberType = typeof(EveryLevelTests))]
    [MemberData(nameof(ChapterThreeLevelTests.ChapterThreeLevels), MemberType = typeof(ChapterThreeLevelTests))]
    [MemberData(nameof(EveryLevelTests.ChapterTwoLevels), MemberType = typeof(EveryLevelTests))]
    [MemberData(nameof(EveryLevelTests.ChapterFourLevels), MemberType = typeof(EveryLevelTests))]
    public void Every_spawner_is_switched_by_the_assembler_and_the_level_fills_with_zombies(int id)
    {
        var game = Enter(id);

        var spawners = AllInScene<BaseEnemySpawn>();
        Assert.NotEmpty(spawners);
        var listed = game.sceneLoader!.allEnemySpawns;
        Assert.All(spawners, s => Assert.Contains(s, listed));
        Assert.Contains(game.GetEnemyManager()!, listed);

        // Volumes sit on the player-trigger layer and spawn points on theirs; the layer matrix does the rest.
        var layers = PhysicsWorld.Current.Layers;
        foreach (var volume in AllInScene<EnemySpawnCollider>()) Assert.Equal(PhysicsLayer.PLAYER_TRIGGER, volume.Owner.Layer);
        for (var layer = 0; layer < 32; layer++)
        {
            Assert.Equal(layer == PhysicsLayer.PLAYER, layers.Collides(PhysicsLayer.PLAYER_TRIGGER, layer));
            Assert.Equal(layer == PhysicsLayer.SPAWNPOINT, layers.Collides(PhysicsLayer.SPAWNPOINT, layer));
        }
        foreach (var trigger in AllInScene<AutoEnemySpawnTrigger>())
        {
            Assert.All(trigger.allPoints, p => Assert.Equal((p.pt_name, PhysicsLayer.SPAWNPOINT), (p.collider!.Owner.Name, p.collider.Owner.Layer)));
        }

        // A zombie placed off the walkable mesh, or on a patch of it cut off from the player (between a shop block
        // and a wall), walks on the spot for good. Sniper levels keep the player on a roof out of reach.
        var start = game.GetPlayer()!.playerTransform!.Position;
        var reachable = game.PlayingMode != GamePlayingMode.SnipeMode;
        var stranded = SpawnPositions(game.SelectedLevel).Where(p => !OnMesh(p.Position) || reachable && !Reaches(p.Position, start))
            .Select(p => $"{p.Name} {p.Position}").ToList();
        Assert.True(stranded.Count == 0, $"level {id}: off the walkable mesh or out of reach of the start: {string.Join("; ", stranded)}");
        // The mission's goals and its NPC's route points are walked to from the start.
        if (reachable)
        {
            var goals = game.sceneMissions!.missions.Where(m => m.mID == id)
                .SelectMany(m => m.missionItems.Select(i => i.localPos).Concat(m.pathPoint.Where(p => p.trans is not null).Select(p => p.trans!.Position)));
            var far = goals.Where(g => !Reaches(g, start)).Select(g => g.ToString()).ToList();
            Assert.True(far.Count == 0, $"level {id}: goals out of reach of the start: {string.Join("; ", far)}");
        }

        Assert.True(_world.StepUntil(() => game.GetAllEnemiesCount() > 0, 12f), $"level {id}: no zombie came; manager cap {game.GetEnemyManager()!.MaxEnemyInScene} spawned {game.GetEnemyManager()!.SpawnedEnemy} triggers {game.GetEnemyManager()!.ActiveTriggers.Count} points {string.Join(",", game.GetEnemyManager()!.RegisteredPointNames)} active {string.Join(",", game.GetEnemyManager()!.ActivePointNames)} player {game.GetPlayer()?.playerTransform?.Position}");
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error && !l.Text.Contains("Sound library", StringComparison.Ordinal));
    }

    /// <summary>
    /// The guide arrow and line follow a path over the walkable mesh alone (no climb or jump links, which only a
    /// zombie or an NPC takes), from the player to the goal: every goal of the level's missions, and the NPC he is to
    /// meet, is reached that way from the start, and from each goal the others are; and no stretch of those paths runs
    /// through a wall at waist height (where two floors meet under a wall the mesh joins them, and the guide leads the
    /// player into it). An escorted NPC's route may cross its own links; the guide then points at the NPC as it goes.
    /// Met: a shelf across 4-5's corridor left a gap the mesh closed, so the guide stopped at the shelf; 4-1's car park
    /// ran under the hospital's front, 4-4's storerooms joined the corridor along its walls, and the mall's guide from
    /// 5's, 102's and 108's goals ran under the supply crates' turned top crate.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevelTests.ChapterOneLevels), MemberType = typeof(EveryLevelTests))]
    [MemberData(nameof(ChapterThreeLevelTests.ChapterThreeLevels), MemberType = typeof(ChapterThreeLevelTests))]
    [MemberData(nameof(EveryLevelTests.ChapterTwoLevels), MemberType = typeof(EveryLevelTests))]
    [MemberData(nameof(EveryLevelTests.ChapterFourLevels), MemberType = typeof(EveryLevelTests))]
    public void The_guide_from_the_start_reaches_every_goal_of_the_level_and_never_through_a_wall(int id)
    {
        var paths = GuidePaths(id);
        var stranded = paths.Where(p => p.Corners is null).Select(p => $"{p.From} -> {p.To}").ToList();
        Assert.True(stranded.Count == 0, $"level {id}: the guide stops short on {string.Join("; ", stranded)}");

        var through = paths.Select(p => (p, Wall: ThroughAWall(p.Corners!))).Where(x => x.Wall is not null)
            .Select(x => $"{x.p.From} -> {x.p.To} through {x.Wall}").ToList();
        Assert.True(through.Count == 0, $"level {id}: {string.Join("; ", through)}");
    }

    /// <summary>The guide's paths of the level (null corners: it stops short), from the start to each goal and from
    /// each goal to each other; none for a sniper post or a cannon, whose player does not walk.</summary>
    private List<(System.Numerics.Vector3 From, System.Numerics.Vector3 To, System.Numerics.Vector3[]? Corners)> GuidePaths(int id)
    {
        var game = Enter(id);
        if (game.PlayingMode is GamePlayingMode.SnipeMode or GamePlayingMode.Cannon) return [];
        var start = game.GetPlayer()!.playerTransform!.Position;
        var goals = game.sceneMissions!.missions.Where(m => m.mID == id)
            .SelectMany(m => m.missionItems.Select(i => i.localPos).Concat(m.npcCreater is { } npc ? [npc.Transform.Position] : []))
            .ToList();
        return [.. goals.Prepend(start).SelectMany(from => goals.Where(g => g != from).Select(to => (from, to, GuidePath(from, to))))];
    }

    /// <summary>The corners of a complete path over the walkable area alone, as the guide finds it; null when it stops short.</summary>
    private static System.Numerics.Vector3[]? GuidePath(System.Numerics.Vector3 from, System.Numerics.Vector3 to)
    {
        const int Mask = GameScene.WalkableMask;
        if (!SceneNavigation.SamplePosition(from, 2f, Mask, out var a) || !SceneNavigation.SamplePosition(to, 2f, Mask, out var b)) return null;
        var path = new NavPath();
        return SceneNavigation.CalculatePath(a.Position, b.Position, Mask, path) == NavPathStatus.Complete ? [.. path.Corners] : null;
    }

    /// <summary>The first wall a walker at waist height meets going straight from corner to corner.</summary>
    private static string? ThroughAWall(System.Numerics.Vector3[] corners)
    {
        var waist = new System.Numerics.Vector3(0f, 1f, 0f);
        for (var i = 1; i < corners.Length; i++)
        {
            var (a, b) = (corners[i - 1] + waist, corners[i] + waist);
            var length = (b - a).Length();
            if (length > 0.01f && PhysicsWorld.Current.Raycast(a, b - a, out var hit, length, LayerMask.Of(PhysicsLayer.WALL)))
                return $"{hit.SceneObject.Name} at {hit.Point}";
        }
        return null;
    }

    [Theory]
    [InlineData(2, 20)]
    [InlineData(4, 30)]
    [InlineData(10, 40)]
    [InlineData(26, 60)]
    [InlineData(32, 80)]
    [InlineData(119, 20)]
    [InlineData(124, 30)]
    [InlineData(33, 8)]
    [InlineData(120, 14)]
    [InlineData(121, 6)]
    [InlineData(14, 40)]
    [InlineData(19, 35)]
    [InlineData(23, 60)]
    [InlineData(111, 20)]
    [InlineData(21, 6)]
    [InlineData(112, 12)]
    [InlineData(113, 6)]
    [InlineData(38, 80)]
    [InlineData(43, 100)]
    [InlineData(126, 50)]
    [InlineData(42, 8)]
    public void The_spawners_of_a_kill_level_can_yield_its_kill_count(int id, int kills)
    {
        var game = Enter(id);
        var scene = game.SelectedLevel;

        var yield = 0;
        foreach (var s in AllInScene<BaseEnemySpawn>().Where(s => s.CanUse(scene)))
        {
            yield += s switch
            {
                AutoEnemySpawnTrigger auto => auto.totalCreateNum,
                WaveEnemySpawnTrigger wave => wave.infos.Count,
                SceneEnemySpawnTrigger group => group.infos.Count,
                _ => 0,
            };
        }

        Assert.True(yield >= kills, $"level {id}: the spawners yield {yield} of {kills}");
    }

    [Fact]
    public void A_zombie_walking_into_a_spawner_volume_does_not_fire_it()
    {
        var game = Enter(2);
        var wave = AllInScene<WaveEnemySpawnTrigger>().First(w => !w.CanUse(2));
        // Away from the player, switched on as if the level used it.
        wave.Transform.Position = new System.Numerics.Vector3(0f, 1f, 30f);
        wave.Owner.GetComponent<BoxCollider>()!.Enabled = true;
        var zombie = new SceneObject("Intruder") { Layer = PhysicsLayer.ENEMY };
        zombie.AddComponent<SphereCollider>().Radius = 0.5f;
        zombie.Transform.Position = wave.Transform.Position;

        _world.Session.Frames(5);

        Assert.False(wave.Triggered);
        Assert.DoesNotContain(wave, game.GetEnemyManager()!.WaveTriggers);
    }

    private GameScene Enter(int id)
    {
        Assert.True(LevelBundles.Enter(_world, id, () => GameApp.GetInstance().GetGameScene() is { StartLogic: true }), $"level {id} was never handed over");
        // One frame more: the level-enable pass.
        _world.Session.Frames(2);
        return GameApp.GetInstance().GetGameScene()!;
    }

    private static IEnumerable<(string Name, System.Numerics.Vector3 Position)> SpawnPositions(int scene)
    {
        foreach (var spawner in AllInScene<BaseEnemySpawn>().Where(s => s.CanUse(scene)))
        {
            var places = spawner switch
            {
                AutoEnemySpawnTrigger auto => auto.allPoints.Select(p => p.trans),
                WaveEnemySpawnTrigger wave => wave.infos.Select(i => i.trans),
                SceneEnemySpawnTrigger group => group.infos.Select(i => i.trans),
                _ => [],
            };
            foreach (var place in places)
                if (place is not null) yield return (place.Owner.Name, place.Position);
        }
    }

    private static bool OnMesh(System.Numerics.Vector3 point)
    {
        if (!SceneNavigation.SamplePosition(point, 2f, -1, out var hit)) return false;
        var off = hit.Position - point;
        return MathF.Sqrt(off.X * off.X + off.Z * off.Z) < 0.3f && MathF.Abs(off.Y) < 1f;
    }

    /// <summary>A complete path over the areas of <paramref name="mask"/> (every area and link by default, as a zombie walks).</summary>
    private static bool Reaches(System.Numerics.Vector3 from, System.Numerics.Vector3 to, int mask = -1)
    {
        if (!SceneNavigation.SamplePosition(from, 2f, mask, out var a) || !SceneNavigation.SamplePosition(to, 2f, mask, out var b)) return false;
        return SceneNavigation.CalculatePath(a.Position, b.Position, mask, new NavPath()) == NavPathStatus.Complete;
    }

    private static List<T> AllInScene<T>() where T : class =>
        [.. Scenes.Active!.Roots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true))];
}
