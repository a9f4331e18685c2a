/*
 * Checks the two spawners that work from fixed lists: waves, which let their entries out over
 * time, and scene groups, which stand in the level until disturbed. A wave starts with DoTrigger
 * and is then stepped with the level, or by ReleaseTimes alone where exact times matter. A group
 * brings its enemies as soon as Spawner has activated it, without DoTrigger. Both report through
 * the callback given to SetOnAllEnemyDie, and the tests count its calls to show that it comes once
 * and not too early.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Enemies.Spawning;

/// <summary>Wave spawners and scene groups: release timing, breaks, the elite bypass, waking, all-dead callbacks.</summary>
public sealed class WaveAndGroupTests : IDisposable
{
    private readonly SpawnLevel _level = new();

    public void Dispose() => _level.Dispose();

    private WaveEnemySpawnInfo Entry(EnemyType kind, float delay, bool isBreak = false, EnemyBornAction action = EnemyBornAction.WALK) =>
        new() { type = kind, delay = delay, isBreak = isBreak, bAction = action, trans = _level.Marker(new Vector3(0f, 0f, 20f)) };

    /// <summary>
    /// Steps the wave by itself, a tenth of a second at a time, and notes each step in which
    /// spawnIndex moved on. Two entries let out in the same step would give one time. Adding 0.1
    /// over and over drifts, so times are rounded and the loop's end has a little slack to keep the
    /// last step.
    /// </summary>
    private List<float> ReleaseTimes(WaveEnemySpawnTrigger wave, float seconds, Action<float>? atEach = null)
    {
        var times = new List<float>();
        var dt = 0.1f;
        for (var t = dt; t <= seconds + 1e-3f; t += dt)
        {
            var before = wave.spawnIndex;
            wave.DoLogic(dt);
            if (wave.spawnIndex > before) times.Add(MathF.Round(t, 1));
            atEach?.Invoke(t);
        }
        return times;
    }

    [Fact]
    public void Entries_follow_their_delays_and_a_break_waits_for_the_wave_to_die()
    {
        var wave = _level.Spawner<WaveEnemySpawnTrigger>(w => w.infos.AddRange([Entry(EnemyType.E_TSHIRT, 0f), Entry(EnemyType.E_MAN1, 2f, isBreak: true), Entry(EnemyType.E_MAN2, 1f)]));
        var first = _level.Game.EnemyID + 1;
        wave.DoTrigger();
        // The wave is stepped here alone, a tenth of a second at a time.
        var spawner = _level.Manager.WaveTriggers.Single();
        // Out of the manager's hands, the wave is not moved on a second time by the level step
        // further down.
        _level.Manager.DisableWaveTrigger(spawner);

        var times = ReleaseTimes(wave, 4f);
        // The first entry leaves on the first step and the second 2 s after it. The third needs
        // only 1 s more but is held by the break, so 4 s pass without it.
        Assert.Equal([0.1f, 2.1f], times);

        // Gives the released enemies time to appear, so that there is something to kill.
        _level.Step(0.5f);
        foreach (var e in _level.EnemiesFrom(first).ToList()) SpawnLevel.Kill(e);
        Assert.False(wave.isBreak);
        // The third entry's delay of 1 s counts from the end of the break, not from the release
        // before it.
        Assert.Equal([1.0f], ReleaseTimes(wave, 1.5f));
        Assert.True(wave.allSpawned);
    }

    [Fact]
    public void Ordinary_waves_wait_for_room_but_a_wave_holding_an_elite_does_not()
    {
        var manager = _level.Manager;
        var plain = _level.Spawner<WaveEnemySpawnTrigger>(w => { w.maxEnemyInScene = 1; w.infos.AddRange([Entry(EnemyType.E_TSHIRT, 0f), Entry(EnemyType.E_TSHIRT, 0f)]); });
        var elite = _level.Spawner<WaveEnemySpawnTrigger>(w => { w.maxEnemyInScene = 1; w.infos.AddRange([Entry(EnemyType.E_TSHIRT, 0f), Entry(EnemyType.E_BUTCHER, 0f), Entry(EnemyType.E_TSHIRT, 0f)]); });
        plain.DoTrigger();
        _level.Step(1f);
        Assert.True(manager.IsEnemyFull());
        // One enemy fills the cap of 1, so the second entry is held back.
        Assert.Equal(1, plain.spawnIndex);

        elite.DoTrigger();
        _level.Step(1f);
        // A single elite lets the whole wave through, the ordinary entries before and after it
        // included.
        Assert.True(elite.allSpawned);
        Assert.Equal(1, plain.spawnIndex);
    }

    [Fact]
    public void The_all_dead_callback_fires_once_after_the_last_enemy_and_an_escape_counts_as_gone()
    {
        var calls = 0;
        var wave = _level.Spawner<WaveEnemySpawnTrigger>(w => w.infos.AddRange([Entry(EnemyType.E_TSHIRT, 0f), Entry(EnemyType.E_MAN1, 0.2f, action: EnemyBornAction.WAIT)]));
        wave.SetOnAllEnemyDie(() => calls++);
        var first = _level.Game.EnemyID + 1;
        wave.DoTrigger();
        // A second start must not enter the wave with the manager twice, or it would be stepped
        // twice as fast.
        wave.DoTrigger();
        Assert.Single(_level.Manager.WaveTriggers, w => ReferenceEquals(w, wave));
        _level.Step(1f);
        var enemies = _level.EnemiesFrom(first).ToList();
        Assert.Equal(2, enemies.Count);
        // A wave entry marked WAIT still comes hunting.
        Assert.All(enemies, e => Assert.NotSame(Enemy.WAIT_STATE, e.GetState()));

        SpawnLevel.Kill(enemies[0]);
        Assert.Equal(0, calls);
        enemies[1].OnEscaped();
        Assert.Equal(1, calls);
        Assert.Equal(0, _level.Manager.SpawnedEnemy);
    }

    [Fact]
    public void A_stopped_wave_reports_all_dead_once_the_enemies_it_let_out_have_died()
    {
        // A wave mission waits on this call, so a wave stopped before its last entry came out must still end.
        var calls = 0;
        // The second entry's 30 s delay keeps it inside when the wave is stopped, so only one
        // enemy is out.
        var wave = _level.Spawner<WaveEnemySpawnTrigger>(w => w.infos.AddRange([Entry(EnemyType.E_TSHIRT, 0f), Entry(EnemyType.E_TSHIRT, 30f)]));
        wave.SetOnAllEnemyDie(() => calls++);
        var first = _level.Game.EnemyID + 1;
        wave.DoTrigger();
        _level.Step(0.5f);
        wave.DoStop();
        Assert.Equal(0, calls);
        foreach (var e in _level.EnemiesFrom(first).ToList()) SpawnLevel.Kill(e);

        // No step lies between the kill and this check: the last death itself makes the call.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_group_sleeps_wakes_together_and_reports_its_last_death()
    {
        var calls = 0;
        var path = new List<PatrolPathPoint> { new() { trans = _level.Marker(new(3f, 0f, 22f)) }, new() { trans = _level.Marker(new(-3f, 0f, 22f)) } };
        var group = _level.Spawner<SceneEnemySpawnTrigger>(g => g.infos.AddRange([
            new SceneEnemySpawnInfo { type = EnemyType.E_TSHIRT, bornAction = EnemyBornAction.APPEAR, trans = _level.Marker(new(0f, 0f, 18f)) },
            new SceneEnemySpawnInfo { type = EnemyType.E_MAN1, bornAction = EnemyBornAction.WAIT, trans = _level.Marker(new(2f, 0f, 18f)) },
            new SceneEnemySpawnInfo { type = EnemyType.E_MAN2, bornAction = EnemyBornAction.PATROL, trans = _level.Marker(new(0f, 0f, 30f)),
                patrolInfo = new EnemyPatrolInfo { patrolInPath = true, patrolPath = path } },
        ]));
        group.SetOnAllEnemyDie(() => calls++);
        _level.Step(0.5f);

        Assert.Equal(3, group.allEnemys.Count);
        // An enemy born with APPEAR sleeps in the waiting state too.
        Assert.Same(Enemy.WAIT_STATE, group.allEnemys[0].GetState());
        var patroller = group.allEnemys[2];
        Assert.Same(Enemy.PATROL_STATE, patroller.GetState());
        // Placed on its path's first point, not at its own place.
        Assert.Equal(22f, patroller.GetPosition().Z, 1f);
        // Sleeping group members take no room under the manager's cap.
        Assert.Equal(0, _level.Manager.SpawnedEnemy);

        // One point of damage to one member is enough to activate the group and rouse the sleepers
        // and the patroller alike.
        group.allEnemys[1].OnHit(new DamageProperty(1f), WeaponType.NoGun, Vector3.Zero, Bone.MiddleSpine);
        Assert.True(group.isActived);
        Assert.All(group.allEnemys, e => Assert.NotSame(Enemy.WAIT_STATE, e.GetState()));
        Assert.NotSame(Enemy.PATROL_STATE, patroller.GetState());

        SpawnLevel.Kill(group.allEnemys[0]);
        SpawnLevel.Kill(group.allEnemys[1]);
        _level.Step(0.3f);
        // Two of three are dead and time has passed, yet the group must stay silent until the
        // patroller falls.
        Assert.Equal(0, calls);
        SpawnLevel.Kill(patroller);
        _level.Step(0.3f);
        Assert.Equal(1, calls);
    }
}
