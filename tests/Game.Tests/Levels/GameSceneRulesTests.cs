/*
 * Exercises the rules of one running scene and reads the effects back from recording fakes. The
 * constructor starts a simple level, keeps its scene and empties the shared call log, so the log
 * holds what the test itself caused. A test then registers fakes, calls a scene rule, and compares
 * the calls, hits, camera shakes or counters that result. xUnit creates a new instance for each
 * case, so worlds are not carried over; achievement counts come from a static manager and are
 * therefore compared as differences from a value read beforehand.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>The running level's rules: the frame step, the playing state, kills, explosions, targets and bullet time.</summary>
public sealed class GameSceneRulesTests : IDisposable
{
    private readonly LevelWorld _world = new();
    private readonly GameScene _scene;

    public GameSceneRulesTests()
    {
        _world.StartSimple();
        _scene = _world.Scene;
        // Has to follow the start: entries logged while starting would otherwise come before those
        // that the tests compare as whole lists.
        _world.Order.Clear();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A missing record reads as 0 both before and after a kill, so a test expecting an increase
    /// then fails on the number instead of throwing.
    /// </summary>
    private static int Achieved(AchievementType type) => AchievementDataManager.GetAchievementData(type)?.CurrentValue ?? 0;

    /// <summary>
    /// The name is also the key by which the scene looks up and removes the enemy. The default
    /// position is the origin, which the explosion tests use as the centre of the blast.
    /// </summary>
    private FakeEnemy Add(string name, EnemyType type = EnemyType.E_TSHIRT, Vector3 position = default)
    {
        var enemy = new FakeEnemy(name, type, position);
        _scene.AddEnemy(enemy);
        return enemy;
    }

    [Fact]
    public void The_frame_steps_player_cannon_and_a_snapshot_of_the_enemies_in_order()
    {
        var a = Add("E_1");
        var b = Add("E_2");
        var late = new FakeEnemy("E_3");
        // Changes the registry while the scene is walking it: E_2 goes before its turn and E_3
        // arrives after the walk began. Stepping a snapshot keeps E_3 out of this frame, and E_2
        // must still be passed over although the snapshot was taken with it present.
        a.OnStep = () =>
        {
            _scene.RemoveEnemy("E_2");
            _scene.AddEnemy(late);
            _world.Order.Add("E_1");
        };
        _scene.ControlledCannon = new FakeCannon(new FakeTarget("npc", Vector3.Zero), new SceneObject("anchor").Transform, _world.Order);

        _scene.DoLogic(0.016f);

        Assert.Equal(["player.DoLogic", "cannon.DoLogic", "E_1"], _world.Order);
        Assert.Empty(b.Calls);
        Assert.Empty(late.Calls);
        // The callback runs again here, so E_2 is removed while absent and E_3 added while already
        // present. E_3 must still be stepped just once.
        _scene.DoLogic(0.016f);
        Assert.Equal(["DoLogic"], late.Calls);
    }

    /// <summary>
    /// The player and the target get the same pause or resume in both modes; the enemies' call
    /// depends on the mode, with Freeze and UnFreeze in SnipeMode and Pause and Resume in Normal.
    /// </summary>
    [Theory]
    [InlineData(GamePlayingMode.Normal, PlayingState.GamePause, "Pause", "player.Pause")]
    [InlineData(GamePlayingMode.Normal, PlayingState.GameWin, "Pause", "player.Pause")]
    [InlineData(GamePlayingMode.SnipeMode, PlayingState.GamePlot, "Freeze", "player.Pause")]
    [InlineData(GamePlayingMode.Normal, PlayingState.GamePlaying, "Resume", "player.Resume")]
    [InlineData(GamePlayingMode.SnipeMode, PlayingState.GamePlaying, "UnFreeze", "player.Resume")]
    public void Setting_the_playing_state_pauses_or_resumes_enemies_player_and_target(GamePlayingMode mode, PlayingState state, string enemyCall, string playerCall)
    {
        var enemy = Add("E_1");
        var npc = new FakeTarget("npc", Vector3.Zero);
        _scene.SetEnemyTarget(npc, false);
        // Set before the state, because the enemies' call is chosen by the mode in force when the
        // state is assigned.
        _scene.PlayingMode = mode;

        _scene.PlayingState = state;

        // Looks at the last call because registering the enemy and changing its target may have
        // recorded others first.
        Assert.Equal(enemyCall, enemy.Calls.Last());
        Assert.Equal([playerCall], _world.Order);
        Assert.Equal(state == PlayingState.GamePlaying ? "Resume" : "Pause", npc.Calls.Last());
    }

    [Theory]
    [InlineData(PlayingState.WaitForEnd)]
    [InlineData(PlayingState.GameQuit)]
    [InlineData(PlayingState.Changing)]
    public void Some_states_are_only_stored(PlayingState state)
    {
        var enemy = Add("E_1");
        _scene.PlayingState = state;
        // CheckTarget is tolerated because it does not come from a state change; any other call
        // would mean the state had reached the enemy.
        Assert.DoesNotContain(enemy.Calls, c => c != "CheckTarget");
        Assert.Empty(_world.Order);
    }

    /// <summary>
    /// Mission progress has no column because it is 1 in every row, even for kills by an NPC or an
    /// enemy weapon. A head shot counts only along with a player kill: NPC_GUN with a head shot
    /// gives 0 and 0. A null achievement means that no weapon counter is checked for that row.
    /// </summary>
    public static TheoryData<EnemyType, WeaponType, bool, int, int, AchievementType?> Kills => new()
    {
        // kind, weapon, head shot, player kills counted, head shots counted, weapon achievement
        { EnemyType.E_TSHIRT, WeaponType.AssaultRifle, false, 1, 0, AchievementType.MACHINEGUN_KILL },
        { EnemyType.E_TSHIRT, WeaponType.ShotGun, true, 1, 1, AchievementType.SHOTGUN_KILL },
        { EnemyType.E_SPITTER, WeaponType.HandGun, false, 1, 0, AchievementType.PISTOL_KILL },
        { EnemyType.E_TSHIRT, WeaponType.PLAYER_QTE, false, 1, 0, null },
        { EnemyType.E_TSHIRT, WeaponType.PLAYER_CANNON, true, 1, 1, null },
        { EnemyType.E_TSHIRT, WeaponType.NPC_GUN, true, 0, 0, null },
        { EnemyType.E_BUTCHER, WeaponType.Saw, false, 0, 0, null },
        { EnemyType.E_TSHIRT, WeaponType.NurseSaliva, false, 0, 0, null },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_kill_counts_for_the_mission_always_and_for_the_player_only_with_the_players_weapons(
        EnemyType type, WeaponType weapon, bool headShot, int kills, int headShots, AchievementType? gunAchievement)
    {
        // A target of 5 leaves the mission unfinished after one kill, so its amount can be read as
        // plain progress.
        var mission = new Mission(1) { mType = EMission.KILL_ENEMY, targetAmount = 5 };
        _world.Missions.missions.Add(mission);
        _world.Missions.ActiveMission(1);
        var killsBefore = Achieved(AchievementType.KILL_ENEMY);
        var gunBefore = gunAchievement is { } g ? Achieved(g) : 0;

        _scene.DoKillEnemy(type, weapon, headShot, false);

        Assert.Equal(1, mission.curAmount);
        Assert.Equal(kills, _scene.PlayerKill);
        Assert.Equal(headShots, _scene.PlayerHeadShot);
        Assert.Equal(kills, _scene.ContinousKillNum);
        Assert.Equal(killsBefore + kills, Achieved(AchievementType.KILL_ENEMY));
        if (gunAchievement is { } gun) Assert.Equal(gunBefore + 1, Achieved(gun));
    }

    [Fact]
    public void The_kill_streak_window_is_1_5_s()
    {
        // The second kill comes after 1.4 s, inside the window, and makes the streak 2. A further
        // 1.6 s is longer than the window even if counted from that second kill, so the streak
        // falls to 0 and the next kill starts again at 1.
        _scene.DoKillEnemy(EnemyType.E_TSHIRT, WeaponType.AssaultRifle, false, false);
        _scene.DoLogic(1.4f);
        _scene.DoKillEnemy(EnemyType.E_TSHIRT, WeaponType.AssaultRifle, false, false);
        Assert.Equal(2, _scene.ContinousKillNum);
        _scene.DoLogic(1.6f);
        Assert.Equal(0, _scene.ContinousKillNum);
        _scene.DoKillEnemy(EnemyType.E_TSHIRT, WeaponType.AssaultRifle, false, false);
        Assert.Equal(1, _scene.ContinousKillNum);
    }

    [Fact]
    public void A_fixed_damage_explosion_spares_elites_unless_asked_hits_at_the_radius_and_shakes_hard()
    {
        // The radius is 3 and its edge is included: an enemy at 3 is hit, one at 3.01 is not. The
        // spitter and E_BOMBER2 share one spot, so only their kind can explain why the first is
        // spared and the second hit.
        var atRadius = Add("E_1", position: new Vector3(3, 0, 0));
        var beyond = Add("E_2", position: new Vector3(3.01f, 0, 0));
        var atCentre = Add("E_3");
        var spitter = Add("E_4", EnemyType.E_SPITTER, new Vector3(1, 0, 0));
        var bomber2 = Add("E_5", EnemyType.E_BOMBER2, new Vector3(1, 0, 0));

        _scene.Bomb2Enemies(50f, Vector3.Zero, 4f, 3f, WeaponType.GrenadeRifle, false, null);

        Assert.Single(atRadius.Hits);
        Assert.Empty(beyond.Hits);
        Assert.Empty(spitter.Hits);
        Assert.Single(bomber2.Hits);
        var hit = atCentre.Hits.Single();
        // An enemy exactly at the centre has no direction away from it. Normalizing a zero offset
        // would give NaN components, so the expected direction is zero.
        Assert.Equal(Vector3.Zero, hit.Damage.hitDir);
        Assert.Equal((50f, 4f, WeaponType.GrenadeRifle, Bone.MiddleSpine), (hit.Damage.damage, hit.Damage.force, hit.Weapon, hit.Bone));
        Assert.Equal(Vector3.UnitX, atRadius.Hits[0].Damage.hitDir);
        Assert.Equal([CameraShakeType.DRASTIC], _world.Camera.Shakes);

        // The same blast with elites included. The spitter was spared before, so a single hit in
        // its list must come from this call.
        _scene.Bomb2Enemies(50f, Vector3.Zero, 4f, 3f, WeaponType.GrenadeRifle, true, null);
        Assert.Single(spitter.Hits);
    }

    [Fact]
    public void A_drum_explosion_takes_a_share_of_maximum_hit_points_and_neither_shakes_nor_sets_off_drums()
    {
        var normal = Add("E_1", position: new Vector3(1, 0, 0));
        var elite = Add("E_2", EnemyType.E_BUTCHER, new Vector3(0, 0, 1));
        // About 1.41 from the centre, nearer than both the 3 and the 2 passed below, so distance
        // cannot be why this drum stays whole.
        var drum = new FakeDrum(_scene, "drum", new Vector3(1, 0, 1));

        // The first share applies to ordinary enemies and the second to elites. With a maximum of
        // 100 hit points, 0.5 gives 50 and 0.2 gives 20.
        _scene.Bomb2Enemies(0.5f, 0.2f, 3f, Vector3.Zero, 2f, WeaponType.NoGun);

        Assert.Equal(50f, normal.Hits.Single().Damage.damage, 3);
        Assert.Equal(20f, elite.Hits.Single().Damage.damage, 3);
        Assert.Equal(0, drum.Explosions);
        Assert.Empty(_world.Camera.Shakes);
    }

    [Fact]
    public void Drums_chain_within_the_frame_each_once_and_one_leaving_the_list_mid_walk_skips_no_other()
    {
        // a is hit by the blast; a's own explosion sets off b; b sets off c (out of the first blast's reach).
        var a = new FakeDrum(_scene, "a", new Vector3(1, 0, 0), chainRadius: 2f);
        var b = new FakeDrum(_scene, "b", new Vector3(2.5f, 0, 0), chainRadius: 2f);
        var c = new FakeDrum(_scene, "c", new Vector3(4f, 0, 0), chainRadius: 2f);
        var far = new FakeDrum(_scene, "far", new Vector3(20f, 0, 0), chainRadius: 2f);

        // With a reach of 2.5, a at 1 is inside and b at 2.5 is on the edge, so b may be reached
        // both directly and through a, yet must explode once. c at 4 is 1.5 from b and 3 from a,
        // so only b can set it off. The far drum is 16 from c, beyond its chain radius of 2.
        _scene.CheckAllBreakableDrums(Vector3.Zero, 2.5f, null);

        Assert.Equal([1, 1, 1, 0], new[] { a, b, c, far }.Select(d => d.Explosions));
        // Infinite damage breaks a drum in one hit, whatever hit points it has.
        Assert.True(float.IsPositiveInfinity(a.Hits[0].damage));
        // Exploded drums take themselves off the list during the walk, so only the untouched one
        // remains.
        Assert.Equal([far], _scene.AllBreakAbleDrums.Cast<FakeDrum>());
    }

    [Fact]
    public void Bullet_time_greys_the_picture_holds_while_paused_and_ends_only_in_play()
    {
        var enemy = Add("E_1");
        _scene.PlayingState = PlayingState.GamePause;
        // Started with 1 s while paused. The 5 s step below must use up none of it; once playing,
        // the first 0.6 s leaves 0.4 s and the second ends it.
        _scene.DoBulletTime(1f);
        Assert.Equal(GameScene.BulletTimeSaturation, _world.Camera.Saturation);
        Assert.Contains("BulletTimeOn", enemy.Calls);

        _scene.DoLogic(5f);
        Assert.True(_scene.IsInBulletTime);

        _scene.PlayingState = PlayingState.GamePlaying;
        _scene.DoLogic(0.6f);
        Assert.True(_scene.IsInBulletTime);
        _scene.DoLogic(0.6f);
        Assert.False(_scene.IsInBulletTime);
        Assert.Contains("BulletTimeOff", enemy.Calls);
        Assert.Contains("player.Stop Adrenaline_loop", _world.Order);
        Assert.Equal(1f, _world.Camera.Saturation);
    }

    /// <summary>
    /// The attack radius is 3 and its edge is excluded, unlike the edge of an explosion: at 2 the
    /// player is chosen, at exactly 3 the enemy target is.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(3f, false)]
    public void An_enemy_prefers_the_visible_player_strictly_inside_its_attack_radius(float distance, bool player)
    {
        var npc = new FakeTarget("npc", new Vector3(10, 0, 0));
        Assert.Same(_scene.DefaultTarget, _scene.CheckTarget(Vector3.Zero, 3f));
        _scene.SetEnemyTarget(npc, false);
        var at = _world.Player!.GetTransform().Position + new Vector3(0, 0, distance);

        var target = _scene.CheckTarget(at, 3f);

        Assert.Same(player ? _world.Player : npc, target);
        // Hiding the player must give the enemy target even at a distance of 2, where the visible
        // player was chosen a moment earlier.
        _world.Player.Visible = false;
        Assert.Same(npc, _scene.CheckTarget(at, 3f));
    }

    [Fact]
    public void The_enemy_registry_numbers_looks_up_and_reports_a_scene_enemy_it_does_not_hold()
    {
        Assert.Equal(1, _scene.GetNextEnemyID());
        Assert.Equal(2, _scene.GetNextEnemyID());
        var enemy = Add("E_7");
        Assert.Same(enemy, _scene.GetEnemyByID("E_7"));
        Assert.Null(_scene.GetEnemyByID("E_8"));
        _scene.CreateSceneSpawnedEnemy(enemy);
        Assert.Equal((1, 0), (_scene.GetSceneEnemiesCount(), _scene.GetSpawnedEnemiesCount()));
        _scene.DeleteSceneSpawnedEnemy(enemy);
        // The repeat is deliberate: the first call removes the enemy, the second finds nothing and
        // must log that instead of throwing. The expected text has no space after the name.
        _scene.DeleteSceneSpawnedEnemy(enemy);
        Assert.True(_world.Pages.Logged("E_7is not in sceneSpawnedList"));
        Assert.NotNull(_scene.GetEnemyPool(EnemyType.E_BOMBER2));
        // ZOMBIE_NUM has no pool, and asking for it must give null, not an exception.
        Assert.Null(_scene.GetEnemyPool(EnemyType.ZOMBIE_NUM));
    }
}

