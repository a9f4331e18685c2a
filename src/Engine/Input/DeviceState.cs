using System.Numerics;

namespace Engine;

/// <summary>
/// What the input devices report at one poll: keys held, the mouse, and the fingers of a touch device.
/// Positions are screen pixels with the origin at the bottom left (backends convert).
/// </summary>
public sealed class DeviceState
{
    public HashSet<Key> KeysDown { get; } = [];
    public Vector2 MousePosition { get; set; }
    public HashSet<MouseButton> MouseButtonsDown { get; } = [];

    /// <summary>Wheel movement of this poll (not accumulated).</summary>
    public float MouseWheel { get; set; }

    /// <summary>Fingers held on a touch device, by the device's own finger id.</summary>
    public Dictionary<int, Vector2> Fingers { get; } = [];

    /// <summary>Fingers the device cancelled in this poll (they are gone from <see cref="Fingers"/>).</summary>
    public HashSet<int> CanceledFingers { get; } = [];

    /// <summary>The window has the keyboard focus; stand-in fingers are cancelled when it is lost.</summary>
    public bool Focused { get; set; } = true;

    public void CopyFrom(DeviceState other)
    {
        KeysDown.Clear();
        KeysDown.UnionWith(other.KeysDown);
        MousePosition = other.MousePosition;
        MouseButtonsDown.Clear();
        MouseButtonsDown.UnionWith(other.MouseButtonsDown);
        MouseWheel = other.MouseWheel;
        Fingers.Clear();
        foreach (var (id, position) in other.Fingers) Fingers[id] = position;
        CanceledFingers.Clear();
        CanceledFingers.UnionWith(other.CanceledFingers);
        Focused = other.Focused;
    }

    public void Clear()
    {
        KeysDown.Clear();
        MouseButtonsDown.Clear();
        MouseWheel = 0f;
        Fingers.Clear();
        CanceledFingers.Clear();
        Focused = true;
    }
}
