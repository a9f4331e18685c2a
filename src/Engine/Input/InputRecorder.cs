/*
 * Turns pairs of device snapshots into script text. The input system passes the state before and
 * after each device read to Record, which writes the events Differences finds, using InputScript's
 * header and format so that its parser can read them back. Only changes are written, so a frame
 * without any adds no line. Dispose must come last: it writes the closing comment and flushes.
 */
namespace Engine;

/// <summary>
/// Writes the device changes of every frame as an <see cref="InputScript"/>, so a run can be replayed with
/// <c>--input-script</c>. Frames are numbered like <see cref="GameTime.FrameCount"/>.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter _writer;
    private readonly bool _ownsWriter;
    private long _lastFrame;
    private bool _finished;

    public InputRecorder(TextWriter writer, string? note = null, bool ownsWriter = false)
    {
        _writer = writer;
        _ownsWriter = ownsWriter;
        _writer.Write(InputScript.Header + "\n");
        // The note must be a single line, since only its start is marked as a comment.
        if (note is not null) _writer.Write("# " + note + "\n");
    }

    public static InputRecorder ToFile(string path, string? note = null)
    {
        // A bare file name has an empty directory part, which CreateDirectory rejects; the full
        // path supplies a real one.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return new InputRecorder(new StreamWriter(full, append: false), note, ownsWriter: true);
    }

    public void Record(DeviceState before, DeviceState after, long frame)
    {
        _lastFrame = frame;
        foreach (var e in Differences(before, after, frame)) _writer.Write(InputScript.FormatEvent(e) + "\n");
    }

    /// <summary>The events that turn <paramref name="before"/> into <paramref name="after"/>.</summary>
    public static IEnumerable<InputEvent> Differences(DeviceState before, DeviceState after, long frame)
    {
        if (before.Focused != after.Focused) yield return new InputEvent(InputEventKind.Focus) { Frame = frame, Down = after.Focused };
        // Sorted, because a hash set has no defined order; the same change then gives the same
        // text each time.
        foreach (var key in before.KeysDown.Where(k => !after.KeysDown.Contains(k)).Order())
            yield return new InputEvent(InputEventKind.Key) { Frame = frame, Key = key, Down = false };
        foreach (var key in after.KeysDown.Where(k => !before.KeysDown.Contains(k)).Order())
            yield return new InputEvent(InputEventKind.Key) { Frame = frame, Key = key, Down = true };
        if (before.MousePosition != after.MousePosition)
            yield return new InputEvent(InputEventKind.Mouse) { Frame = frame, Position = after.MousePosition };
        foreach (var button in before.MouseButtonsDown.Where(b => !after.MouseButtonsDown.Contains(b)).Order())
            yield return new InputEvent(InputEventKind.Button) { Frame = frame, Button = button, Down = false };
        foreach (var button in after.MouseButtonsDown.Where(b => !before.MouseButtonsDown.Contains(b)).Order())
            yield return new InputEvent(InputEventKind.Button) { Frame = frame, Button = button, Down = true };
        // Wheel movement belongs to one poll, so it is tested against zero and not against the
        // last frame: two frames of 1 each need two events.
        if (after.MouseWheel != 0f) yield return new InputEvent(InputEventKind.Wheel) { Frame = frame, Wheel = after.MouseWheel };
        foreach (var (id, position) in before.Fingers.OrderBy(f => f.Key))
        {
            if (after.Fingers.ContainsKey(id)) continue;
            var action = after.CanceledFingers.Contains(id) ? FingerAction.Cancel : FingerAction.Up;
            // The finger is gone from the new state, so its last known position is written.
            yield return new InputEvent(InputEventKind.Finger) { Frame = frame, FingerId = id, Position = position, FingerAction = action };
        }
        foreach (var (id, position) in after.Fingers.OrderBy(f => f.Key))
        {
            if (before.Fingers.TryGetValue(id, out var old) && old == position) continue;
            var action = before.Fingers.ContainsKey(id) ? FingerAction.Move : FingerAction.Down;
            yield return new InputEvent(InputEventKind.Finger) { Frame = frame, FingerId = id, Position = position, FingerAction = action };
        }
    }

    /// <summary>Ends the recording with a closing comment, so a complete file can be told from a cut-off one.</summary>
    public void Dispose()
    {
        // A second call would repeat the closing comment or write to a closed writer.
        if (_finished) return;
        _finished = true;
        _writer.Write($"# end of recording after frame {_lastFrame}\n");
        _writer.Flush();
        // A writer passed in by the caller is flushed but stays open unless ownsWriter was set.
        if (_ownsWriter) _writer.Dispose();
    }
}
