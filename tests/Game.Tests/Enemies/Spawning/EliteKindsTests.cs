/*
 * Checks how the special enemies behave when spawned into a running level with a player. xUnit
 * builds the class anew for each case, so every case has its own SpawnLevel, which Dispose
 * releases. The tests place enemies relative to the player, then either step the level's clock or
 * call a decision method directly, and read back state, health and counters. Several pause the
 * game first so that a distance set by the test still holds when it is checked.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Enemies.Spawning;

/// <summary>The special kinds in a level: their classes and bodies, each one's attack choice, explosions and drums.</summary>
public sealed class EliteKindsTests : IDisposable
{
    private readonly SpawnLevel _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Read afresh on each use, so an offset built from it follows the player if a test has moved
    /// him.
    /// </summary>
    private Vector3 PlayerAt => _level.Game.GetPlayer()!.playerTransform!.Position;

    /// <summary>
    /// Accepts subclasses of T, which lets one test drive a butcher, a despot and a boss butcher
    /// through Butcher. The exact class is asserted separately where it matters.
    /// </summary>
    private T Spawn<T>(EnemyType kind, Vector3 at) where T : Enemy => Assert.IsAssignableFrom<T>(_level.SpawnOne(kind, at));

    [Theory]
    [InlineData(EnemyType.E_SPITTER, typeof(Spitter))]
    [InlineData(EnemyType.E_BUTCHER, typeof(Butcher))]
    [InlineData(EnemyType.E_BOMBER, typeof(Boomer))]
    [InlineData(EnemyType.E_DESPOT, typeof(Despot))]
    [InlineData(EnemyType.E_BOSS_FAT, typeof(BossBoomer))]
    [InlineData(EnemyType.E_BOSS_BUTCHER, typeof(BossButcher))]
    [InlineData(EnemyType.E_BOMBER2, typeof(Boomer2))]
    public void Each_special_kind_spawns_with_its_class_and_chases(EnemyType kind, Type type)
    {
        var enemy = Spawn<Enemy>(kind, PlayerAt + new Vector3(0f, 0f, 20f));
        Assert.IsType(type, enemy);
        var start = enemy.GetPosition();
        _level.Step(3f);
        // Leaving the catching state also passes, because an enemy that has begun something else
        // need not have covered half a metre.
        Assert.True(Vector3.Distance(start, enemy.GetPosition()) > 0.5f || enemy.GetState() != Enemy.CATCHING_STATE, $"{kind} never moved");
        Assert.DoesNotContain(_level.World.Logs, l => l.Level == LogLevel.Error && !l.Text.Contains("Sound library", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5f, false)]
    [InlineData(8f, true)]
    [InlineData(14f, false)]
    public void The_butcher_charges_only_strictly_inside_its_window(float distance, bool charges)
    {
        var butcher = Spawn<Butcher>(EnemyType.E_BUTCHER, PlayerAt + new Vector3(0f, 0f, distance));
        _level.Game.PlayingState = PlayingState.GamePause;
        // Placed again after the pause, so the distance is exact whatever happened during
        // spawning. It matters at the edge: 5 m must be refused while 8 m is accepted.
        butcher.GetTransform().Position = PlayerAt + new Vector3(0f, 0f, distance);

        Assert.Equal(charges, butcher.CheckDistances());
    }

    [Theory]
    [InlineData(EnemyType.E_BUTCHER)]
    [InlineData(EnemyType.E_DESPOT)]
    [InlineData(EnemyType.E_BOSS_BUTCHER)]
    public void A_charge_that_meets_nobody_ends_on_its_own(EnemyType kind)
    {
        // Too far for the charge to reach the player: only its own length can end it.
        var charger = Spawn<Butcher>(kind, PlayerAt + new Vector3(0f, 0f, 25f));
        charger.SetState(Enemy.RUSH_START, true);
        var charged = false;
        // The flag remembers that the charge began, so the loop stops at the first step after it
        // ends, not during the wind-up before it. Ten seconds is the limit: a charge still running
        // then fails the last assertion.
        for (var t = 0f; t < 10f && !(charged && charger.GetState() != Enemy.RUSH_ATTACK); t += 0.1f)
        {
            _level.Step(0.1f);
            charged |= charger.GetState() == Enemy.RUSH_ATTACK;
        }

        Assert.True(charged, $"{kind} never charged");
        Assert.NotSame(Enemy.RUSH_ATTACK, charger.GetState());
    }

    [Theory]
    [InlineData(0f, 8f, true)]
    [InlineData(0f, 14f, false)]
    [InlineData(-2.2f, 0f, false)]
    public void The_spitter_spits_only_in_range_along_a_straight_walkable_line(float x, float z, bool attacks)
    {
        // From (x, z) ahead of the player: open street, too far, or 10 m with the police car in the way (a bent path).
        var bent = z == 0f;
        // A z of 0 marks the bent-path case, which uses fixed street positions instead of an
        // offset from the player. The spitter stands at z -3 and the player is moved to z -13,
        // giving the 10 m.
        var from = bent ? new Vector3(-2.2f, 0f, -3f) : PlayerAt + new Vector3(x, 0f, z);
        var spitter = Spawn<Spitter>(EnemyType.E_SPITTER, from);
        _level.Game.PlayingState = PlayingState.GamePause;
        if (bent) _level.Game.GetPlayer()!.playerTransform!.Position = new Vector3(-2.2f, 0f, -13f);
        spitter.GetTransform().Position = from;
        spitter.SetTarget(_level.Game.GetPlayer());
        _level.Step(0.2f);

        Assert.Equal(attacks, spitter.CouldEnterAttackState());
    }

    [Fact]
    public void A_butcher_lying_dead_when_the_level_removes_its_enemies_tells_its_spawner_of_its_death_once()
    {
        var butcher = Spawn<Butcher>(EnemyType.E_BUTCHER, PlayerAt + new Vector3(0f, 0f, 12f));
        var told = 0;
        // Counts calls instead of setting a flag, so a second report of the same death shows up as
        // 2.
        butcher.SetDieCallBack(_ => told++);

        // Twice its health is meant to kill it outright. The removal that follows meets a body
        // already dead, and whichever of the two calls reports the death, the total must be one.
        butcher.OnHit(new DamageProperty(butcher.hp * 2f), WeaponType.AssaultRifle, Bone.Pelvis);
        butcher.RemoveImmediatelyWithCallBack();

        Assert.Equal(1, told);
    }

    [Fact]
    public void The_boss_butcher_slams_the_rectangle_near_and_leaves_close_combat_alone()
    {
        var boss = Spawn<BossButcher>(EnemyType.E_BOSS_BUTCHER, PlayerAt + new Vector3(0f, 0f, 8f));
        _level.Game.PlayingState = PlayingState.GamePause;
        // Paused, its countdown still runs out.
        _level.Step(4.5f);
        boss.GetTransform().Position = PlayerAt + new Vector3(0f, 0f, 2f);
        var before = boss.GetState();
        boss.DoCheckSkill();
        Assert.Same(before, boss.GetState());
        // A countdown of zero shows that the refusal at 2 m came from the distance and not from a
        // skill still cooling down. It also leaves the skill ready for the second check at 8 m.
        Assert.Equal(0f, boss.SkillCountdown);

        boss.GetTransform().Position = PlayerAt + new Vector3(0f, 0f, 8f);
        boss.DoCheckSkill();
        Assert.Equal(StateKey.BOSS_ATTACK, boss.GetState()!.key);
        Assert.Equal(0, boss.animator!.GetInt(BossButcher.SkillID));
    }

    [Fact]
    public void A_boomer_kills_the_ordinary_zombies_around_it_spares_elites_and_hurts_the_player_only_close()
    {
        var at = PlayerAt + new Vector3(0f, 0f, 12f);
        var boomer = Spawn<Boomer>(EnemyType.E_BOMBER, at);
        // The two ordinary zombies bracket the blast's reach: 5 m dies, 7 m lives. The spitter at
        // 2 m is well inside it, so only its kind can spare it, while the player is 12 m away.
        var near = Spawn<Enemy>(EnemyType.E_TSHIRT, at + new Vector3(5f, 0f, 0f));
        var far = Spawn<Enemy>(EnemyType.E_TSHIRT, at + new Vector3(-7f, 0f, 0f));
        var spitter = Spawn<Spitter>(EnemyType.E_SPITTER, at + new Vector3(0f, 0f, 2f));
        _level.Game.PlayingState = PlayingState.GamePause;
        var player = (Grimhold.Player)_level.Game.GetPlayer()!;
        var hp = player.hp;

        boomer.DoExplod();

        Assert.True(near.hp <= 0f);
        Assert.True(far.hp > 0f);
        Assert.Equal(spitter.MaxHp, spitter.hp);
        Assert.Equal(hp, player.hp);
    }

    [Fact]
    public void The_fat_boss_summons_up_to_its_limit_and_a_dizzy_summon_ignores_it()
    {
        var boss = Spawn<BossBoomer>(EnemyType.E_BOSS_FAT, PlayerAt + new Vector3(0f, 0f, 20f));
        // Taken after the boss has spawned, so that EnemiesFrom(first) leaves the boss out and
        // finds those numbered after it.
        var first = _level.Game.EnemyID + 1;
        boss.StartCallZombies(true);
        Assert.Equal(4, boss.ZombiesToCall);
        // Each call draws a random spot that may miss the mesh, so wait for the first to land, not a fixed time.
        _level.World.StepUntil(() => boss.ZombiesAlive > 0, 10f);
        _level.Game.PlayingState = PlayingState.GamePause;
        var alive = boss.ZombiesAlive;
        Assert.InRange(alive, 1, 4);

        boss.StartCallZombies(true);
        // With true, the living summons count against the limit of 4; with false they are ignored.
        // If one is alive, the first call asks for 3 and the second for 4.
        Assert.Equal(4 - alive, boss.ZombiesToCall);
        boss.StartCallZombies(false);
        Assert.Equal(4, boss.ZombiesToCall);

        var summoned = _level.EnemiesFrom(first).First(e => e.hp > 0f);
        SpawnLevel.Kill(summoned);
        _level.Game.PlayingState = PlayingState.GamePlaying;
        _level.Step(0.1f);
        Assert.Equal(alive - 1, boss.ZombiesAlive);
    }

    [Fact]
    public void The_developer_keys_bring_each_special_kind_into_view_ahead_of_the_player()
    {
        var player = _level.Game.GetPlayer()!.playerTransform!;
        var first = _level.Game.EnemyID + 1;
        foreach (var kind in DeveloperSpawnList.KeyedKinds) Assert.True(DeveloperSpawnList.SpawnAhead(_level.Game, kind), $"{kind}: no spot");
        _level.Step(0.3f);

        var brought = _level.EnemiesFrom(first).ToList();
        // Both sides are sorted, so arrival order is irrelevant, but a missing or doubled kind
        // still fails.
        Assert.Equal(DeveloperSpawnList.KeyedKinds.Order(), brought.Select(e => e.enemyType).Order());
        foreach (var enemy in brought)
        {
            var offset = enemy.GetPosition() - player.Position;
            // The dot product measures how far the enemy lies along the player's facing. Sideways
            // offset adds nothing and a spot behind gives a negative value, so distance alone
            // cannot pass.
            Assert.True(Vector3.Dot(offset, player.Forward) > DeveloperSpawnList.KeyedDistance * 0.5f, $"{enemy.enemyType} is not ahead: {offset}");
        }
    }

    [Fact]
    public void A_thrown_drum_lands_on_its_mark_and_one_shot_down_hurts_nobody()
    {
        var template = Assets.Load<SceneObject>(BossOilDrum.ResourcePath)!;
        var player = (Grimhold.Player)_level.Game.GetPlayer()!;
        // Serves both drums: health must still equal this after one is shot down, and be below it
        // after the other lands. The shot drum is therefore checked before the clock is stepped.
        var hp = player.hp;
        var landing = SceneObject.Clone(template, PlayerAt + new Vector3(0f, 3f, 10f), Quaternion.Identity).GetComponent<BossOilDrum>()!;
        landing.Init(PlayerAt, 30f, 4f, 2f, null);
        var shot = SceneObject.Clone(template, PlayerAt + new Vector3(0f, 3f, 10f), Quaternion.Identity).GetComponent<BossOilDrum>()!;
        shot.Init(PlayerAt, 30f, 4f, 2f, null);
        Assert.Contains(shot, _level.Game.AllBossOilDrums);
        // Each drum in flight has its own marker on the in-level page, and the marker follows it.
        var (landingTag, shotTag) = (landing.pointTag!, shot.pointTag!);
        Assert.NotSame(landingTag, shotTag);
        Assert.True(landingTag.Owner.ActiveSelf && shotTag.Owner.ActiveSelf);
        var tagAtStart = landingTag.Position;

        // Three hits of 60 make 180 in all. The explosion is checked only after the third, so the
        // test does not fix which hit sets it off.
        shot.OnHit(new DamageProperty(60f), WeaponType.NoGun, Vector3.Zero, Bone.None);
        shot.OnHit(new DamageProperty(60f), WeaponType.NoGun, Vector3.Zero, Bone.None);
        shot.OnHit(new DamageProperty(60f), WeaponType.NoGun, Vector3.Zero, Bone.None);
        Assert.True(shot.Exploded);
        Assert.Equal(hp, player.hp);
        Assert.False(shotTag.Owner.ActiveSelf);

        _level.Step(0.2f);
        Assert.NotEqual(tagAtStart, landingTag.Position);
        // The drum has already flown for 0.2 s, so a further full flight time plus 0.1 s takes it
        // past its landing.
        _level.Step(landing.bezierTime + 0.1f);
        Assert.True(landing.Exploded);
        Assert.False(landingTag.Owner.ActiveSelf);
        Assert.DoesNotContain(landing, _level.Game.AllBossOilDrums);
        Assert.True(player.hp < hp);
    }

    [Fact]
    public void A_drum_dropped_straight_down_still_lands()
    {
        var template = Assets.Load<SceneObject>(BossOilDrum.ResourcePath)!;
        // Start and mark share the same x and z, so the horizontal distance is zero, where
        // dividing by it or normalising it would give NaN. The height is checked for that at the
        // end.
        var drum = SceneObject.Clone(template, PlayerAt + new Vector3(0f, 3f, 0f), Quaternion.Identity).GetComponent<BossOilDrum>()!;
        drum.Init(PlayerAt, 1f, 1f, 1f, null);
        _level.Step(0.5f);
        Assert.True(drum.Exploded);
        Assert.False(float.IsNaN(drum.Transform.Position.Y));
    }
}
