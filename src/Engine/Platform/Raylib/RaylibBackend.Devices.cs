namespace Engine;

// The window's input and sound devices, kept apart from drawing.
public sealed partial class RaylibBackend : IDeviceHost
{
    private RaylibInputDevice? _input;

    public IInputDevice InputDevice => _input ??= new RaylibInputDevice();

    public IAudioOutput OpenAudio() => RaylibAudioOutput.TryOpen() ?? (IAudioOutput)new SilentAudioOutput();
}
