/*
 * Runs the older spawning scripts inside a live level and checks what they do to the scene around
 * them. The box, spawn point, arena and radius trigger tests put the script on a SceneObject of
 * their own, then call it directly or step the shared SpawnLevel so that time passes for it.
 * Scripts that need several fields filled in are set up on an inactive object, which is switched
 * on only when they are complete. The arena speed and quest text tests are plain value checks.
 * xUnit builds a new instance, and with it a new level, for each test case, and Dispose releases
 * it.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Enemies.Spawning;

/// <summary>The older set in a level: the wooden box, the spawn points and arena, and the quests' texts.</summary>
public sealed class OlderSpawnerTests : IDisposable
{
    private readonly SpawnLevel _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Brought in by a real wave, so the enemy is entered in the game's enemy list, where the
    /// explosion test later looks for its name.
    /// </summary>
    private Enemy Ordinary(Vector3 at) => _level.SpawnOne(EnemyType.E_TSHIRT, at);

    private static WoodBoxScript Box(Vector3 at)
    {
        var box = new SceneObject("WoodBox");
        box.Transform.Position = at;
        return box.AddComponent<WoodBoxScript>();
    }

    [Fact]
    public void A_wooden_box_explodes_once_its_hit_points_run_out_and_spares_an_enemy_at_its_exact_radius()
    {
        var player = _level.Game.GetPlayer()!.playerTransform!.Position;
        var near = Ordinary(player + new Vector3(-4f, 0f, 20f));
        var edge = Ordinary(player + new Vector3(4f, 0f, 20f));
        var box = Box(new Vector3(0f, 0f, 40f));
        // The enemies are moved only after both are spawned, because each SpawnOne steps the level
        // by 0.3 s, in which they could walk off. near ends 0.5 from the centre of the box and
        // edge exactly 1, the distance at which the blast must still spare it.
        near.GetTransform().Position = new Vector3(0.5f, 0f, 40f);
        edge.GetTransform().Position = new Vector3(-1f, 0f, 40f);

        box.OnHit(9.9f);
        Assert.True(box.Owner.IsAlive());
        Assert.True(near.hp > 0f);
        // 10 - 9.9 leaves a little over 0.1 in single precision, so the finishing hit is 0.2.
        box.OnHit(0.2f);
        _level.Step(0.05f);

        Assert.False(box.Owner.IsAlive());
        Assert.True(near.hp <= 0f);
        Assert.True(edge.hp > 0f);
        Assert.DoesNotContain(near.name, _level.Game.GetEnemies().Keys);
    }

    [Fact]
    public void A_thrown_box_that_meets_nothing_flies_on_past_its_end_point()
    {
        var start = new Vector3(0f, 2f, 40f);
        var end = start + new Vector3(0f, 0f, 6f);
        var box = Box(start);
        box.InitBezier(end, 5f);

        _level.Step(1.5f);

        Assert.True(box.Owner.IsAlive());
        // The end point is 6 away from the start, so the box has to be more than 7 away to show
        // that it did not stop there.
        Assert.True(Vector3.Distance(start, box.Transform.Position) > Vector3.Distance(start, end) + 1f, $"at {box.Transform.Position}");
    }

    /// <summary>
    /// Every third wave from round 6 gives 6, 9 and 12, with 3 dropped as too early. An interval of
    /// -1 acts like 1 and takes all twelve waves, while 0 takes none.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { 3, 6, 9, 12 })]
    [InlineData(3, 6, new[] { 6, 9, 12 })]
    [InlineData(1, 0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    [InlineData(-1, 0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    [InlineData(0, 0, new int[0])]
    public void An_older_spawn_point_spawns_in_the_waves_its_settings_name(int every, int fromRound, int[] waves)
    {
        var point = new SceneObject("Point").AddComponent<EnemySpawnScript>();
        point.onlySpawnEvery = every;
        point.onlySpawnFromRound = fromRound;
        Assert.Equal(waves, Enumerable.Range(1, 12).Where(point.SpawnsInWave));
    }

    /// <summary>
    /// These rows fit 2 - wave / 10 with a floor of 0.5: wave 14 gives 0.6, wave 15 just reaches
    /// 0.5, and wave 40 would come out at -2 without the floor.
    /// </summary>
    [Theory]
    [InlineData(2, 1.8f)]
    [InlineData(14, 0.6f)]
    [InlineData(15, 0.5f)]
    [InlineData(40, 0.5f)]
    public void The_older_arena_speeds_up_to_a_step_every_half_second_from_wave_15(int wave, float seconds) =>
        Assert.Equal(seconds, ArenaTriggerScript.SpawnSpeedFor(wave), 4);

    [Fact]
    public void The_older_arena_brings_bodies_named_as_level_enemies_from_its_points()
    {
        var arena = new SceneObject("Arena");
        // Inactive during set-up, so the points are in place before the arena goes live.
        arena.SetActive(false);
        var script = arena.AddComponent<ArenaTriggerScript>();
        var body = new SceneObject("OlderBody") { Tag = "OlderBody" };
        script.spawns = [.. Enumerable.Range(0, 2).Select(i =>
        {
            var point = new SceneObject("Point" + i).AddComponent<EnemySpawnScript>();
            point.enemyTemplate = body;
            // The points stand 3 apart and the check below accepts a body within 0.5, so no body
            // can count for both points.
            point.Transform.Position = new Vector3(3f * i, 0f, 40f);
            return point;
        })];
        arena.SetActive(true);

        _level.Step(3f);

        foreach (var point in script.spawns)
        {
            Assert.True(point.lastSpawnTime > 0f);
            // The template carries the same tag but keeps its own name, so the E_ prefix is what
            // tells a spawned body from it.
            Assert.Single(SceneObject.FindAllWithTag("OlderBody"), o => o.Name.StartsWith("E_", StringComparison.Ordinal)
                && Vector3.Distance(o.Transform.Position, point.Transform.Position) < 0.5f);
        }
    }

    [Fact]
    public void The_older_radius_trigger_spawns_once_when_the_player_comes_near_then_tops_up_from_its_second_points()
    {
        var player = _level.Game.GetPlayer()!.playerTransform!.Position;
        var holder = new SceneObject("Trigger");
        holder.SetActive(false);
        // The trigger sits on the player, well inside its radius of 5, so it can fire without
        // anyone moving.
        holder.Transform.Position = player;
        var trigger = holder.AddComponent<TriggerScript>();
        trigger.radius = 5f;
        trigger.maxSpawn = 3;
        trigger.minEnemy = 1;
        trigger.spawns[0] = new SceneObject("First").AddComponent<EnemySpawnScript>();
        trigger.secondarySpawns[0] = new SceneObject("Second").AddComponent<EnemySpawnScript>();
        holder.SetActive(true);

        Assert.True(_level.World.StepUntil(() => trigger.triggered, 2f));
        Assert.Equal((1, 1), (trigger.currentEnemyNum, trigger.spawnedNum));
        // One alive is not above the minimum of one: the second points add one a second later.
        Assert.True(_level.World.StepUntil(() => trigger.spawnedNum == 2, 2f));

        // Two alive is above the minimum: nothing more until one dies.
        _level.Step(2.5f);
        Assert.Equal((2, 2), (trigger.currentEnemyNum, trigger.spawnedNum));
        // Reporting the death straight to the point brings the living from two down to one, which
        // is no longer above the minimum. The third spawn that follows uses up maxSpawn.
        trigger.spawns[0]!.OnEnemyKilled();
        Assert.True(_level.World.StepUntil(() => trigger.spawnedNum == 3, 2f));
        Assert.True(_level.World.StepUntil(() => trigger.AlreadyMaxSpawned, 2f));
        Assert.True(trigger.spawns[0]!.isKilled);
    }

    /// <summary>
    /// With 12 enemies left the count is masked, with 9 it is shown. The 125 seconds split into 2
    /// minutes and 5 seconds, and the bomb text gives the bombs left over the total, so 2 left of 3
    /// reads 2/3.
    /// </summary>
    public static TheoryData<Quest, string> QuestTexts => new()
    {
        { new KillAllQuest { enemyLeft = 12 }, "Mission: Kill Them All  ???" },
        { new KillAllQuest { enemyLeft = 9 }, "Mission: Kill Them All  9" },
        { new KillAllQuest { enemyLeft = 0, questCompleted = true }, "Mission Complete" },
        { new SurvivalQuest { timeSurvive = 125 }, "02:05" },
        { new BombQuest { bombTotal = 3, bombLeft = 2, questType = QuestType.Bomb }, "Mission: Bomb 2/3" },
        { new BombQuest { bombCompleted = true }, "Mission: Bomb Complete, Get to The Exit!" },
    };

    [Theory]
    [MemberData(nameof(QuestTexts))]
    public void The_older_quests_show_their_texts(Quest quest, string text) => Assert.Equal(text, quest.GetQuestInfo());
}
