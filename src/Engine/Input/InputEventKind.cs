namespace Engine;

public enum InputEventKind
{
    /// <summary>A key goes down or up.</summary>
    Key,

    /// <summary>The mouse pointer moves to a position.</summary>
    Mouse,

    /// <summary>A mouse button goes down or up.</summary>
    Button,

    /// <summary>A device finger goes down, moves, lifts or is cancelled.</summary>
    Finger,

    /// <summary>The mouse wheel turns in this frame.</summary>
    Wheel,

    /// <summary>The window gains or loses the keyboard focus.</summary>
    Focus,
}
