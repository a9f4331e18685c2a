using System.Numerics;

namespace Engine;

/// <summary>
/// The state of one pointer as the interface sees it, handed to every pointer handler. Positions are screen
/// pixels with the origin at the bottom left.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    public int PointerId { get; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>True between the press and the release.</summary>
    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Unscaled time of the press.</summary>
    public float PressTime { get; internal set; }

    /// <summary>The topmost raycast target under the pointer now.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The topmost raycast target under the pointer at the press.</summary>
    public SceneObject? PressRaycast { get; internal set; }

    /// <summary>The node that took the press (its down or click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The node that takes this pointer's drags.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>False once a drag has taken the press from another node: the release then clicks nothing.</summary>
    public bool EligibleForClick { get; internal set; }

    internal List<SceneObject> HoverChain { get; } = [];
    internal SceneObject? ClickHandler { get; set; }
    internal bool SeenThisFrame { get; set; }
}
