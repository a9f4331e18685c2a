namespace Engine;

/// <summary>What produced a touch: a real or scripted finger, or one of the desktop stand-ins.</summary>
public enum TouchSource
{
    /// <summary>A finger reported by the device (a touch screen, or a finger event of an input script).</summary>
    Finger,

    /// <summary>The left mouse button held down.</summary>
    Mouse,

    /// <summary>The movement keys, as a thumb on the floating joystick.</summary>
    Joystick,

    /// <summary>A key bound to a named on-screen control, as a tap or hold on that control.</summary>
    ControlKey,
}
