using System.Numerics;

namespace Engine;

/// <summary>An authored off-mesh link: a hand-crossed connection from start to end (and back when bidirectional).</summary>
public sealed record NavLinkDefinition(Vector3 Start, Vector3 End)
{
    public bool Bidirectional { get; init; } = true;
    public int Area { get; init; } = NavArea.Walkable;
    public bool Activated { get; init; } = true;
    /// <summary>How far the ends may lie from the surface; null takes the mesh's link radius.</summary>
    public float? Radius { get; init; }
}
