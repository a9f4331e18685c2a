namespace Engine;

/// <summary>A source of keyboard, mouse and finger state: a backend's devices, a script, or nothing.</summary>
public interface IInputDevice
{
    /// <summary>
    /// Brings <paramref name="state"/> (last frame's state on entry) up to date for frame <paramref name="frame"/>,
    /// <paramref name="seconds"/> of unscaled time after start-up.
    /// </summary>
    void Read(DeviceState state, long frame, double seconds);
}
