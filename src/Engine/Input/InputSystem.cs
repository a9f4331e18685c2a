namespace Engine;

/// <summary>
/// Reads the input device at the start of every frame, records it when asked, and publishes keys, mouse and
/// touches through <see cref="Input"/> and <see cref="InterfaceInput"/>.
/// </summary>
public sealed class InputSystem : ILoopSystem
{
    private readonly TouchSynthesizer _synthesizer = new();
    private DeviceState _previous = new();
    private DeviceState _current = new();
    private InputRecorder? _recorder;

    public InputSystem(IInputDevice device)
    {
        Device = device;
    }

    public LoopPhase Phase => LoopPhase.Input;
    public int Order => -1000;

    public IInputDevice Device { get; private set; }

    public InputBindings Bindings { get; set; } = InputBindings.Default;

    internal DeviceState Current => _current;
    internal DeviceState Previous => _previous;
    internal IReadOnlyList<Touch> Touches => _synthesizer.Touches;

    /// <summary>Replaces the device (a test's script); fingers held on the old one are dropped.</summary>
    public void UseDevice(IInputDevice device)
    {
        Device = device;
        _previous = new DeviceState();
        _current = new DeviceState();
        _synthesizer.Reset();
    }

    /// <summary>Starts writing every frame's device changes; the recorder is closed when the loop quits.</summary>
    public void Record(InputRecorder recorder)
    {
        _recorder?.Dispose();
        _recorder = recorder;
    }

    public void StopRecording()
    {
        _recorder?.Dispose();
        _recorder = null;
    }

    public void Run()
    {
        (_previous, _current) = (_current, _previous);
        _current.CopyFrom(_previous);
        Device.Read(_current, GameTime.FrameCount, GameTime.UnscaledNow);
        _recorder?.Record(_previous, _current, GameTime.FrameCount);
        _synthesizer.Update(_previous, _current, Bindings, InterfaceInput.Controls, InterfaceInput.Enabled,
            Camera.ScreenWidth, Camera.ScreenHeight);
    }
}
