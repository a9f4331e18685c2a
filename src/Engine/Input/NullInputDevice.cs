namespace Engine;

/// <summary>No keyboard, no mouse, no fingers: the headless run without a script.</summary>
public sealed class NullInputDevice : IInputDevice
{
    public void Read(DeviceState state, long frame, double seconds) => state.MouseWheel = 0f;
}
