/*
 * Checks the rules by which an animation state machine leaves one state for another: conditions,
 * triggers, exit times, any-state transitions, fades and speeds. Each test writes a small
 * controller as JSON over clips made by the kit, sets parameters on the rig's animator, steps the
 * session and reads the current state. Steps are 1/60 second, so frame counts in the tests are
 * chosen against clip lengths and fade durations. Most controllers use a Duration of 0, which
 * makes the new state visible right after the step that fires.
 */
namespace Engine.Tests.Animation;

public sealed class TransitionTests : IDisposable
{
    private readonly AnimationKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Builds Idle with one immediate transition to Walk, guarded by the given conditions. The
    /// arguments are pasted into the JSON as they are, so names need their own quotes, and extra
    /// must begin with a comma because it follows the Clip value. Walk has no way back, so a
    /// transition that fired too early would still show.
    /// </summary>
    private AnimationKit.Rig Machine(string conditions, string parameters, string extra = "")
    {
        _kit.Turn("Idle", 1f, loop: true);
        _kit.Turn("Walk", 1f, loop: true, degrees: -90f);
        return _kit.NewRig(AnimationKit.Controller($$"""
            { "Parameters": { {{parameters}} },
              "Layers": [ { "States": [
                { "Name": "Idle", "Clip": "Test/Idle", "Transitions": [ { "To": "Walk", "Duration": 0, "Conditions": [ {{conditions}} ] } ] },
                { "Name": "Walk", "Clip": "Test/Walk" {{extra}} } ] } ] }
            """));
    }

    /// <summary>
    /// Each row holds the condition list, the parameter declarations, the change to make and
    /// whether Walk must follow. A value after the equals sign is the starting value. It is there
    /// to keep the condition false before the change: "Speed &lt; 0.5" would already hold at a
    /// start of 0, so Speed starts at 1. The row with exactly 0.5 shows that the comparison is
    /// strict, and the last row that all conditions must hold together, as Moving is still false.
    /// </summary>
    public static TheoryData<string, string, Action<Animator>, bool> Conditions => new()
    {
        { "\"Speed > 0.5\"", "\"Speed\": \"Float\"", a => a.SetFloat("Speed", 0.6f), true },
        { "\"Speed > 0.5\"", "\"Speed\": \"Float\"", a => a.SetFloat("Speed", 0.5f), false },
        { "\"Speed < 0.5\"", "\"Speed\": \"Float=1\"", a => a.SetFloat("Speed", 0.2f), true },
        { "\"Id == 4\"", "\"Id\": \"Int\"", a => a.SetInt("Id", 4), true },
        { "\"Id == 4\"", "\"Id\": \"Int\"", a => a.SetInt("Id", 5), false },
        { "\"Id != 0\"", "\"Id\": \"Int\"", a => a.SetInt("Id", 2), true },
        { "\"Id > 22\"", "\"Id\": \"Int\"", a => a.SetInt("Id", 23), true },
        { "\"Id < 23\"", "\"Id\": \"Int=30\"", a => a.SetInt("Id", 30), false },
        { "\"Moving\"", "\"Moving\": \"Bool\"", a => a.SetBool("Moving", true), true },
        { "\"!Moving\"", "\"Moving\": \"Bool=true\"", a => a.SetBool("Moving", false), true },
        { "\"!Moving\"", "\"Moving\": \"Bool=true\"", _ => { }, false },
        { "\"Go\"", "\"Go\": \"Trigger\"", a => a.SetTrigger("Go"), true },
        { "\"Go\"", "\"Go\": \"Trigger\"", a => { a.SetTrigger("Go"); a.ResetTrigger("Go"); }, false },
        { "\"Id == 4\", \"Moving\"", "\"Id\": \"Int\", \"Moving\": \"Bool\"", a => a.SetInt("Id", 4), false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_transition_fires_exactly_when_its_conditions_hold(string conditions, string parameters, Action<Animator> set, bool fires)
    {
        var rig = Machine(conditions, parameters);
        // Two frames with the starting values come first, so the machine is running in Idle when
        // the change is made.
        _kit.Session.Frames(2);
        set(rig.Animator);
        // One frame is enough for a condition that holds to take effect.
        _kit.Session.Frames(1);
        Assert.Equal(fires ? "Walk" : "Idle", rig.Animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void What_is_set_while_switched_off_after_playing_is_gone_when_switched_on_again()
    {
        var rig = Machine("\"Go\"", "\"Go\": \"Trigger\"");
        _kit.Session.Frames(2);
        rig.Root.SetActive(false);
        // Both routes to Walk are tried while the object is off, the trigger and the direct
        // request. Either one surviving the switch would end in Walk and fail the check for Idle.
        rig.Animator.SetTrigger("Go");
        rig.Animator.Play("Walk");
        rig.Root.SetActive(true);
        _kit.Session.Frames(2);
        Assert.Equal("Idle", rig.Animator.GetCurrentStateInfo(0).Name);

        // Switched on, it takes requests again.
        rig.Animator.SetTrigger("Go");
        _kit.Session.Frames(1);
        Assert.Equal("Walk", rig.Animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_that_fires_and_stays_set_until_then()
    {
        _kit.Turn("A", 1f, loop: true);
        _kit.Turn("B", 0.5f, loop: false);
        // A leaves for B only when the trigger and Open hold together. B goes back by itself at
        // the end of its clip, since an exit time of 1 needs no condition.
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "Go": "Trigger", "Open": "Bool" },
              "Layers": [ { "States": [
                { "Name": "A", "Clip": "Test/A", "Transitions": [ { "To": "B", "Duration": 0, "Conditions": [ "Go", "Open" ] } ] },
                { "Name": "B", "Clip": "Test/B", "Transitions": [ { "To": "A", "Duration": 0, "ExitTime": 1 } ] } ] } ] }
            """));
        rig.Animator.SetTrigger("Go");
        _kit.Session.Frames(5);
        Assert.Equal("A", rig.Animator.GetCurrentStateInfo(0).Name);
        // Go alone does not satisfy the transition, so five evaluations have passed without using
        // it up.
        Assert.True(rig.Animator.IsTriggerSet("Go"));

        rig.Animator.SetBool("Open", true);
        _kit.Session.Frames(1);
        Assert.Equal("B", rig.Animator.GetCurrentStateInfo(0).Name);
        Assert.False(rig.Animator.IsTriggerSet("Go"));

        // Back in A with Open still true, nothing fires again without a new trigger.
        _kit.Session.Seconds(1f);
        Assert.Equal("A", rig.Animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void One_trigger_reaches_every_layer_in_the_step_it_is_consumed()
    {
        _kit.Turn("A", 1f, loop: true);
        _kit.Turn("B", 1f, loop: true);
        // Both layers wait for the same trigger, and their states share names without being the
        // same states.
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "Go": "Trigger" },
              "Layers": [
                { "States": [ { "Name": "A", "Clip": "Test/A", "Transitions": [ { "To": "B", "Duration": 0, "Conditions": [ "Go" ] } ] }, { "Name": "B", "Clip": "Test/B" } ] },
                { "Name": "Arms", "States": [ { "Name": "A", "Clip": "Test/A", "Transitions": [ { "To": "B", "Duration": 0, "Conditions": [ "Go" ] } ] }, { "Name": "B", "Clip": "Test/B" } ] } ] }
            """));
        _kit.Session.Frames(1);
        rig.Animator.SetTrigger("Go");
        _kit.Session.Frames(1);
        Assert.Equal("B", rig.Animator.GetCurrentStateInfo(0).Name);
        // The trigger may be cleared only after all layers have looked at it. If the first layer
        // cleared it on firing, the Arms layer would stay in A.
        Assert.Equal("B", rig.Animator.GetCurrentStateInfo(1).Name);
        Assert.False(rig.Animator.IsTriggerSet("Go"));
    }

    [Fact]
    public void An_exit_time_waits_for_the_end_of_a_one_shot_and_for_each_pass_of_a_loop()
    {
        _kit.Turn("Once", 0.5f, loop: false);
        _kit.Turn("Loop", 1f, loop: true);
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "Go": "Bool" },
              "Layers": [ { "States": [
                { "Name": "Once", "Clip": "Test/Once", "Transitions": [ { "To": "Loop", "Duration": 0, "ExitTime": 1 } ] },
                { "Name": "Loop", "Clip": "Test/Loop", "Transitions": [ { "To": "Once", "Duration": 0, "ExitTime": 0.5, "Conditions": [ "Go" ] } ] } ] } ] }
            """));
        // The clip Once lasts 30 frames. After 29 it stands at about 0.97, short of the exit time
        // of 1, and after 31 it must have left.
        _kit.Session.Frames(29);
        Assert.Equal("Once", rig.Animator.GetCurrentStateInfo(0).Name);
        _kit.Session.Frames(2);
        Assert.Equal("Loop", rig.Animator.GetCurrentStateInfo(0).Name);

        // In the loop: Go set after the half-way mark waits for the next pass's half-way mark.
        _kit.Session.Seconds(0.7f);
        rig.Animator.SetBool("Go", true);
        // Go is set at about 0.7 of the first pass, past the mark at 0.5, so the next chance comes
        // at 1.5. After another 0.7 seconds the loop stands near 1.4 and must still wait; 0.2
        // seconds more take it over the mark.
        _kit.Session.Seconds(0.7f);
        Assert.Equal("Loop", rig.Animator.GetCurrentStateInfo(0).Name);
        _kit.Session.Seconds(0.2f);
        // Once was entered only about 0.1 seconds ago, so it has not yet reached its own end and
        // gone back to Loop.
        Assert.Equal("Once", rig.Animator.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void An_any_state_transition_restarts_its_own_state_only_when_allowed()
    {
        _kit.Turn("Idle", 1f, loop: true);
        _kit.Turn("Hurt", 1f, loop: false);
        // Only the transition to Hurt may restart its own state. The one to Idle hangs on a Bool,
        // which stays true until it is cleared, unlike a trigger.
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "OnHurt": "Trigger", "Down": "Bool" },
              "Layers": [ { "AnyState": [
                  { "To": "Hurt", "Duration": 0, "Conditions": [ "OnHurt" ], "CanTransitionToSelf": true },
                  { "To": "Idle", "Duration": 0, "Conditions": [ "Down" ] } ],
                "States": [ { "Name": "Idle", "Clip": "Test/Idle" }, { "Name": "Hurt", "Clip": "Test/Hurt" } ] } ] }
            """));
        rig.Animator.SetTrigger("OnHurt");
        _kit.Session.Frames(30);
        // Thirty frames of a one second clip come to 0.5, far enough from 0 for the restart below
        // to show.
        Assert.InRange(rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 0.45f, 0.55f);
        rig.Animator.SetTrigger("OnHurt");
        _kit.Session.Frames(1);
        Assert.True(rig.Animator.GetCurrentStateInfo(0).NormalizedTime < 0.1f, "the hurt restarted");

        rig.Animator.SetBool("Down", true);
        _kit.Session.Frames(30);
        var info = rig.Animator.GetCurrentStateInfo(0);
        Assert.Equal("Idle", info.Name);
        // Down has been true for all 30 frames. If it re-entered Idle at each step, the time would
        // stay near 0 instead of reaching about 0.5.
        Assert.True(info.NormalizedTime > 0.4f, "a held condition does not restart its own state every step");
    }

    [Fact]
    public void A_cross_fade_mixes_the_two_poses_over_its_duration()
    {
        // Each clip holds a single fixed pose, so the hip's yaw depends on the blend alone and not
        // on how far the clips have played.
        _kit.Clip("Left", """{ "Length": 1, "Loop": true, "Poses": [ { "Time": 0, "Rotate": { "Hips": [0, -40, 0] } } ] }""");
        _kit.Clip("Right", """{ "Length": 1, "Loop": true, "Poses": [ { "Time": 0, "Rotate": { "Hips": [0, 40, 0] } } ] }""");
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "Go": "Trigger" },
              "Layers": [ { "States": [
                { "Name": "Left", "Clip": "Test/Left", "Transitions": [ { "To": "Right", "Duration": 0.5, "Conditions": [ "Go" ] } ] },
                { "Name": "Right", "Clip": "Test/Right" } ] } ] }
            """));
        _kit.Session.Frames(2);
        Assert.Equal(-40f, AnimationKit.Yaw(rig.Hips), 0.5f);
        rig.Animator.SetTrigger("Go");
        _kit.Session.Frames(1);
        Assert.True(rig.Animator.IsInTransition(0));
        // The fade of 0.5 seconds lasts 30 frames. Fifteen frames after its start both poses weigh
        // the same, and -40 and 40 degrees meet at 0. One frame is worth about 2.7 degrees, so the
        // tolerance of 1.5 also catches a fade that is one frame off.
        _kit.Session.Frames(15);
        Assert.Equal(0f, AnimationKit.Yaw(rig.Hips), 1.5f);
        // That makes 31 frames since the fade began, just past its end.
        _kit.Session.Frames(16);
        Assert.False(rig.Animator.IsInTransition(0));
        Assert.Equal(40f, AnimationKit.Yaw(rig.Hips), 0.5f);
    }

    [Fact]
    public void A_state_speed_times_its_parameter_and_the_animator_speed_set_the_pace()
    {
        _kit.Turn("Shoot", 1f, loop: true);
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "ShootSpeed": "Float=1" },
              "Layers": [ { "States": [ { "Name": "Shoot", "Clip": "Test/Shoot", "Speed": 2, "SpeedParameter": "ShootSpeed" } ] } ] }
            """));
        rig.Animator.SetFloat("ShootSpeed", 0.5f);
        rig.Animator.Speed = 0.5f;
        // The three factors multiply: 2 from the state, 0.5 from its parameter and 0.5 from the
        // animator give 0.5 passes a second, so two seconds make one pass.
        _kit.Session.Seconds(2f);
        Assert.Equal(1f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 0.02f);
        rig.Animator.Speed = 0f;
        // An animator speed of 0 freezes the time where it is and does not reset it.
        _kit.Session.Seconds(1f);
        Assert.Equal(1f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime, 0.02f);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(3)]
    public void States_changed_back_and_forth_under_fades_start_each_pass_afresh_and_allocate_nothing_once_warm(int framesPerChange)
    {
        // Every 20 frames the fades finish between changes; every 3 they pile up and the faintest pass is dropped.
        _kit.Turn("Idle", 1f, loop: true);
        // The event at time 0 marks the start of a pass. Walk never runs for a whole second here,
        // so a tick comes from entering the state and not from its loop.
        _kit.Turn("Walk", 1f, loop: true, degrees: -90f, events: """{ "Time": 0, "Function": "Tick" }""");
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "Moving": "Bool" },
              "Layers": [ { "States": [
                { "Name": "Idle", "Clip": "Test/Idle", "Transitions": [ { "To": "Walk", "Duration": 0.2, "Conditions": [ "Moving" ] } ] },
                { "Name": "Walk", "Clip": "Test/Walk", "Transitions": [ { "To": "Idle", "Duration": 0.2, "Conditions": [ "!Moving" ] } ] } ] } ] }
            """));
        // Reserved in advance, since a growing list in the test's own listener would be counted as
        // an allocation of the animator. Clearing the list later keeps the capacity.
        rig.Events.Log.Capacity = 4096;
        void Changes(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Even rounds switch to Walk and odd ones back to Idle. An even count therefore
                // ends with Moving false, and the first round of the next call is a real change
                // again.
                rig.Animator.SetBool("Moving", i % 2 == 0);
                _kit.Session.Frames(framesPerChange);
            }
        }
        // The warm-up run lets everything that is allocated on first use be created before the
        // measurement.
        Changes(40);
        rig.Events.Log.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Changes(40);
        // Read before any assertion, so that the bytes counted are those of the second run only.
        // The counter covers just the current thread, on which the session is stepped.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Each entry's pass starts at its beginning: its event at 0 fires once per entry, as on a new pass.
        Assert.Equal(20, rig.Events.Count("Tick"));
        Assert.Equal(0, allocated);
    }
}
