namespace Engine;

/// <summary>
/// The interface's side of input: the global switch that turns all interface input off (while a level is
/// set up, during camera moves), the registry of named on-screen controls, and the touches the interface
/// may act on.
/// </summary>
public static class InterfaceInput
{
    /// <summary>All interface input on or off; off, the interface sees no touches and keys press no controls.</summary>
    public static bool Enabled { get; set; } = true;

    public static NamedControls Controls { get; } = new();

    /// <summary>
    /// The touches for the interface: none while it is switched off, and never the joystick stand-in (a
    /// thumb on the joystick area is not a tap on whatever control lies under its centre).
    /// </summary>
    public static IEnumerable<Touch> Touches =>
        Enabled ? Input.Touches.Where(IsForInterface) : [];

    /// <summary>Whether the interface may act on <paramref name="touch"/> while it is switched on.</summary>
    public static bool IsForInterface(Touch touch) => touch.Source != TouchSource.Joystick;

    internal static void Reset()
    {
        Enabled = true;
        Controls.Clear();
    }
}
