namespace Engine;

/// <summary>
/// Clips the node's subtree to its rectangle (a screen scissor; turned nodes clip to their screen bounds).
/// Points outside the mask do not reach the graphics inside it. <see cref="ShowGraphic"/> false hides the
/// mask's own graphic while it still clips.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowGraphic = true;
}
