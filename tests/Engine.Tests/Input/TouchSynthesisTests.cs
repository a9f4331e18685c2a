/*
 * Checks how keys, mouse and device fingers become touches with a phase, a source and a small
 * finger id. Each test gives the session a script whose leading numbers are frames counted from 1,
 * steps the session, and reads Engine.Input after each frame. A list from ScriptedRun.Touches is
 * indexed from 0, so frames[0] holds frame 1. Controls must be registered in
 * InterfaceInput.Controls before their keys can tap anything.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public sealed class TouchSynthesisTests : IDisposable
{
    // The headless screen is 1280 x 720: the joystick centre is (192, 180) and its radius 100.
    private static readonly Vector2 Centre = new(192, 180);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts with its own session,
    /// which Dispose closes afterwards.
    /// </summary>
    private readonly HeadlessSession _session = new();

    public void Dispose() => _session.Dispose();

    [Fact]
    public void Movement_keys_put_a_thumb_on_the_joystick_centre_then_push_it_to_the_rim()
    {
        ScriptedRun.UseScript("""
            1 key W down
            3 key D down
            5 key W up
            5 key D up
            """);
        var frames = ScriptedRun.Touches(_session, 6);

        // One entry per frame from frame 1. The thumb begins at the centre and reaches the rim a
        // frame later, although W went down only once. With W and D held the direction is
        // normalised, so the offset is about (70.7, 70.7) and stays 100 long instead of 141.
        var expected = new (TouchPhase Phase, Vector2 Position)[]
        {
            (TouchPhase.Began, Centre),
            (TouchPhase.Moved, Centre + new Vector2(0, 100)),
            (TouchPhase.Moved, Centre + Vector2.Normalize(new Vector2(1, 1)) * 100),
            (TouchPhase.Stationary, Centre + Vector2.Normalize(new Vector2(1, 1)) * 100),
            (TouchPhase.Ended, Centre + Vector2.Normalize(new Vector2(1, 1)) * 100),
        };
        for (var i = 0; i < expected.Length; i++)
        {
            var touch = Assert.Single(frames[i]);
            Assert.Equal((0, TouchSource.Joystick, expected[i].Phase), (touch.FingerId, touch.Source, touch.Phase));
            // Normalising rounds, so positions are compared with a small tolerance instead of
            // exactly.
            Assert.True(Vector2.Distance(expected[i].Position, touch.Position) < 1e-3f, $"frame {i + 1}: {touch.Position}");
        }
        // Ended is reported in frame 5 alone; in frame 6 the touch is gone.
        Assert.Empty(frames[5]);
        Assert.True(Centre.X < 640, "the thumb lands on the left half, where the game places its joystick");
    }

    [Fact]
    public void The_mouse_drags_a_second_finger_while_the_joystick_is_held_and_ids_are_reused()
    {
        ScriptedRun.UseScript("""
            1 key A down
            2 mouse 900 400
            2 button left down
            3 mouse 930 410
            5 button left up
            6 key A up
            8 button left down
            """);
        var frames = ScriptedRun.Touches(_session, 8);

        // A went down in frame 1, so by frame 2 the joystick finger, id 0, is already moving to
        // the rim while the mouse takes the next free id, 1.
        Assert.Equal([(0, TouchPhase.Moved), (1, TouchPhase.Began)], frames[1].Select(t => (t.FingerId, t.Phase)));
        // The pointer goes from (900, 400) to (930, 410) in frame 3, which gives the delta of (30,
        // 10).
        var drag = frames[2][1];
        Assert.Equal((TouchSource.Mouse, TouchPhase.Moved, new Vector2(930, 410), new Vector2(30, 10)),
            (drag.Source, drag.Phase, drag.Position, drag.DeltaPosition));
        Assert.Equal(TouchPhase.Stationary, frames[3][1].Phase);
        Assert.Equal(TouchPhase.Ended, frames[4][1].Phase);
        // The mouse finger ended in frame 5 and has left the list, so the joystick's end is the
        // only touch in frame 6.
        Assert.Equal(TouchPhase.Ended, Assert.Single(frames[5]).Phase);
        Assert.Empty(frames[6]);
        // Both ids are free again after the empty frame 7, so the mouse now gets 0 where it had 1
        // before.
        var again = Assert.Single(frames[7]);
        Assert.Equal((0, TouchPhase.Began), (again.FingerId, again.Phase));
    }

    [Fact]
    public void Esc_is_the_back_key_reported_only_in_the_frame_it_goes_down()
    {
        ScriptedRun.UseScript("""
            2 key Escape down
            5 key Escape up
            """);
        var seen = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            _session.Frames(1);
            seen.Add(Engine.Input.BackKeyWentDown);
        }
        // The key is held from frame 2 to frame 5, yet only index 1, frame 2, is true.
        Assert.Equal([false, true, false, false, false, false], seen);
    }

    [Fact]
    public void Control_keys_tap_registered_controls_and_the_interface_switch_turns_them_off()
    {
        InterfaceInput.Controls.Set(TestControls.Reload, new Rect(1100, 100, 80, 60));
        InterfaceInput.Controls.Set(TestControls.Fire, new Rect(1000, 200, 100, 100));
        ScriptedRun.UseScript("""
            1 key R down
            1 key W down
            2 key R up
            4 key Space down
            6 key R down
            """);

        _session.Frames(1);
        var tap = Engine.Input.Touches.Single(t => t.Source == TouchSource.ControlKey);
        // The tap lands in the middle of the Reload rectangle: 1100 + 80 / 2 = 1140 and 100 + 60 /
        // 2 = 130.
        Assert.Equal((TouchPhase.Began, new Vector2(1140, 130)), (tap.Phase, tap.Position));
        // W is held as well, but its joystick touch must not reach the interface's list.
        Assert.DoesNotContain(InterfaceInput.Touches, t => t.Source == TouchSource.Joystick);
        _session.Frames(1);
        Assert.Equal(TouchPhase.Ended, Engine.Input.Touches.Single(t => t.Source == TouchSource.ControlKey).Phase);

        // Runs frames 3 to 5. Space goes down in frame 4, so by frame 5 its touch is past Began
        // and rests at the middle of Fire, (1050, 250).
        _session.Frames(3);
        var hold = Engine.Input.Touches.Single(t => t.Source == TouchSource.ControlKey);
        Assert.Equal((TouchPhase.Stationary, new Vector2(1050, 250)), (hold.Phase, hold.Position));

        // Switched off before frame 6, in which R goes down again. Single then proves two things:
        // the held Fire touch is cancelled, and R starts no touch of its own.
        InterfaceInput.Enabled = false;
        _session.Frames(1);
        Assert.Equal(TouchPhase.Canceled, Engine.Input.Touches.Single(t => t.Source == TouchSource.ControlKey).Phase);
        Assert.Empty(InterfaceInput.Touches);
        _session.Frames(1);
        Assert.DoesNotContain(Engine.Input.Touches, t => t.Source == TouchSource.ControlKey);
        // The switch affects control keys only; the joystick touch from W lives on.
        Assert.Contains(Engine.Input.Touches, t => t.Source == TouchSource.Joystick);
    }

    [Fact]
    public void A_key_for_a_control_that_is_not_registered_or_hidden_taps_nothing()
    {
        var visible = false;
        // The rectangle comes from a callback, and null means the control is hidden. Changing the
        // captured variable later is enough to show it, with no second registration. Swap, the
        // control of key Q, is never registered at all.
        InterfaceInput.Controls.Bind(TestControls.Pause, () => visible ? new Rect(0, 600, 50, 50) : null);
        ScriptedRun.UseScript("""
            1 key Q down
            1 key P down
            2 key P up
            3 key P down
            """);
        _session.Frames(2);
        Assert.Empty(Engine.Input.Touches);
        visible = true;
        _session.Frames(1);
        Assert.Equal(TouchSource.ControlKey, Assert.Single(Engine.Input.Touches).Source);
    }

    [Fact]
    public void Losing_the_window_focus_cancels_the_stand_in_fingers_but_not_device_fingers()
    {
        ScriptedRun.UseScript("""
            1 key W down
            1 finger 7 1000 500 down
            2 focus off
            """);
        _session.Frames(2);
        var touches = Engine.Input.Touches;
        Assert.Equal(TouchPhase.Canceled, touches.Single(t => t.Source == TouchSource.Joystick).Phase);
        // Only touches made from keys or the mouse depend on focus; the device finger stays down
        // and is reported as resting.
        Assert.Equal(TouchPhase.Stationary, touches.Single(t => t.Source == TouchSource.Finger).Phase);
    }

    [Fact]
    public void Device_fingers_keep_their_id_and_report_cancel()
    {
        ScriptedRun.UseScript("""
            1 finger 40 100 100 down
            1 finger 41 700 300 down
            2 finger 41 720 300 move
            3 finger 40 100 100 cancel
            4 finger 41 720 300 up
            """);
        var frames = ScriptedRun.Touches(_session, 4);
        // The device ids 40 and 41 are mapped to the engine's own ids 0 and 1.
        Assert.Equal([(0, TouchPhase.Began), (1, TouchPhase.Began)], frames[0].Select(t => (t.FingerId, t.Phase)));
        Assert.Equal([(0, TouchPhase.Stationary), (1, TouchPhase.Moved)], frames[1].Select(t => (t.FingerId, t.Phase)));
        Assert.Equal([(0, TouchPhase.Canceled), (1, TouchPhase.Stationary)], frames[2].Select(t => (t.FingerId, t.Phase)));
        // Finger 41 keeps id 1 although id 0 was freed in frame 3: ids of live touches are not
        // renumbered.
        Assert.Equal([(1, TouchPhase.Ended)], frames[3].Select(t => (t.FingerId, t.Phase)));
    }
}
