namespace Engine;

/// <summary>
/// A key that presses the named on-screen control: a tap (down one frame, up the next) or, when
/// <see cref="Hold"/> is set, a finger held on the control while the key is held.
/// </summary>
public sealed record ControlBinding(Key Key, string Control, bool Hold = false);
