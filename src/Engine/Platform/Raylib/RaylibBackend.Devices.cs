namespace Engine;

// The window's input, sound and overlay devices, kept apart from the 3D drawing.
public sealed partial class RaylibBackend : IDeviceHost
{
    private RaylibInputDevice? _input;

    public IInputDevice InputDevice => _input ??= new RaylibInputDevice();

    public IOverlayCanvas OverlayCanvas { get; } = new RaylibOverlayCanvas();

    public IAudioOutput OpenAudio() => RaylibAudioOutput.TryOpen() ?? (IAudioOutput)new SilentAudioOutput();
}
