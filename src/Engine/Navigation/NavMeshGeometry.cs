using System.Numerics;

namespace Engine;

/// <summary>
/// Triangles to bake, in world space, with one area id per triangle. A triangle faces the way
/// Cross(b − a, c − a) points; only upward-facing, gentle enough triangles become walkable.
/// Build one with <see cref="NavMeshGeometryBuilder"/>.
/// </summary>
public sealed class NavMeshGeometry
{
    internal readonly Vector3[] VertexArray;
    internal readonly int[] IndexArray;
    internal readonly int[] AreaArray;

    internal NavMeshGeometry(Vector3[] vertices, int[] indices, int[] areas)
    {
        VertexArray = vertices;
        IndexArray = indices;
        AreaArray = areas;
        ContentHash = ComputeHash();
    }

    public IReadOnlyList<Vector3> Vertices => VertexArray;
    public IReadOnlyList<int> Indices => IndexArray;
    /// <summary>Area id of each triangle.</summary>
    public IReadOnlyList<int> Areas => AreaArray;
    public int TriangleCount => AreaArray.Length;

    /// <summary>Fingerprint of the triangles and areas, for reusing a bake of the same content.</summary>
    public ulong ContentHash { get; }

    private ulong ComputeHash()
    {
        const ulong prime = 1099511628211UL;
        var hash = 14695981039346656037UL;
        void Mix(uint value)
        {
            hash = (hash ^ value) * prime;
        }
        foreach (var v in VertexArray)
        {
            Mix(BitConverter.SingleToUInt32Bits(v.X));
            Mix(BitConverter.SingleToUInt32Bits(v.Y));
            Mix(BitConverter.SingleToUInt32Bits(v.Z));
        }
        foreach (var i in IndexArray) Mix((uint)i);
        foreach (var a in AreaArray) Mix((uint)a);
        return hash;
    }
}
