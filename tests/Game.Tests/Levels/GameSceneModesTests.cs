/*
 * Drives a started level through its special modes and reads the outcome from the scene's
 * PlayingState, the fakes and a shared log of calls. The constructor lets the level run for a
 * moment and then clears that log, so what a test finds there was caused by the test itself.
 * KillMission sets up the mission on which the loss, revive and prediction tests depend. The last
 * test goes through the static ChooseEnemyColumn and needs no fakes.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>The cannon switch, the level's loss checks, revive, the sniper rules and the enemy stat column.</summary>
public sealed class GameSceneModesTests : IDisposable
{
    private readonly LevelWorld _world = new();
    private readonly GameScene _scene;

    public GameSceneModesTests()
    {
        _world.StartSimple();
        _world.Session.Seconds(1.2f);
        _scene = _world.Scene;
        _world.Order.Clear();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Registers a kill mission and makes it the active one. The progress is set after activation,
    /// so the requested value is what the checks see.
    /// </summary>
    private Mission KillMission(int target, int done = 0, bool key = false)
    {
        var mission = new Mission(7) { mType = EMission.KILL_ENEMY, targetAmount = target, needKeyEnemy = key };
        _world.Missions.missions.Add(mission);
        _world.Missions.ActiveMission(7);
        mission.curAmount = done;
        return mission;
    }

    [Fact]
    public void Mounting_the_cannon_pauses_fades_switches_fades_back_then_calls_back_before_play_resumes()
    {
        var npc = new FakeTarget("gunner", Vector3.Zero);
        var anchor = new SceneObject("anchor").Transform;
        anchor.Position = new Vector3(4, 3, 2);
        var enemy = new FakeEnemy("E_1");
        _scene.AddEnemy(enemy);
        // Stays null until the callback runs, which lets the test tell "not called yet" from any
        // real state.
        PlayingState? stateAtCallback = null;

        _scene.SetPlayer2Cannon(new FakeCannon(npc, anchor, _world.Order), () =>
        {
            stateAtCallback = _scene.PlayingState;
            _world.Order.Add("callback");
        });

        Assert.Equal(PlayingState.GamePause, _scene.PlayingState);
        Assert.DoesNotContain("FollowCannon", _world.Camera.Calls);
        // Slightly more than one second carries the sequence past the first fade, where the switch
        // takes place; before that the camera must not have moved.
        _world.Session.Seconds(1.05f);
        Assert.Contains("FollowCannon", _world.Camera.Calls);
        Assert.Equal(GamePlayingMode.Cannon, _scene.PlayingMode);
        // Enemies turn to the gunner, as the player is hidden during cannon mode.
        Assert.Same(npc, enemy.target);
        Assert.Equal(anchor.Position, _world.Camera.CameraTransform.Position);
        // The per-frame DoLogic entries are filtered out, as they would fall between the steps
        // whose order matters.
        Assert.Equal(["player.Pause", "player.CannonState", "player.Hide"], _world.Order.Where(o => o is not ("player.DoLogic" or "cannon.DoLogic")).Take(3));
        Assert.True(_world.Pages.Logs.Exists(l => l is { Level: LogLevel.Debug, Text: "SetPlayer2Cannon" }));
        Assert.Null(stateAtCallback);

        _world.Session.Seconds(1.05f);
        // The callback still sees the pause, while the scene is playing right after it: play
        // resumes only once the callback has returned.
        Assert.Equal(PlayingState.GamePause, stateAtCallback);
        Assert.Equal(PlayingState.GamePlaying, _scene.PlayingState);
        _scene.DoControlCannonShoot(true);
        Assert.Contains("cannon.Shoot True", _world.Order);
    }

    [Fact]
    public void Without_a_manned_cannon_the_fire_button_does_nothing()
    {
        _scene.DoControlCannonShoot(true);
        Assert.Empty(_world.Order);
    }

    /// <summary>
    /// Without the key rule all enemies count: 5 needed with 4 left is lost, with 5 left it is not.
    /// With it only key enemies count, so 3 needed is lost although five stand there, because two
    /// of them are key.
    /// </summary>
    [Theory]
    [InlineData(5, 4, false, 0, true)]
    [InlineData(5, 5, false, 0, false)]
    [InlineData(3, 5, true, 2, true)]
    [InlineData(2, 5, true, 2, false)]
    public void A_kill_mission_is_lost_when_too_few_enemies_are_left(int needed, int enemies, bool key, int keyEnemies, bool lost)
    {
        // One kill is already done, so a target of needed + 1 leaves exactly the needed number
        // open.
        KillMission(needed + 1, done: 1, key: key);
        for (var i = 0; i < enemies; i++) _scene.AddEnemy(new FakeEnemy($"E_{i}") { keyEnemy = i < keyEnemies });

        _scene.DoCheckEnemyEnough2Mission();

        Assert.Equal(lost ? PlayingState.GameLose : PlayingState.GamePlaying, _scene.PlayingState);
    }

    [Fact]
    public void A_sniper_escape_ends_the_level_only_while_playing_in_sniper_mode_and_a_loss_is_not_repeated()
    {
        KillMission(3);
        _scene.PlayingMode = GamePlayingMode.SnipeMode;
        _scene.PlayingState = PlayingState.GamePause;
        // While paused, an escape changes nothing.
        _scene.CheckEnemyEscapedOrReachPathEnd();
        Assert.Equal(PlayingState.GamePause, _scene.PlayingState);

        _scene.PlayingState = PlayingState.GamePlaying;
        _scene.CheckEnemyEscapedOrReachPathEnd();
        // The level is already lost, so this call must not log a second result.
        _scene.LoseGame();
        Assert.Equal(PlayingState.GameLose, _scene.PlayingState);
        Assert.Single(_world.Pages.Logs, l => l.Text.StartsWith("level result: lose", StringComparison.Ordinal));

        _scene.GameWin();
        // A win that has been declared is not turned back into a loss.
        _scene.LoseGame();
        Assert.Equal(PlayingState.GameWin, _scene.PlayingState);
    }

    [Fact]
    public void Revive_brings_back_the_player_the_escort_and_the_mission_clock()
    {
        var mission = KillMission(3);
        mission.isTimeLimited = true;
        mission.limitTime = 30f;
        // Zero means the clock has run out; revive must refill it from limitTime.
        mission.countDown = 0f;
        var npc = new FakeTarget("escort", Vector3.Zero);
        _scene.SetEnemyTarget(npc, false);
        _scene.LoseGame();

        _scene.Revive();

        Assert.Equal(PlayingState.GamePlaying, _scene.PlayingState);
        Assert.Equal(1, _world.Player!.Revives);
        Assert.Contains("Revive", npc.Calls);
        Assert.Equal(30f, mission.countDown);
    }

    /// <summary>
    /// The result is true when the magazine is empty. With reserve left the player reloads; with
    /// none the level is lost and no reload is attempted.
    /// </summary>
    [Theory]
    [InlineData(3, 10, false, false)]
    [InlineData(0, 10, true, false)]
    [InlineData(0, 0, true, true)]
    public void The_sniper_magazine_rule(int bullets, int reserve, bool result, bool lost)
    {
        _world.Player!.BulletCount = bullets;
        _world.Player.MaxGunload = reserve;

        Assert.Equal(result, _scene.DoCheckSniperBullet());
        Assert.Equal(lost, _scene.PlayingState == PlayingState.GameLose);
        Assert.Equal(result && !lost, _world.Order.Contains("player.Reload"));
    }

    [Fact]
    public void The_shot_prediction_passes_misses_and_counts_an_enemy_hit_twice_once()
    {
        KillMission(2);
        var a = new FakeEnemy("E_1") { hp = 10f };
        var b = new FakeEnemy("E_2") { hp = 10f };
        var miss = new WeaponHitInfo();
        // Each list starts with a hit that has no enemy, which must be skipped. Damage equals
        // health at 10, so one hit kills.
        List<WeaponHitInfo> Hits(params FakeEnemy[] enemies) => [miss, .. enemies.Select(e => new WeaponHitInfo { enemy = e, damage = 10f })];

        // Two hits on the same enemy are one kill, short of the two required; two different
        // enemies are enough.
        Assert.False(_scene.SimulateKillEnemy2CheckMission(Hits(a, a)));
        Assert.True(_scene.SimulateKillEnemy2CheckMission(Hits(a, b)));
        // The prediction leaves the real progress untouched.
        Assert.Equal(0, _world.Missions.CurMission!.curAmount);
    }

    /// <summary>
    /// Gold levels go one back, so 4 gives 3; wipe-out levels go two back, so 5 gives 3. Level 2
    /// would give 0 for wipe-out and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(CheckpointType.GOLD, 1, 1)]
    [InlineData(CheckpointType.GOLD, 2, 1)]
    [InlineData(CheckpointType.GOLD, 4, 3)]
    [InlineData(CheckpointType.WIPE_OUT, 2, 1)]
    [InlineData(CheckpointType.WIPE_OUT, 5, 3)]
    public void Gold_and_random_levels_read_the_column_one_or_two_levels_back_never_below_level_1(CheckpointType type, int current, int column)
    {
        // Passing all levels below the wanted one makes it the current level, which the next
        // assertion confirms.
        for (var id = 1; id < current; id++) CheckpointDataManager.SetCheckpointPassed(CheckpointDataManager.GetCheckpointData(id)!);
        Assert.Equal(current, CheckpointDataManager.GetCurrentCheckpoint()!.ID);

        // The level's own DataID of 40 must not be used for these types.
        GameScene.ChooseEnemyColumn(new CheckpointData { ID = 500, Type = type, DataID = 40 });

        Assert.Equal(column, EnemyDataManager.DataID);
    }
}
