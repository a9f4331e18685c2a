/*
 * Checks how the spawn manager and its automatic triggers share the room for enemies. The usual
 * path is that Auto builds a trigger, DoTrigger starts it and registers its points, ActivatePoints
 * makes those points usable, and stepping the level turns requests into enemies, so the calls have
 * to come in that order. SpawnedEnemy is the count shared by the triggers and held against the
 * cap. Tests that need one source of spawns set a long spawnInterval, so that interval requests
 * stay out of the measured time.
 */
using Engine;

namespace Grimhold.Tests.Enemies.Spawning;

/// <summary>The spawn manager and its automatic triggers: the cap, the first wave, phases, the draw, the elite rule, ends.</summary>
public sealed class SpawnManagerTests : IDisposable
{
    private readonly SpawnLevel _level = new();

    public void Dispose() => _level.Dispose();

    [Fact]
    public void The_cap_is_zero_until_a_trigger_raises_it_and_never_drops()
    {
        var manager = _level.Manager;
        Assert.Equal(0, manager.MaxEnemyInScene);

        _level.Auto(2, t => t.maxEnemyInScene = 9).DoTrigger();
        _level.Auto(2, t => t.maxEnemyInScene = 4).DoTrigger();

        Assert.Equal(9, manager.MaxEnemyInScene);
    }

    [Fact]
    public void A_first_wave_uses_every_point_once_stops_at_the_cap_yet_always_brings_one()
    {
        var trigger = _level.Auto(3, t => { t.firstWaveNum = 5; t.maxEnemyInScene = 5; t.spawnInterval = 100f; });
        // The next ID to be given out, so that EnemiesFrom leaves out whatever was in the level
        // before.
        var first = _level.Game.EnemyID + 1;
        trigger.DoTrigger();
        _level.ActivatePoints(trigger);
        _level.Step(1f);

        // The points stand 5 m apart; in a second a zombie walks less than half of that.
        var places = _level.EnemiesFrom(first).Select(e => 5 * (int)MathF.Round(e.GetPosition().X / 5f)).ToList();
        Assert.Equal(5, places.Count);
        Assert.Equal([-5, 0, 5], places.Take(3).Order());

        // At the cap now: a second trigger's first wave still brings its first enemy, and only that one.
        var full = _level.Auto(2, t => { t.firstWaveNum = 4; t.maxEnemyInScene = 1; t.spawnInterval = 100f; });
        var before = _level.Manager.SpawnedEnemy;
        full.DoTrigger();
        _level.ActivatePoints(full);
        _level.Step(0.5f);
        Assert.Equal(before + 1, _level.Manager.SpawnedEnemy);
    }

    [Fact]
    public void Interval_requests_wait_for_room_under_the_cap()
    {
        var trigger = _level.Auto(2, t => { t.maxEnemyInScene = 2; t.spawnInterval = 1f; });
        var first = _level.Game.EnemyID + 1;
        trigger.DoTrigger();
        _level.ActivatePoints(trigger);
        // Five seconds at one request a second would bring about five enemies, but the cap holds
        // them at 2.
        _level.Step(5f);
        Assert.Equal(2, _level.Manager.SpawnedEnemy);

        SpawnLevel.Kill(_level.EnemiesFrom(first).First());
        // The death is taken off the count at once, without a step. The 1.2 s that follow are
        // longer than the interval, so the free place is filled again.
        Assert.Equal(1, _level.Manager.SpawnedEnemy);
        _level.Step(1.2f);
        Assert.Equal(2, _level.Manager.SpawnedEnemy);
    }

    [Fact]
    public void Phases_run_out_below_zero_and_pause_for_the_cool_down()
    {
        var trigger = _level.Auto(1, t => { t.spawnLastTime = 10f; t.spawnColdDown = 5f; t.spawnInterval = 3f; t.maxEnemyInScene = 50; });
        trigger.DoTrigger();
        _level.ActivatePoints(trigger);
        // The level's own stepping is left out: whole seconds, straight into the trigger.
        _level.Game.PlayingState = PlayingState.GamePause;
        var requests = new List<int>();
        for (var second = 1; second <= 17; second++)
        {
            var before = _level.Manager.SpawnedEnemy;
            trigger.DoLogic(1f);
            // The count rises as soon as a request is made, before an enemy stands in the level,
            // so the trigger can be watched without stepping.
            if (_level.Manager.SpawnedEnemy > before) requests.Add(second);
        }

        // The 10 s phase is used up at second 10 but ends only below zero, at second 11, so
        // nothing comes at 12. Five seconds of pause then lead to 16.
        Assert.Equal([3, 6, 9, 16], requests);
    }

    [Fact]
    public void The_weighted_draw_never_picks_a_zero_weight_and_follows_the_weights()
    {
        var trigger = _level.Auto(1, _ => { }, (EnemyType.E_MAN1, 1f), (EnemyType.E_MAN2, 0f), (EnemyType.E_FAT1, 2f));
        _level.Manager.ActiveSpwanTrigger(trigger);
        var counts = new Dictionary<EnemyType, int>();
        for (var i = 0; i < 3000; i++)
        {
            var kind = _level.Manager.GetSpawnEnemyData().type;
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        }

        Assert.False(counts.ContainsKey(EnemyType.E_MAN2));
        // Weights 1, 0 and 2 give the first kind a third of 3000 draws, about 1000, with 100
        // allowed either way.
        Assert.InRange(counts[EnemyType.E_MAN1], 900, 1100);
    }

    [Fact]
    public void An_elite_drawn_at_a_plain_point_becomes_an_ordinary_kind_for_good()
    {
        var trigger = _level.Auto(1, t => { t.firstWaveNum = 1; t.spawnInterval = 100f; }, (EnemyType.E_BUTCHER, 1f));
        trigger.DoTrigger();
        _level.ActivatePoints(trigger);
        _level.Step(0.5f);

        // The replacement is written into the trigger's own entry, so later draws from it get the
        // ordinary kind too.
        Assert.Contains(trigger.allEnemyInfos[0].type, new[] { EnemyType.E_MAN1, EnemyType.E_WOMAN1 });
    }

    [Fact]
    public void The_total_running_out_ends_the_trigger_and_a_normal_end_reopens_its_volumes()
    {
        var volume = new SceneObject("TestVolume") { Layer = PhysicsLayer.PLAYER_TRIGGER }.AddComponent<EnemySpawnCollider>();
        volume.Owner.AddComponent<Engine.Physics.BoxCollider>().IsTrigger = true;
        var trigger = _level.Auto(2, t => { t.totalCreateNum = 3; t.spawnInterval = 0.5f; t.maxEnemyInScene = 10; t.allColliders.Add(volume); });
        trigger.DoTrigger();
        // Starting the trigger closes its volumes, so the player cannot set it off again while it
        // runs.
        Assert.False(volume.Volume!.Enabled);
        _level.ActivatePoints(trigger);
        // Long enough for about six requests at this interval, so it is the total of 3 that ends
        // the spawning.
        _level.Step(3f);

        Assert.Equal(3, _level.Manager.SpawnedEnemy);
        Assert.Empty(_level.Manager.ActiveTriggers);
        Assert.Empty(_level.Manager.RegisteredPointNames);
        Assert.True(volume.Volume.Enabled);

        trigger.DoTrigger();
        // A stop by hand, unlike running out, leaves the volumes closed.
        trigger.DoStop();
        Assert.False(volume.Volume.Enabled);
    }

    [Fact]
    public void A_request_that_never_yields_an_enemy_gives_its_count_back()
    {
        var trigger = _level.Auto(1, t => { t.firstWaveNum = 2; t.spawnInterval = 100f; });
        // No pool serves it: the request is dropped at once.
        trigger.allEnemyInfos[0].type = EnemyType.E_NONE;
        trigger.DoTrigger();
        _level.ActivatePoints(trigger);
        _level.Step(1f);

        // Both requests of the first wave were counted when made. If the dropped ones stayed
        // counted, they would take up room under the cap with no enemy to die and free it.
        Assert.Equal(0, _level.Manager.SpawnedEnemy);
    }

    [Fact]
    public void Remove_all_stops_the_waves_and_every_active_trigger()
    {
        // Neither trigger closes the others, so both can be active at once when everything is
        // removed.
        var a = _level.Auto(1, t => t.closeOtherTriggers = false);
        var b = _level.Auto(1, t => t.closeOtherTriggers = false);
        // The 50 s delay keeps the entry from coming out, so allSpawned can only be true because
        // the wave was stopped.
        var wave = _level.Spawner<WaveEnemySpawnTrigger>(w => w.infos.Add(new WaveEnemySpawnInfo { type = EnemyType.E_TSHIRT, trans = _level.Marker(new(0, 0, 20)), delay = 50f }));
        a.DoTrigger();
        b.DoTrigger();
        wave.DoTrigger();

        _level.Game.RemoveAllEnemySpawnCurrentlyTriggered();

        Assert.Empty(_level.Manager.ActiveTriggers);
        Assert.True(wave.allSpawned);
        Assert.False(a.isActived || b.isActived);
    }
}
