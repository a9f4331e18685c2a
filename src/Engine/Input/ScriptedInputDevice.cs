namespace Engine;

/// <summary>Replays an <see cref="InputScript"/> in place of the real devices (tests, headless replays).</summary>
public sealed class ScriptedInputDevice(InputScript script) : IInputDevice
{
    private int _next;

    public InputScript Script { get; } = script;

    /// <summary>Every event has been applied.</summary>
    public bool IsFinished => _next >= Script.Events.Count;

    public void Read(DeviceState state, long frame, double seconds)
    {
        state.MouseWheel = 0f;
        state.CanceledFingers.Clear();
        while (_next < Script.Events.Count && Script.Events[_next].IsDue(frame, seconds))
        {
            Script.Events[_next].ApplyTo(state);
            _next++;
        }
    }
}
