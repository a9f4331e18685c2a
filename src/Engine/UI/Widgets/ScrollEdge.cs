namespace Engine;

/// <summary>The edge of a scroll view a <see cref="ScrollHint"/> watches.</summary>
public enum ScrollEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
