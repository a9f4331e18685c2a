using System.Numerics;

namespace Engine.Physics;

/// <summary>Triangles of static level geometry in the owning object's local space (three indices a triangle).</summary>
public sealed record CollisionMesh(IReadOnlyList<Vector3> Vertices, IReadOnlyList<int> Indices)
{
    public int TriangleCount => Indices.Count / 3;
}
