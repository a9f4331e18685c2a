/*
 * Checks the player's state changes one logic step at a time, with fire and movement set directly
 * instead of through devices. The constructor swaps the FakeInput and a TestGun into the player
 * that PlayerWorld has initialised; Step fills the fake, runs DoLogic once with a chosen time step
 * and returns the resulting state. Long waits are therefore single large steps. Only the reload
 * test advances the session, because its end comes from the animation.
 */
using System.Numerics;

namespace Grimhold.Tests.Player;

/// <summary>The state table, driven by a scripted input controller.</summary>
public sealed class PlayerStateTests : IDisposable
{
    private sealed class FakeInput : InputController
    {
        public bool Fire;
        public Vector3 Move;

        /// <summary>
        /// Writes only fire and moveDirection, so CameraRotation keeps what a test or the player
        /// puts there.
        /// </summary>
        public override void ProcessInput(float deltaTime, InputInfo inputInfo)
        {
            inputInfo.fire = Fire;
            inputInfo.moveDirection = Move;
        }
    }

    private readonly PlayerWorld _world = new();
    private readonly FakeInput _input = new();
    private readonly TestGun _gun = new();

    public PlayerStateTests()
    {
        P.inputController = _input;
        P.weapon = _gun;
        P.weaponList = [_gun];
    }

    private Grimhold.Player P => _world.Player;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Runs exactly one DoLogic, so the returned state is the one reached from the previous state
    /// with this input. Movement is either full +Z or nothing.
    /// </summary>
    private PlayerState Step(bool fire, bool moving, float dt = 1f / 60f)
    {
        _input.Fire = fire;
        _input.Move = moving ? Vector3.UnitZ : Vector3.Zero;
        P.DoLogic(dt);
        return P.GetState()!;
    }

    [Fact]
    public void Firing_standing_then_moving_then_stopping_then_releasing()
    {
        Assert.Same(Grimhold.Player.SHOOT_STATE, Step(true, false));
        Assert.Same(Grimhold.Player.RUNSHOOT_STATE, Step(true, true));
        Assert.Same(Grimhold.Player.SHOOT_STATE, Step(true, false));
        Assert.Same(Grimhold.Player.AIM_STATE, Step(false, false));
        // The step that enters AIM sets the countdown to 3 without taking its own time off. A step
        // of 2.9 then leaves 0.1, still AIM, and the next 0.2 runs it out.
        Assert.Equal(3f, P.aimCount);
        Assert.Same(Grimhold.Player.AIM_STATE, Step(false, false, 2.9f));
        Assert.Same(Grimhold.Player.IDLE_STATE, Step(false, false, 0.2f));
        Assert.False(P.isAim);
    }

    [Fact]
    public void The_aim_countdown_ends_in_a_run_when_moving_and_counts_only_frames_without_fire()
    {
        Step(true, false);
        Step(false, false);
        // Five seconds would outlast the countdown, but a step with fire goes back to SHOOT. The
        // next release starts again from 3, so 3.1 seconds are needed to end it.
        Assert.Same(Grimhold.Player.SHOOT_STATE, Step(true, false, 5f));
        Step(false, false);
        Assert.Same(Grimhold.Player.RUN_STATE, Step(false, true, 3.1f));
    }

    [Fact]
    public void Reloading_guns_keep_the_runner_running_and_the_stander_idle()
    {
        Assert.Same(Grimhold.Player.RUN_STATE, Step(false, true));
        _gun.IsReload = true;
        Assert.Same(Grimhold.Player.RUN_STATE, Step(true, true));
        // Pressing fire while running with a reloading gun must tell the gun to stop, once, and
        // keep the run going.
        Assert.Equal(1, _gun.StopFires);
        Assert.Same(Grimhold.Player.IDLE_STATE, Step(true, false));
        Assert.Same(Grimhold.Player.IDLE_STATE, Step(true, false));
        // The test has not cleared IsReload: from IDLE, unlike from RUN, fire with movement does
        // enter RUNSHOOT.
        Assert.Same(Grimhold.Player.RUNSHOOT_STATE, Step(true, true));
    }

    [Fact]
    public void Shooting_never_moves_the_player()
    {
        Step(true, false);
        var before = _world.Body.Position;
        _input.Move = Vector3.Zero;
        for (var i = 0; i < 30; i++) Step(true, false);
        Assert.Equal(before, _world.Body.Position);
    }

    [Fact]
    public void Plain_hits_change_no_state_and_critical_ones_spare_a_reload()
    {
        Step(true, false);
        P.OnHit(1f, false, AttackType.NORMAL_UNDODGGE);
        Assert.Same(Grimhold.Player.SHOOT_STATE, P.GetState());

        // A critical hit starts a full-body action from IDLE but not from CHARGER, where it would
        // break off the reload.
        P.SetState(Grimhold.Player.CHARGER_STATE);
        P.OnHit(1f, true, AttackType.NORMAL_UNDODGGE);
        Assert.Same(Grimhold.Player.CHARGER_STATE, P.GetState());

        P.SetState(Grimhold.Player.IDLE_STATE);
        P.OnHit(1f, true, AttackType.NORMAL_UNDODGGE);
        Assert.Same(Grimhold.Player.FULLBODY_ACTION, P.GetState());
        Assert.False(P.IsFullBodyActionOver);
        // A quick-time event is refused while the full-body action is still playing.
        Assert.False(P.DoQTE());
    }

    [Fact]
    public void A_full_body_action_holds_the_camera_until_it_is_over()
    {
        P.DoFullBodyState(false);
        // The fake never touches this value, so the zero found after the step is the player's
        // doing.
        _input.CameraRotation = new Vector2(5, 5);
        Step(false, true);
        Assert.Equal(Vector2.Zero, _input.CameraRotation);
        Assert.Same(Grimhold.Player.FULLBODY_ACTION, P.GetState());
        // The action ends only by this call; the step before it asked for movement and still
        // stayed in FULLBODY_ACTION.
        P.OnFullbodyActionOver();
        Assert.Same(Grimhold.Player.RUN_STATE, Step(false, true));
    }

    [Fact]
    public void A_reload_runs_on_the_animation_and_its_listener_shows_the_progress()
    {
        // Without a controller no input can interfere while the session's frames play the reload.
        P.inputController = null;
        _gun.sbulletCount = 5;
        P.DoReload();
        Assert.Same(Grimhold.Player.CHARGER_STATE, P.GetState());
        _world.Session.Seconds(3f);
        // The magazine lacks 30 - 5 = 25 rounds, which come out of the reserve: 90 - 25 = 65.
        Assert.Equal((30, 65), (_gun.sbulletCount, _gun.maxGunLoad));
        Assert.Same(Grimhold.Player.IDLE_STATE, P.GetState());
        var progress = _world.Level.Progress;
        // The percentage is reset before the circle is shown, so an old value never appears.
        Assert.Equal(["0.0", "show circle"], progress.Take(2));
        Assert.Contains("hide circle", progress);
        Assert.True(progress.IndexOf("hide circle") > progress.IndexOf("show circle"));
    }

    [Fact]
    public void The_older_top_down_scheme_runs_without_a_respawn_point()
    {
        var topDown = new TopWatchingInputController();
        topDown.Init(_world.Level, P);
        Assert.Null(P.GetRespawnTransform());
        topDown.ProcessInput(0.02f, new InputInfo());
        // With empty input the movement is only gravity for the 0.02 s step.
        Assert.Equal(Engine.Physics.PhysicsWorld.Current.Gravity * 0.02f, topDown.moveDirection);
        Assert.Equal(1, _gun.StopFires);
    }

    [Fact]
    public void Setting_aim_again_restarts_its_countdown()
    {
        P.SetState(Grimhold.Player.AIM_STATE);
        Step(false, false, 2f);
        // Two of the three seconds are used up; setting the state it is already in must still
        // enter it afresh.
        P.SetState(Grimhold.Player.AIM_STATE);
        Assert.Equal(3f, P.aimCount);
    }

    [Fact]
    public void Without_a_gun_every_step_and_command_is_safe()
    {
        P.weapon = null;
        P.weaponList = [];
        // Covers the four combinations of fire and movement; a missing null check on the weapon
        // would throw here.
        foreach (var (fire, moving) in new[] { (true, false), (true, true), (false, true), (false, false) }) Step(fire, moving);
        P.DoReload();
        Assert.False(P.ChangeWeapon());
        Assert.True(P.BulletEmpty());
        P.OnFullbodyActionOver();
        P.DoRevive();
        // With both weapon slots at 0, InitWeapons finds nothing to equip, so the weapon stays
        // null and the fight power is 0.
        DataCenter.PlayerDataManager.Player.Weapon1 = DataCenter.PlayerDataManager.Player.Weapon2 = 0;
        P.InitWeapons();
        Assert.Null(P.GetWeapon());
        Assert.Equal(0f, P.MaxWeaponFightPower);
    }
}
