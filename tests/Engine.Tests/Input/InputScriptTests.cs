/*
 * Runs input scripts through the parser, the formatter and a headless session. The main test plays
 * Script while a recorder writes it out, feeds the recorded text to a second session, and expects
 * equal touches in every frame. The other tests check that formatting loses no event and that a
 * bad line is reported with its file name, line number and reason.
 */
namespace Engine.Tests.Input;

public sealed class InputScriptTests
{
    /// <summary>
    /// Times are given both as frame numbers and as seconds, so both forms get parsed. The '#' line
    /// is no event, which leaves the 14 that are counted below.
    /// </summary>
    private const string Script = """
        # a short run: walk, drag, tap a control, back
        1 key W down
        2 mouse 900 400.5
        2 button left down
        3 mouse 950 380
        4 finger 3 300 300 down
        5 finger 3 320 310 move
        6 key W up
        6 button left up
        6 finger 3 320 310 up
        7 key R down
        8 key R up
        0.2s key Escape down
        0.25s wheel -1.5
        0.3s key Escape up
        """;

    [Fact]
    public void A_recorded_run_replays_to_the_same_touches_frame_by_frame()
    {
        var recording = new StringWriter();
        List<Touch[]> original;
        using (var session = new HeadlessSession())
        {
            InterfaceInput.Controls.Set(TestControls.Reload, new Rect(1100, 100, 80, 60));
            ScriptedRun.UseScript(Script);
            Engine.Input.System!.Record(new InputRecorder(recording));
            original = ScriptedRun.Touches(session, 24);
            Engine.Input.System.StopRecording();
        }
        List<Touch[]> replayed;
        using (var session = new HeadlessSession())
        {
            InterfaceInput.Controls.Set(TestControls.Reload, new Rect(1100, 100, 80, 60));
            ScriptedRun.UseScript(recording.ToString());
            replayed = ScriptedRun.Touches(session, 24);
        }

        Assert.Equal(24, replayed.Count);
        // In frame 4 the joystick, the mouse and finger 3 are all down. Without this check, two
        // runs with no touches at all would also compare equal.
        Assert.Contains(original, frame => frame.Length == 3);
        for (var i = 0; i < original.Count; i++) Assert.Equal(original[i], replayed[i]);
        var lines = recording.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith('#'));
        // Recorded times must be whole frame numbers: a line kept as "0.2s key Escape down" would
        // fail this pattern.
        Assert.All(lines, line => Assert.Matches(@"^\d+ ", line));
    }

    [Fact]
    public void Formatting_and_parsing_keep_every_event()
    {
        var parsed = InputScript.Parse(Script);
        var again = InputScript.Parse(parsed.Format());
        Assert.Equal(parsed.Events, again.Events);
        Assert.Equal(14, parsed.Events.Count);
    }

    [Theory]
    [InlineData("1 key W sideways", 1, "down or up")]
    [InlineData("5 key W down\n3 key W up", 2, "earlier")]
    [InlineData("0 key W down", 1, "from 1")]
    [InlineData("\n\n2 finger 1 10 down", 3, "finger ID X Y")]
    [InlineData("1 jump", 1, "unknown event kind")]
    [InlineData("1 key Hyper down", 1, "unknown key")]
    public void A_bad_line_is_refused_with_its_line_number(string text, int line, string reason)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "run.txt"));
        Assert.Equal(line, error.Line);
        Assert.Contains($"run.txt:{line}:", error.Message);
        Assert.Contains(reason, error.Message);
    }
}
