using System.Numerics;

namespace Engine;

/// <summary>
/// Joins meshes into one. With matrices used, each part is placed by its matrix (world transforms for static
/// batching). Without them the parts keep their own coordinates and the result is a skinned mesh: every part's
/// bones follow those of the parts before it, and a rigid part counts as one bone with an identity bind pose, so
/// a <see cref="SkinnedMeshRenderer"/> given the parts' bones in the same order draws each part where it was.
/// Merged: one sub-mesh holding every triangle; not merged: one sub-mesh per part, in order, so materials can follow.
/// </summary>
public static class MeshCombiner
{
    public static Mesh Combine(IReadOnlyList<CombineInstance> parts, bool mergeSubMeshes = true, string name = "Combined", bool useMatrices = true)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var uv2 = new List<Vector2>();
        var colors = new List<Color>();
        var boneWeights = new List<BoneWeight>();
        var bindPoses = new List<Matrix4x4>();
        var subMeshes = new List<List<int>>();
        bool anyNormals = parts.Any(p => p.Mesh.NormalSpan.Length > 0);
        bool anyUv = parts.Any(p => p.Mesh.UvSpan.Length > 0);
        bool anyUv2 = parts.Any(p => p.Mesh.Uv2Span.Length > 0);
        bool anyColors = parts.Any(p => p.Mesh.ColorSpan.Length > 0 || p.Tint is not null);

        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var baseIndex = vertices.Count;
            var m = useMatrices ? part.Transform : Matrix4x4.Identity;
            // Normals follow the inverse transpose so that non-uniform scales keep them perpendicular.
            var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
            var mirrored = m.GetDeterminant() < 0f;

            foreach (var v in mesh.VertexSpan) vertices.Add(Vector3.Transform(v, m));
            if (anyNormals) AddChannel(normals, mesh.NormalSpan, mesh.VertexCount, n => Vector3.TransformNormal(n, normalMatrix).SafeNormalize(), Vector3.UnitY);
            if (anyUv) AddChannel(uv, mesh.UvSpan, mesh.VertexCount, t => t, Vector2.Zero);
            if (anyUv2) AddChannel(uv2, mesh.Uv2Span, mesh.VertexCount, t => t, Vector2.Zero);
            if (anyColors)
            {
                var tint = part.Tint ?? Color.White;
                AddChannel(colors, mesh.ColorSpan, mesh.VertexCount, c => c * tint, tint);
            }
            if (!useMatrices) AddBones(mesh, boneWeights, bindPoses);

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
        if (!useMatrices)
        {
            combined.BoneWeights = boneWeights.ToArray();
            combined.BindPoses = bindPoses.ToArray();
        }
        combined.SubMeshCount = Math.Max(1, subMeshes.Count);
        for (var s = 0; s < subMeshes.Count; s++) combined.SetTriangles(subMeshes[s].ToArray(), s);
        return combined;
    }

    /// <summary>How many bones a part brings to a skinned join: its bind poses, or one when it is rigid.</summary>
    public static int BoneCount(Mesh mesh) => mesh.IsSkinned ? mesh.BindPoseSpan.Length : 1;

    private static void AddBones(Mesh mesh, List<BoneWeight> weights, List<Matrix4x4> bindPoses)
    {
        var offset = bindPoses.Count;
        if (!mesh.IsSkinned)
        {
            for (var i = 0; i < mesh.VertexCount; i++) weights.Add(BoneWeight.Single(offset));
            bindPoses.Add(Matrix4x4.Identity);
            return;
        }
        foreach (var w in mesh.BoneWeightSpan) weights.Add(w.Offset(offset));
        foreach (var pose in mesh.BindPoseSpan) bindPoses.Add(pose);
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
