namespace Engine;

/// <summary>A backend that owns real input and sound devices (the headless backend has none).</summary>
public interface IDeviceHost
{
    /// <summary>The keyboard and mouse of the window.</summary>
    IInputDevice InputDevice { get; }

    /// <summary>Opens the sound device; a silent output when none can be opened.</summary>
    IAudioOutput OpenAudio();
}
