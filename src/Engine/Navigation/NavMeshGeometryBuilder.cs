/*
 * Turns triangles, indexed meshes, boxes and planes into one triangle soup for the bake. Each
 * shape appends to the same three lists, which stay in step: three indices and one area id per
 * triangle. Boxes and planes are cut into quads that are wound to face the right way, then end in
 * AddTriangle; meshes append directly. Build can be called once the shapes are in, and snapshots
 * the lists.
 */
using System.Numerics;

namespace Engine;

/// <summary>Collects walkable and blocking shapes into <see cref="NavMeshGeometry"/>.</summary>
public sealed class NavMeshGeometryBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<int> _areas = [];

    public int TriangleCount => _areas.Count;

    public NavMeshGeometryBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, int area)
    {
        // Checked before the lists are touched, so a rejected area adds nothing.
        CheckArea(area);
        var first = _vertices.Count;
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _indices.Add(first);
        _indices.Add(first + 1);
        _indices.Add(first + 2);
        _areas.Add(area);
        return this;
    }

    /// <summary>Adds an indexed mesh given in local space, placed by a row-vector world matrix.</summary>
    public NavMeshGeometryBuilder AddMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, int area,
        Matrix4x4 localToWorld)
    {
        CheckArea(area);
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Index count must be a multiple of 3.", nameof(indices));
        // The caller's indices count from 0, so they are shifted past the vertices already held:
        // with 8 present, index 2 is stored as 10.
        var first = _vertices.Count;
        foreach (var v in vertices) _vertices.Add(Vector3.Transform(v, localToWorld));
        for (var i = 0; i < indices.Length; i++)
        {
            // Tested before the shift, so an index cannot reach another shape's vertices.
            if (indices[i] < 0 || indices[i] >= vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), $"Index {indices[i]} at {i} is out of range.");
            _indices.Add(first + indices[i]);
        }
        for (var t = 0; t < indices.Length / 3; t++) _areas.Add(area);
        return this;
    }

    /// <summary>Adds a solid box (all six faces, facing outward) of the given local centre and size.</summary>
    public NavMeshGeometryBuilder AddBox(Vector3 center, Vector3 size, Matrix4x4 localToWorld, int area)
    {
        CheckArea(area);
        var h = size * 0.5f;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i pick the positive side on X, Y and Z: corner 5 (binary 101) is
            // +X, -Y, +Z.
            var local = center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y,
                (i & 4) == 0 ? -h.Z : h.Z);
            corners[i] = Vector3.Transform(local, localToWorld);
        }
        var worldCenter = Vector3.Transform(center, localToWorld);
        // Faces as corner quads; each is wound outward below whatever the matrix's handedness.
        ReadOnlySpan<int> faces = [0, 1, 3, 2, 4, 6, 7, 5, 0, 4, 5, 1, 2, 3, 7, 6, 0, 2, 6, 4, 1, 5, 7, 3];
        for (var f = 0; f < 6; f++)
        {
            var a = corners[faces[f * 4]];
            var b = corners[faces[f * 4 + 1]];
            var c = corners[faces[f * 4 + 2]];
            var d = corners[faces[f * 4 + 3]];
            AddQuadFacingAway(a, b, c, d, worldCenter, area);
        }
        return this;
    }

    /// <summary>Adds a one-sided rectangle in the local XZ plane facing local +Y.</summary>
    public NavMeshGeometryBuilder AddPlane(Vector3 center, Vector2 size, Matrix4x4 localToWorld, int area)
    {
        CheckArea(area);
        var hx = size.X * 0.5f;
        var hz = size.Y * 0.5f;
        var a = Vector3.Transform(center + new Vector3(-hx, 0f, -hz), localToWorld);
        var b = Vector3.Transform(center + new Vector3(-hx, 0f, hz), localToWorld);
        var c = Vector3.Transform(center + new Vector3(hx, 0f, hz), localToWorld);
        var d = Vector3.Transform(center + new Vector3(hx, 0f, -hz), localToWorld);
        var up = Vector3.TransformNormal(Vector3.UnitY, localToWorld);
        // A point one transformed up vector under the centre plays the "inside", so the quad faces
        // local +Y even under a mirroring matrix.
        var below = Vector3.Transform(center, localToWorld) - up;
        AddQuadFacingAway(a, b, c, d, below, area);
        return this;
    }

    /// <summary>
    /// The spreads copy into new arrays, so shapes added later do not alter geometry already built.
    /// </summary>
    public NavMeshGeometry Build() => new([.. _vertices], [.. _indices], [.. _areas]);

    private void AddQuadFacingAway(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, int area)
    {
        var normal = Vector3.Cross(b - a, c - a);
        // a and c are diagonal, so their midpoint is the quad's centre. Swapping b and d reverses
        // both triangles and keeps the shared diagonal.
        if (Vector3.Dot(normal, (a + c) * 0.5f - inside) < 0f) (b, d) = (d, b);
        AddTriangle(a, b, c, area);
        AddTriangle(a, c, d, area);
    }

    private static void CheckArea(int area)
    {
        if (!NavArea.IsValid(area))
            throw new ArgumentOutOfRangeException(nameof(area), area, $"Area must be 0 to {NavArea.Count - 1}.");
    }
}
