using System.Numerics;

namespace Engine;

/// <summary>
/// Joins meshes into one by their matrices (world transforms for static batching). Merged: one sub-mesh
/// holding every triangle; not merged: one sub-mesh per part, in order, so materials can follow.
/// </summary>
public static class MeshCombiner
{
    public static Mesh Combine(IReadOnlyList<CombineInstance> parts, bool mergeSubMeshes = true, string name = "Combined")
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var uv2 = new List<Vector2>();
        var colors = new List<Color>();
        var subMeshes = new List<List<int>>();
        bool anyNormals = parts.Any(p => p.Mesh.NormalSpan.Length > 0);
        bool anyUv = parts.Any(p => p.Mesh.UvSpan.Length > 0);
        bool anyUv2 = parts.Any(p => p.Mesh.Uv2Span.Length > 0);
        bool anyColors = parts.Any(p => p.Mesh.ColorSpan.Length > 0);

        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var baseIndex = vertices.Count;
            var m = part.Transform;
            // Normals follow the inverse transpose so that non-uniform scales keep them perpendicular.
            var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
            var mirrored = m.GetDeterminant() < 0f;

            foreach (var v in mesh.VertexSpan) vertices.Add(Vector3.Transform(v, m));
            if (anyNormals) AddChannel(normals, mesh.NormalSpan, mesh.VertexCount, n => Vector3.TransformNormal(n, normalMatrix).SafeNormalize(), Vector3.UnitY);
            if (anyUv) AddChannel(uv, mesh.UvSpan, mesh.VertexCount, t => t, Vector2.Zero);
            if (anyUv2) AddChannel(uv2, mesh.Uv2Span, mesh.VertexCount, t => t, Vector2.Zero);
            if (anyColors) AddChannel(colors, mesh.ColorSpan, mesh.VertexCount, c => c, Color.White);

            var first = part.SubMeshIndex < 0 ? 0 : part.SubMeshIndex;
            var last = part.SubMeshIndex < 0 ? mesh.SubMeshCount - 1 : part.SubMeshIndex;
            var target = new List<int>();
            for (var s = first; s <= last; s++)
            {
                var triangles = mesh.TriangleSpan(s);
                for (var i = 0; i + 2 < triangles.Length; i += 3)
                {
                    // A mirroring matrix turns the winding inside out; swap two corners to keep faces outward.
                    target.Add(baseIndex + triangles[i]);
                    target.Add(baseIndex + triangles[mirrored ? i + 2 : i + 1]);
                    target.Add(baseIndex + triangles[mirrored ? i + 1 : i + 2]);
                }
            }
            if (mergeSubMeshes && subMeshes.Count > 0) subMeshes[0].AddRange(target);
            else subMeshes.Add(target);
        }

        var combined = new Mesh(name) { Vertices = vertices.ToArray() };
        if (anyNormals) combined.Normals = normals.ToArray();
        if (anyUv) combined.Uv = uv.ToArray();
        if (anyUv2) combined.Uv2 = uv2.ToArray();
        if (anyColors) combined.Colors = colors.ToArray();
        combined.SubMeshCount = Math.Max(1, subMeshes.Count);
        for (var s = 0; s < subMeshes.Count; s++) combined.SetTriangles(subMeshes[s].ToArray(), s);
        return combined;
    }

    private static void AddChannel<T>(List<T> target, ReadOnlySpan<T> source, int count, Func<T, T> map, T fallback)
    {
        if (source.Length == 0)
        {
            for (var i = 0; i < count; i++) target.Add(fallback);
            return;
        }
        foreach (var value in source) target.Add(map(value));
    }
}
