using System.Numerics;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// An engine mesh uploaded to the GPU: per sub-mesh one or more Raylib meshes (Raylib indexes with 16 bits,
/// so big sub-meshes are cut into parts). Positions and normals are mirrored into Raylib's right-handed
/// space and the corner order reversed, so front faces stay front faces. A skinned mesh also carries each vertex's
/// four bone indices and weights (Raylib's bone attributes).
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxVerticesPerPart = 65535;

    private GpuMesh(int version, Raylib_cs.Mesh[][] subMeshes)
    {
        Version = version;
        SubMeshes = subMeshes;
    }

    public int Version { get; }

    /// <summary>Raylib meshes for each sub-mesh.</summary>
    public Raylib_cs.Mesh[][] SubMeshes { get; }

    public static GpuMesh Upload(Engine.Mesh mesh)
    {
        var parts = new Raylib_cs.Mesh[mesh.SubMeshCount][];
        for (var s = 0; s < mesh.SubMeshCount; s++) parts[s] = UploadSubMesh(mesh, mesh.TriangleSpan(s));
        return new GpuMesh(mesh.Version, parts);
    }

    private static Raylib_cs.Mesh[] UploadSubMesh(Engine.Mesh mesh, ReadOnlySpan<int> triangles)
    {
        var result = new List<Raylib_cs.Mesh>();
        var remap = new Dictionary<int, ushort>();
        var used = new List<int>();
        var indices = new List<ushort>();
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            if (used.Count + 3 > MaxVerticesPerPart)
            {
                result.Add(Build(mesh, used, indices));
                remap.Clear();
                used.Clear();
                indices.Clear();
            }
            // Corner order a, c, b: mirroring Z turns clockwise into counter-clockwise, OpenGL's front.
            indices.Add(Index(triangles[t], remap, used));
            indices.Add(Index(triangles[t + 2], remap, used));
            indices.Add(Index(triangles[t + 1], remap, used));
        }
        if (indices.Count > 0) result.Add(Build(mesh, used, indices));
        return result.ToArray();
    }

    private static ushort Index(int vertex, Dictionary<int, ushort> remap, List<int> used)
    {
        if (remap.TryGetValue(vertex, out var index)) return index;
        index = (ushort)used.Count;
        remap[vertex] = index;
        used.Add(vertex);
        return index;
    }

    private static Raylib_cs.Mesh Build(Engine.Mesh source, List<int> used, List<ushort> indices)
    {
        var n = used.Count;
        var positions = source.VertexSpan;
        var normals = source.NormalSpan;
        var uv = source.UvSpan;
        var uv2 = source.Uv2Span.Length > 0 ? source.Uv2Span : uv;
        var colors = source.ColorSpan;
        var weights = source.BoneWeightSpan;
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = n,
            TriangleCount = indices.Count / 3,
            Vertices = Alloc<float>(n * 3),
            Normals = Alloc<float>(n * 3),
            TexCoords = Alloc<float>(n * 2),
            TexCoords2 = Alloc<float>(n * 2),
            Colors = Alloc<byte>(n * 4),
            Indices = Alloc<ushort>(indices.Count),
        };
        if (weights.Length > 0)
        {
            mesh.BoneIds = Alloc<byte>(n * 4);
            mesh.BoneWeights = Alloc<float>(n * 4);
        }
        for (var i = 0; i < n; i++)
        {
            var v = used[i];
            var p = positions[v];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = -p.Z;
            var normal = normals.Length > 0 ? normals[v] : Vector3.UnitY;
            mesh.Normals[i * 3] = normal.X;
            mesh.Normals[i * 3 + 1] = normal.Y;
            mesh.Normals[i * 3 + 2] = -normal.Z;
            var t = uv.Length > 0 ? uv[v] : Vector2.Zero;
            mesh.TexCoords[i * 2] = t.X;
            mesh.TexCoords[i * 2 + 1] = t.Y;
            var t2 = uv2.Length > 0 ? uv2[v] : Vector2.Zero;
            mesh.TexCoords2[i * 2] = t2.X;
            mesh.TexCoords2[i * 2 + 1] = t2.Y;
            var c = colors.Length > 0 ? RaylibConvert.Color(colors[v]) : Raylib_cs.Color.White;
            mesh.Colors[i * 4] = c.R;
            mesh.Colors[i * 4 + 1] = c.G;
            mesh.Colors[i * 4 + 2] = c.B;
            mesh.Colors[i * 4 + 3] = c.A;
            if (weights.Length > 0)
            {
                var w = weights[v];
                mesh.BoneIds[i * 4] = BoneId(w.BoneIndex0);
                mesh.BoneIds[i * 4 + 1] = BoneId(w.BoneIndex1);
                mesh.BoneIds[i * 4 + 2] = BoneId(w.BoneIndex2);
                mesh.BoneIds[i * 4 + 3] = BoneId(w.BoneIndex3);
                mesh.BoneWeights[i * 4] = w.Weight0;
                mesh.BoneWeights[i * 4 + 1] = w.Weight1;
                mesh.BoneWeights[i * 4 + 2] = w.Weight2;
                mesh.BoneWeights[i * 4 + 3] = w.Weight3;
            }
        }
        for (var i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        UploadMesh(ref mesh, false);
        // The GPU has its copy; drop the vertex memory. The index array stays: Raylib draws indexed only while it
        // is set, and frees it with the mesh.
        Free(ref mesh.Vertices);
        Free(ref mesh.Normals);
        Free(ref mesh.TexCoords);
        Free(ref mesh.TexCoords2);
        Free(ref mesh.Colors);
        if (mesh.BoneIds != null) Free(ref mesh.BoneIds);
        if (mesh.BoneWeights != null) Free(ref mesh.BoneWeights);
        return mesh;
    }

    // Indices past the skinning limit would read outside the bone uniforms: they fall back to bone 0.
    private static byte BoneId(int bone) => (uint)bone < SkinnedMeshRenderer.MaxBones ? (byte)bone : (byte)0;

    // Raylib's allocator, since UnloadMesh frees what is left with it.
    private static T* Alloc<T>(int count) where T : unmanaged => (T*)MemAlloc((uint)(Math.Max(1, count) * sizeof(T)));

    private static void Free<T>(ref T* pointer) where T : unmanaged
    {
        MemFree(pointer);
        pointer = null;
    }

    public void Dispose()
    {
        foreach (var parts in SubMeshes)
        {
            foreach (var part in parts) UnloadMesh(part);
        }
    }
}
