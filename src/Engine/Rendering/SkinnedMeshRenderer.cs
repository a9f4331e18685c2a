using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a skinned mesh in one call: each vertex goes where its bones carry it,
/// <c>v * BindPose[b] * Bones[b].LocalToWorld</c> blended by the vertex's weights, following the bones every
/// frame. A missing or destroyed bone stands still at the root bone (or this object). The backend draws no
/// real-time shadows; the two shadow flags are kept for what reads them.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? SharedMesh;

    /// <summary>The transforms the mesh's bind poses belong to, in the same order.</summary>
    public Transform?[] Bones = [];

    /// <summary>What the bounds follow when they are not worked out from every bone.</summary>
    public Transform? RootBone;

    public bool CastShadows = true;
    public bool ReceiveShadows = true;

    /// <summary>
    /// True: the bounds are worked out from every bone each frame, so a mesh whose bones wander from the root is
    /// never culled while it can be seen. False: the box found at the first request is carried by the root bone.
    /// </summary>
    public bool UpdateWhenOffscreen;

    [Transient] private long _boundsFrame = -1;
    [Transient] private Bounds _worldBounds;
    [Transient] private Bounds? _rootBounds;
    [Transient] private Matrix4x4[] _scratch = [];

    /// <summary>
    /// The bones the backend's skinning accepts per draw (two arrays of three rows each fit the smallest uniform space
    /// the GPU programs may count on); a mesh with more draws nothing.
    /// </summary>
    public const int MaxBones = 40;

    public int BoneCount => SharedMesh is { } mesh ? Math.Min(mesh.BindPoseSpan.Length, Bones.Length) : 0;

    public override Bounds WorldBounds
    {
        get
        {
            if (_boundsFrame == GameTime.FrameCount) return _worldBounds;
            _boundsFrame = GameTime.FrameCount;
            var root = Still();
            if (!UpdateWhenOffscreen)
            {
                _rootBounds ??= LocalBounds(root.WorldToLocalMatrix);
                _worldBounds = TransformBounds(_rootBounds.Value, root.LocalToWorldMatrix);
            }
            else _worldBounds = BoneBounds();
            return _worldBounds;
        }
    }

    /// <summary>Forget the root-relative box (after the mesh or the bones were replaced).</summary>
    public void ResetBounds()
    {
        _rootBounds = null;
        _boundsFrame = -1;
    }

    /// <summary>
    /// Writes bone i's skinning matrix (bind pose times the bone's world matrix) to <paramref name="target"/>[i]
    /// and returns how many were written.
    /// </summary>
    public int GetSkinMatrices(Span<Matrix4x4> target)
    {
        if (SharedMesh is not { } mesh) return 0;
        var poses = mesh.BindPoseSpan;
        var count = Math.Min(Math.Min(poses.Length, target.Length), Bones.Length);
        Matrix4x4? still = null;
        for (var i = 0; i < count; i++)
        {
            var bone = Bones[i];
            Matrix4x4 world;
            if (bone is not null && bone.Owner.IsAlive()) world = bone.LocalToWorldMatrix;
            else world = still ??= Still().LocalToWorldMatrix;
            target[i] = poses[i] * world;
        }
        return count;
    }

    /// <summary>The skinned vertices and normals, as drawn now, in this object's space (the rest of the mesh copied).</summary>
    public void BakeMesh(Mesh target)
    {
        if (SharedMesh is not { } mesh)
        {
            target.Clear();
            return;
        }
        var skin = Skin();
        var toLocal = Transform.WorldToLocalMatrix;
        var vertices = mesh.VertexSpan;
        var normals = mesh.NormalSpan;
        var weights = mesh.BoneWeightSpan;
        var outVertices = new Vector3[vertices.Length];
        var outNormals = new Vector3[normals.Length];
        var normalToLocal = Matrix4x4.Transpose(Transform.LocalToWorldMatrix);
        for (var i = 0; i < vertices.Length; i++)
        {
            var w = i < weights.Length ? weights[i] : BoneWeight.Single(0);
            var p = Vector3.Zero;
            var n = Vector3.Zero;
            var normal = i < normals.Length ? normals[i] : Vector3.Zero;
            Blend(skin, w.BoneIndex0, w.Weight0, vertices[i], normal, ref p, ref n);
            Blend(skin, w.BoneIndex1, w.Weight1, vertices[i], normal, ref p, ref n);
            Blend(skin, w.BoneIndex2, w.Weight2, vertices[i], normal, ref p, ref n);
            Blend(skin, w.BoneIndex3, w.Weight3, vertices[i], normal, ref p, ref n);
            outVertices[i] = Vector3.Transform(p, toLocal);
            if (i < outNormals.Length) outNormals[i] = Vector3.TransformNormal(n, normalToLocal).SafeNormalize();
        }
        target.Clear();
        target.Vertices = outVertices;
        if (normals.Length > 0) target.Normals = outNormals;
        if (mesh.UvSpan.Length > 0) target.Uv = mesh.Uv;
        if (mesh.ColorSpan.Length > 0) target.Colors = mesh.Colors;
        target.SubMeshCount = mesh.SubMeshCount;
        for (var s = 0; s < mesh.SubMeshCount; s++) target.SetTriangles(mesh.GetTriangles(s), s);
    }

    /// <summary>
    /// The matrix that carries normals under <paramref name="skin"/> (row vectors): the inverse transpose of its
    /// 3 x 3 part, made from the rows' cross products (a non-uniform scale keeps normals perpendicular).
    /// </summary>
    public static Matrix4x4 NormalMatrix(in Matrix4x4 skin)
    {
        var r0 = new Vector3(skin.M11, skin.M12, skin.M13);
        var r1 = new Vector3(skin.M21, skin.M22, skin.M23);
        var r2 = new Vector3(skin.M31, skin.M32, skin.M33);
        var c0 = Vector3.Cross(r1, r2);
        var c1 = Vector3.Cross(r2, r0);
        var c2 = Vector3.Cross(r0, r1);
        var det = Vector3.Dot(r0, c0);
        if (MathF.Abs(det) < 1e-12f) return skin with { M41 = 0, M42 = 0, M43 = 0 };
        var k = 1f / det;
        return new Matrix4x4(
            c0.X * k, c0.Y * k, c0.Z * k, 0,
            c1.X * k, c1.Y * k, c1.Z * k, 0,
            c2.X * k, c2.Y * k, c2.Z * k, 0,
            0, 0, 0, 1);
    }

    private static void Blend(ReadOnlySpan<Matrix4x4> skin, int bone, float weight, Vector3 vertex, Vector3 normal, ref Vector3 p, ref Vector3 n)
    {
        if (weight <= 0f || (uint)bone >= (uint)skin.Length) return;
        p += Vector3.Transform(vertex, skin[bone]) * weight;
        n += Vector3.TransformNormal(normal, NormalMatrix(skin[bone])) * weight;
    }

    private Transform Still() => RootBone is not null && RootBone.Owner.IsAlive() ? RootBone : Transform;

    private ReadOnlySpan<Matrix4x4> Skin()
    {
        var count = SharedMesh?.BindPoseSpan.Length ?? 0;
        if (_scratch.Length < count) _scratch = new Matrix4x4[count];
        var written = GetSkinMatrices(_scratch.AsSpan(0, count));
        return _scratch.AsSpan(0, written);
    }

    private Bounds BoneBounds()
    {
        if (SharedMesh is not { } mesh) return new Bounds(Transform.Position, Vector3.Zero);
        var boxes = mesh.BoneBounds();
        var count = Math.Min(boxes.Length, Bones.Length);
        Bounds? all = null;
        for (var i = 0; i < count; i++)
        {
            var bone = Bones[i];
            if (bone is null || !bone.Owner.IsAlive()) continue;
            var box = TransformBounds(boxes[i], bone.LocalToWorldMatrix);
            if (all is { } sum)
            {
                sum.Encapsulate(box);
                all = sum;
            }
            else all = box;
        }
        return all ?? new Bounds(Transform.Position, Vector3.Zero);
    }

    /// <summary>The box round the skinned vertices' bones now, in the space <paramref name="toSpace"/> leads into.</summary>
    private Bounds LocalBounds(Matrix4x4 toSpace)
    {
        var world = BoneBounds();
        var min = world.Min;
        var max = world.Max;
        var local = new Bounds(Vector3.Transform(min, toSpace), Vector3.Zero);
        for (var corner = 1; corner < 8; corner++)
        {
            local.Encapsulate(Vector3.Transform(new Vector3((corner & 1) != 0 ? max.X : min.X, (corner & 2) != 0 ? max.Y : min.Y, (corner & 4) != 0 ? max.Z : min.Z), toSpace));
        }
        return local;
    }
}
