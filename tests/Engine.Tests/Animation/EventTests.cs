/*
 * Checks which animation events fire, how often and with what arguments. A clip is registered with
 * events, a rig plays it, the session is stepped, and the calls are read from the rig's
 * EventRecorder. Expected counts come from the clip time covered, so frame length, animator speed
 * and clip length all matter. Tests that need another frame length replace the kit's session
 * before they build the rig.
 */
namespace Engine.Tests.Animation;

public sealed class EventTests : IDisposable
{
    private readonly AnimationKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// The events text is a comma-separated run of JSON objects without brackets. The extra text is
    /// pasted straight after the Clip value, so it has to begin with a comma when it is not empty.
    /// </summary>
    private AnimationKit.Rig Single(float length, bool loop, string events, string extra = "")
    {
        _kit.Turn("Clip", length, loop, events: events);
        return _kit.NewRig(AnimationKit.Controller($$"""
            { "Layers": [ { "States": [ { "Name": "S", "Clip": "Test/Clip" {{extra}} } ] } ] }
            """));
    }

    /// <summary>
    /// The second event sits at a quarter of the clip, whatever its length. In the 0.1 s row, two
    /// frames of 1/3 s cover 0.667 s, or 6.67 passes; both events of passes 0 to 6 are crossed,
    /// giving 7 x 2 = 14.
    /// </summary>
    public static TheoryData<float, bool, float, float, int, int> Crossings => new()
    {
        // clip length, loop, animator speed, frame seconds, frames, expected "Tick" count (events at 0 and 0.25 of a 1 s clip)
        { 1f, true, 1f, 1f / 60f, 170, 6 },            // 2.83 s: 0 and 0.25 of three passes
        { 1f, true, 1f, 1f / 60f, 190, 7 },            // 3.17 s: and the start of the fourth
        { 1f, true, 0.5f, 1f / 60f, 170, 4 },          // half speed: 1.42 passes
        { 1f, true, 0f, 1f / 60f, 120, 1 },            // frozen: only the start, once
        { 0.1f, true, 1f, 1f / 3f, 2, 14 },            // long frames: seven passes crossed in two frames
        { 1f, false, 1f, 1f / 60f, 170, 2 },           // a one-shot fires once, then holds
        { 1f, false, 1f, 1f / 3f, 12, 2 },             // also when one frame covers both events
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void Every_crossed_event_fires_once_per_pass(float length, bool loop, float speed, float frameSeconds, int frames, int expected)
    {
        // The kit's session has the default frame length, so it is closed and one with the row's
        // length opened before the rig is created.
        _kit.Session.Dispose();
        using var session = new HeadlessSession(frameSeconds: frameSeconds);
        var events = $$"""{ "Time": 0, "Function": "Tick" }, { "Time": {{length * 0.25f}}, "Function": "Tick" }""";
        var rig = Single(length, loop, events);
        rig.Animator.Speed = speed;
        session.Frames(frames);
        Assert.Equal(expected, rig.Events.Count("Tick"));
    }

    [Fact]
    public void An_event_at_the_end_of_a_one_shot_fires_when_the_end_is_reached_and_a_loop_end_counts_as_its_start()
    {
        var rig = Single(0.5f, loop: false, """{ "Time": 0.5, "Function": "Tick" }""");
        // 29 frames reach 0.483 s, just short of the event at 0.5 s; two more reach 0.517 s and
        // pass it.
        _kit.Session.Frames(29);
        Assert.Empty(rig.Events.Log);
        _kit.Session.Frames(2);
        Assert.Equal(["Tick"], rig.Events.Log);

        var clip = _kit.Turn("Looped", 1f, loop: true, events: """{ "Time": 1, "Function": "Tick" }""");
        // In a loop the end and the start are the same moment, so an event at 1 s is stored at 0
        // and fires as the start of a pass.
        Assert.Equal(0f, clip.Events[0].Time);
    }

    /// <summary>
    /// In seconds the exit times are 0.45 and 0.5 and the events 0.4 and 0.5, so each pair falls
    /// inside the single frame from 0.25 s to 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.9f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.4f, 0.9f)]
    public void A_one_shot_end_event_fires_once_when_one_long_frame_crosses_it_and_the_exit_time(float eventAt, float exitTime)
    {
        _kit.Session.Dispose();
        using var session = new HeadlessSession(frameSeconds: 0.25f);
        _kit.Turn("Swing", 0.5f, loop: false, events: $$"""{ "Time": {{eventAt}}, "Function": "Tick" }""");
        _kit.Turn("Rest", 1f, loop: true);
        var rig = _kit.NewRig(AnimationKit.Controller($$"""
            { "Layers": [ { "States": [
                { "Name": "Swing", "Clip": "Test/Swing", "Transitions": [ { "To": "Rest", "Duration": 0.1, "ExitTime": {{exitTime}} } ] },
                { "Name": "Rest", "Clip": "Test/Rest" } ] } ] }
            """));

        // The second frame runs from 0.25 s to 0.5 s: past the event and the exit time at once.
        session.Frames(2);
        Assert.Equal(["Tick"], rig.Events.Log);
        Assert.Equal("Rest", rig.Animator.GetCurrentStateInfo(0).Name);
        // One more second outlasts the 0.1 s fade, so a second firing from the outgoing Swing
        // would show up here.
        session.Frames(4);
        Assert.Equal(["Tick"], rig.Events.Log);
    }

    [Fact]
    public void Arguments_reach_the_receiver_that_asks_for_them()
    {
        var rig = Single(1f, loop: false, """
            { "Time": 0.1, "Function": "Hit", "Int": 2 },
            { "Time": 0.2, "Function": "Scale", "Float": 0.5 },
            { "Time": 0.3, "Function": "Say", "String": "boo" },
            { "Time": 0.4, "Function": "Over", "Int": 3 },
            { "Time": 0.5, "Function": "Nobody" }
            """);
        var second = rig.Root.AddComponent<EventRecorder>();
        _kit.Session.Seconds(1f);
        // The Int 3 arrives as Wednesday, the name DayOfWeek gives to 3, so an integer can fill an
        // enum parameter. "Nobody" has no receiver: it leaves no entry and, as the error count
        // below shows, raises nothing.
        Assert.Equal(["Hit:2", "Scale:0.5", "Say:boo", "Over:Wednesday"], rig.Events.Log);
        Assert.Equal(rig.Events.Log, second.Log);
        Assert.Equal(0, _kit.Session.Loop.UnhandledErrors);
    }

    [Fact]
    public void A_state_left_stops_firing_and_a_layer_of_weight_zero_fires_nothing()
    {
        _kit.Turn("Loop", 0.25f, loop: true, events: """{ "Time": 0, "Function": "Tick" }""");
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "Stop": "Trigger" },
              "Layers": [
                { "States": [ { "Name": "Loop", "Clip": "Test/Loop", "Transitions": [ { "To": "Still", "Duration": 0.5, "Conditions": [ "Stop" ] } ] },
                              { "Name": "Still", "Clip": "Test/Loop", "Speed": 0 } ] },
                { "Name": "Quiet", "Weight": 0, "States": [ { "Name": "Loop", "Clip": "Test/Loop" } ] } ] }
            """));
        _kit.Session.Seconds(0.9f);
        // 0.9 s of a 0.25 s loop crosses its start at 0, 0.25, 0.5 and 0.75. The Quiet layer plays
        // the same clip at weight 0 and would double the count if it fired.
        Assert.Equal(4, rig.Events.Count("Tick"));
        rig.Animator.SetTrigger("Stop");
        _kit.Session.Seconds(1f);
        // The fading-out loop fires nothing more; the frozen state fires its start once.
        Assert.Equal(5, rig.Events.Count("Tick"));
    }

    [Fact]
    public void Receivers_that_throw_are_reported_and_the_rest_still_run()
    {
        var rig = Single(1f, loop: false, """{ "Time": 0.1, "Function": "Boom" }, { "Time": 0.2, "Function": "Tick" }""");
        rig.Root.AddComponent<Thrower>();
        _kit.Session.Seconds(0.5f);
        Assert.Equal(["Tick"], rig.Events.Log);
        // The exception is counted once by the session's loop and goes no further, so the event at
        // 0.2 s still reaches the recorder.
        Assert.Equal(1, _kit.Session.Loop.UnhandledErrors);
    }

    public sealed class Thrower : Component
    {
        /// <summary>
        /// Events find their receiver by method name, so this has to match the "Boom" in the clip;
        /// otherwise nothing would throw and the error count would stay 0.
        /// </summary>
        public void Boom() => throw new InvalidOperationException("boom");
    }
}
