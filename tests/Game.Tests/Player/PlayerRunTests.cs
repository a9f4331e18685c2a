/*
 * Runs the player through whole engine frames in the yard and checks where the body, the camera
 * and the state end up. PlayerWorld.Script replaces the input device and counts its frame numbers
 * from the moment of the call, so a test scripts first and then steps the session. Tests that need
 * a certain heading write the camera's yaw after a frame or two, and the held key then moves the
 * body relative to it. The weapon tests put in a TestGun, whose Aim value decides what the
 * crosshair reports.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Player;

/// <summary>The player in the yard, driven by scripted keys and mouse as a desktop player would.</summary>
public sealed class PlayerRunTests : IDisposable
{
    private readonly PlayerWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Holding_W_runs_the_player_forward_at_its_normal_speed()
    {
        var start = _world.Body.Position;
        // W is down for 120 frames of 1/60 s, so the range of 5.5 to 7.3 m over two seconds means
        // about 2.75 to 3.65 m/s. The few frames after the release let the player fall back to
        // IDLE.
        _world.Script("1 key W down\n121 key W up");
        _world.Session.Frames(125);
        var moved = PlayerWorld.Flat(_world.Body.Position - start);
        Assert.InRange(moved.Z, 5.5f, 7.3f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.05f);
        Assert.Same(Grimhold.Player.IDLE_STATE, _world.Player.GetState());
    }

    [Fact]
    public void A_diagonal_thumb_is_no_faster_than_a_straight_one()
    {
        var start = _world.Body.Position;
        _world.Script("1 key D down\n1 key S down\n61 key D up\n61 key S up");
        _world.Session.Frames(65);
        var moved = PlayerWorld.Flat(_world.Body.Position - start);
        Assert.True(moved.X > 1f && moved.Z < -1f, $"moved {moved}");
        // One second of running. Two full axes added up would be 1.41 times too fast, for example
        // 3.2 m becoming 4.5 m, which is outside this range.
        Assert.InRange(moved.Length(), 2.5f, 3.7f);
    }

    [Fact]
    public void The_body_slides_round_a_pillar_the_walkable_mesh_does_not_cut_out()
    {
        _world.Script("1 key W down\n240 key W up");
        _world.Session.Frames(1);
        // At yaw 45 forward points equally along +X and +Z, towards the pillar centred on (3, 3).
        _world.Camera.angelH = 45f;
        var closest = float.MaxValue;
        for (var i = 0; i < 240; i++)
        {
            _world.Session.Frames(1);
            // Sampled every frame, since the final position alone would not show a body that had
            // cut through the pillar.
            closest = MathF.Min(closest, PlayerWorld.Flat(_world.Body.Position - new Vector3(3, 0, 3)).Length());
        }
        Assert.True(closest >= 0.6f, $"came within {closest} m of the pillar's centre");
        // The pillar's centre is 4.24 m from the origin, so more than 6 m means the body got past
        // it and did not stop against it.
        Assert.True(PlayerWorld.Flat(_world.Body.Position).Length() > 6f, $"stuck at {_world.Body.Position}");
    }

    [Fact]
    public void A_mouse_drag_turns_the_camera_and_the_player_with_it()
    {
        // The moves with the button down are 10, 20 and 20 pixels; the expected yaw counts only
        // the last two, so the first one turns nothing.
        _world.Script("1 mouse 900 400\n2 button Left down\n3 mouse 910 400\n4 mouse 930 400\n5 mouse 950 400\n6 button Left up");
        _world.Session.Frames(40);
        // Two moved frames of 20 pixels: 2 × 20 × 0.3 × 0.03 × 15 × 1.7 yaw.
        Assert.Equal(9.18f, _world.Camera.angelH, 2);
        // Precision 0 compares whole degrees, which leaves the body a little room while it follows
        // the camera.
        Assert.Equal(9.18f, _world.Body.EulerAngles.Y, 0);
        // A flat drag leaves the pitch where the rig rests.
        Assert.Equal(_world.Camera.fixedAngelV, _world.Camera.angelV);
    }

    [Fact]
    public void A_plot_mid_drag_leaves_the_yaw_where_it_was()
    {
        _world.Script("1 mouse 900 400\n2 button Left down\n3 mouse 910 400\n4 mouse 930 400\n5 mouse 950 400\n6 mouse 970 400\n7 mouse 990 400\n40 button Left up");
        // Five frames end in the middle of the drag, so the remaining moves fall into the plot.
        _world.Session.Frames(5);
        _world.Level.PlayingState = PlayingState.GamePlot;
        var yaw = _world.Camera.angelH;
        _world.Session.Frames(20);
        Assert.Equal(yaw, _world.Camera.angelH);
        _world.Level.PlayingState = PlayingState.GamePlaying;
        // The button is still held when play resumes and is lifted only at frame 40, so this also
        // proves that the drag made during the plot is not applied afterwards.
        _world.Session.Frames(20);
        Assert.Equal(yaw, _world.Camera.angelH);
    }

    [Fact]
    public void Backed_into_a_wall_the_camera_stays_on_the_player_side()
    {
        // Face away from the wall ahead: walking backwards puts the wall behind the camera.
        _world.Script("1 key S down");
        _world.Session.Frames(2);
        _world.Camera.angelH = 180f;
        // Five seconds, ample time to reach the wall at running speed and stay pressed against it.
        _world.Session.Frames(300);
        Assert.True(_world.Body.Position.Z > 5f, $"player at {_world.Body.Position}");
        Assert.False(_world.WallBetweenShoulderAndCamera());
        // The wall ahead stands at z = 7.5. The bound checks the camera's own side of it, apart
        // from what the ray reports.
        Assert.True(_world.Camera.Transform.Position.Z < 7.5f, $"camera at {_world.Camera.Transform.Position}");
    }

    [Fact]
    public void In_a_corner_neither_wall_comes_between_shoulder_and_camera()
    {
        // Towards the corner of the side wall (x = -6) and the wall ahead (z = 7.5), facing out of it.
        _world.Script("1 key S down");
        _world.Session.Frames(2);
        // Yaw 135 faces +X and -Z, so walking backwards leads to -X and +Z, into the corner.
        _world.Camera.angelH = 135f;
        _world.Session.Frames(400);
        Assert.True(_world.Body.Position.X < -4.5f && _world.Body.Position.Z > 6f, $"player at {_world.Body.Position}");
        Assert.False(_world.WallBetweenShoulderAndCamera());
        var camera = _world.Camera.Transform.Position;
        Assert.True(camera.X > -6f && camera.Z < 7.5f, $"camera at {camera}");
    }

    [Fact]
    public void In_autofire_an_aimed_crosshair_shoots_on_the_animation_key_frames()
    {
        var gun = new TestGun { Aim = AimState.Aimed };
        _world.Player.weaponList = [gun];
        _world.Player.ChangeWeapon(gun);
        // No fire input is scripted: the aimed crosshair alone has to start the shooting. The
        // second gives the animation time to reach its shot key frames, which are what call the
        // gun's Fire.
        _world.Session.Seconds(1f);
        Assert.Same(Grimhold.Player.SHOOT_STATE, _world.Player.GetState());
        Assert.True(gun.Shots > 0, "no shot key frame reached the gun");

        // Losing the target leads to AIM and not straight to IDLE, because the aim countdown is
        // still running.
        gun.Aim = AimState.Miss;
        _world.Session.Frames(2);
        Assert.Same(Grimhold.Player.AIM_STATE, _world.Player.GetState());
        // With an empty magazine even an aimed crosshair must not bring SHOOT back.
        gun.sbulletCount = 0;
        gun.Aim = AimState.Aimed;
        _world.Session.Frames(2);
        Assert.Same(Grimhold.Player.AIM_STATE, _world.Player.GetState());
    }

    [Fact]
    public void In_manual_fire_only_a_finger_on_the_fire_button_fires_and_lifting_it_stops()
    {
        _world.Level.ControlMode = GameControlMode.MANUALFIRE;
        var gun = new TestGun { Aim = AimState.Aimed };
        _world.Player.weaponList = [gun];
        _world.Player.ChangeWeapon(gun);
        // Finger 5 touches outside the fire button; finger 6 lands on (1230, 50), the middle of
        // TestLevel's ShootThumb, which spans 1180 to 1280 by 0 to 100.
        _world.Script("1 finger 5 900 300 down\n2 finger 5 900 300 move\n10 finger 5 900 300 up\n" +
                      "12 finger 6 1230 50 down\n13 finger 6 1230 50 move\n40 finger 6 1230 50 up");
        // By now finger 5 has come and gone without a shot, although the gun reports Aimed all
        // along. The later checks fall while finger 6 is held and just after it lifts at frame 40.
        _world.Session.Frames(10);
        Assert.Same(Grimhold.Player.IDLE_STATE, _world.Player.GetState());
        _world.Session.Frames(20);
        Assert.Same(Grimhold.Player.SHOOT_STATE, _world.Player.GetState());
        _world.Session.Frames(12);
        Assert.Same(Grimhold.Player.AIM_STATE, _world.Player.GetState());
    }

    [Fact]
    public void A_changed_sensitivity_reaches_the_camera()
    {
        // Stored before the message is sent, since the message carries no value of its own.
        GlobalData.Instance!.Sensitivity = 30;
        GlobalMessage.Instance!.SendGlobalMessage(MessageType.SensitivityChanged);
        Assert.Equal(30f, _world.Camera.cameraSwingSpeed);
    }

    [Fact]
    public void A_finger_sliding_into_the_old_joystick_circle_takes_the_joystick()
    {
        // A tap on the left half leaves the joystick centre at (200, 200); a finger from the right half slides in above it.
        _world.Script("1 finger 1 200 200 down\n3 finger 1 200 200 up\n5 finger 2 900 200 down\n6 finger 2 600 230 move\n" +
                      "7 finger 2 300 260 move\n8 finger 2 200 280 move\n70 finger 2 200 280 up");
        var start = _world.Body.Position;
        _world.Session.Frames(60);
        // Finger 2 went down at (900, 200), yet the centre stays where the first tap left it.
        Assert.Equal(new System.Numerics.Vector2(200, 200), _world.Player.InputController!.ThumbCenter);
        // On its way in the finger dragged the camera round; once inside it pushes the stick forward.
        var moved = PlayerWorld.Flat(_world.Body.Position - start);
        Assert.True(moved.Length() > 1.5f, $"moved {moved}");
        // A dot product above 0.95 allows about 18 degrees between the way walked and the facing.
        // It is measured against the body because the drag has already turned the view away from
        // the world axes.
        Assert.True(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(moved), _world.Body.Forward) > 0.95f, $"moved {moved}, facing {_world.Body.Forward}");
    }

    [Fact]
    public void With_movement_off_the_player_stands_but_its_legs_follow_the_stick()
    {
        _world.Player.InputController!.EnableMoveInput = false;
        var start = _world.Body.Position;
        _world.Script("1 key D down\n40 key D up");
        _world.Session.Frames(30);
        // Exact equality: not even a small drift is allowed, while curDirection still follows the
        // held key.
        Assert.Equal(start, _world.Body.Position);
        Assert.True(_world.Player.curDirection.X > 0.9f);
    }
}
