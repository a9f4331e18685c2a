/*
 * Checks mesh data on the CPU: built-in primitives, MeshCombiner, the checks a Mesh makes on
 * assignment, and StaticBatching on small object trees. Most tests work on meshes alone; the two
 * batching tests open a headless session of their own because they need scene objects and
 * renderers. Facing is tested by comparing each triangle's cross product with its stored normals,
 * so index order and normals must agree.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// The expected full size of each shape: capsule and cylinder are 2 high, the plane is 10 x 10
    /// without height, and the quad has no depth.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3> Primitives => new()
    {
        { PrimitiveType.Cube, new Vector3(1, 1, 1) },
        { PrimitiveType.Sphere, new Vector3(1, 1, 1) },
        { PrimitiveType.Capsule, new Vector3(1, 2, 1) },
        { PrimitiveType.Cylinder, new Vector3(1, 2, 1) },
        { PrimitiveType.Plane, new Vector3(10, 0, 10) },
        { PrimitiveType.Quad, new Vector3(1, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_have_their_size_and_face_outwards(PrimitiveType type, Vector3 size)
    {
        var mesh = PrimitiveMeshes.Create(type);
        Assert.Equal(size, mesh.Bounds.Size, new Vector3Comparer(1e-3f));
        Assert.Equal(Vector3.Zero, mesh.Bounds.Center, new Vector3Comparer(1e-3f));
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        Assert.NotEmpty(t);
        for (var i = 0; i < t.Length; i += 3)
        {
            // Front faces: (b - a) x (c - a) points the way the surface faces.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Adding the three corner normals gives an average direction for curved surfaces. The
            // strict comparison also rejects triangles without area, whose cross product is zero.
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{type} triangle {i / 3} faces inwards");
        }
        // The loop only shows that winding and normals agree; the side a quad faces is pinned
        // here.
        if (type == PrimitiveType.Quad) Assert.All(n, normal => Assert.Equal(-Vector3.UnitZ, normal));
    }

    [Fact]
    public void Combine_places_parts_by_their_matrices()
    {
        var cube = PrimitiveMeshes.Cube();
        var quad = PrimitiveMeshes.Quad();
        var parts = new[]
        {
            new CombineInstance(cube, Matrix4x4.CreateTranslation(10, 0, 0)),
            new CombineInstance(quad, Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 5, 0)),
        };

        var merged = MeshCombiner.Combine(parts);
        Assert.Equal(cube.VertexCount + quad.VertexCount, merged.VertexCount);
        Assert.Equal(1, merged.SubMeshCount);
        Assert.Equal((cube.Triangles.Length + quad.Triangles.Length), merged.Triangles.Length);
        // The cube at x = 10 reaches 10.5. The quad is scaled to 2 wide, then turned so that its
        // width runs along Z (up to 1), then raised by 5, so its top is at 5.5.
        Assert.Equal(new Vector3(10.5f, 5.5f, 1f), merged.Bounds.Max, new Vector3Comparer(1e-4f));
        // The quad's triangles point past the cube's vertices.
        Assert.All(merged.Triangles.Skip(cube.Triangles.Length), index => Assert.True(index >= cube.VertexCount));
        // Its normal (-Z) turned a quarter about Y.
        Assert.Equal(-Vector3.UnitX, merged.Normals[cube.VertexCount], new Vector3Comparer(1e-4f));

        // Without merging, each part keeps a sub mesh of its own in the order given, so index 1 is
        // the quad.
        var split = MeshCombiner.Combine(parts, mergeSubMeshes: false);
        Assert.Equal(2, split.SubMeshCount);
        Assert.Equal(quad.Triangles.Length, split.GetTriangles(1).Length);
    }

    [Fact]
    public void Combine_keeps_faces_outward_under_mirroring_and_normals_under_stretching()
    {
        var cube = PrimitiveMeshes.Cube();
        var mirrored = MeshCombiner.Combine([new CombineInstance(cube, Matrix4x4.CreateScale(-1, 3, 1))]);
        var v = mirrored.Vertices;
        var n = mirrored.Normals;
        var t = mirrored.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A scale of -1 on one axis mirrors the cube and reverses its winding, so the combiner
            // has to swap the index order to keep the faces outward.
            Assert.True(Vector3.Dot(face, n[t[i]]) > 0f, $"triangle {i / 3} turned inside out");
            // Stretching Y by 3 changes the length of a transformed Y normal, so it must be
            // normalised again.
            Assert.Equal(1f, n[t[i]].Length(), 3);
        }
    }

    [Fact]
    public void One_sub_mesh_of_a_part_can_be_taken()
    {
        var two = PrimitiveMeshes.Cube();
        var all = two.Triangles;
        // The full index list is read above, before the split. The count must be raised first so
        // that sub mesh 1 exists when it is filled.
        two.SubMeshCount = 2;
        two.SetTriangles(all[..6], 0);
        two.SetTriangles(all[6..], 1);
        // The third argument picks sub mesh 1, so the six indices put in sub mesh 0 are left out.
        var taken = MeshCombiner.Combine([new CombineInstance(two, Matrix4x4.Identity, 1)]);
        Assert.Equal(all.Length - 6, taken.Triangles.Length);
    }

    [Fact]
    public void Bad_geometry_is_refused_with_the_mesh_name()
    {
        var mesh = new Mesh("Broken") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // Three vertices allow indices 0 to 2. The vertices are set first because the index check
        // needs their count.
        var outside = Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        Assert.Contains("Broken", outside.Message);
        // Two indices do not make a whole triangle, and below, one normal does not match three
        // vertices.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        Assert.Throws<ArgumentException>(() => mesh.Normals = [Vector3.UnitZ]);
    }

    [Fact]
    public void Static_batching_merges_per_material_and_bakes_the_light_map_offset()
    {
        using var world = new HeadlessSession("rendering test");
        var material = new Material(Shader.Find(BuiltinShaders.Lit)!);
        var root = new SceneObject("level");
        for (var i = 0; i < 3; i++)
        {
            var piece = new SceneObject("piece");
            piece.Transform.SetParent(root.Transform);
            piece.Transform.LocalPosition = new Vector3(i * 2, 0, 0);
            piece.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Shared(PrimitiveType.Quad);
            var r = piece.AddComponent<MeshRenderer>();
            r.SharedMaterial = material;
            r.LightmapIndex = 0;
            // Each piece gets half the light map's width, starting at 0, 0.25 and 0.5.
            r.LightmapScaleOffset = new Vector4(0.5f, 0.5f, i * 0.25f, 0);
        }
        var made = StaticBatching.Combine(root);
        var combined = Assert.Single(made);
        var renderer = combined.GetComponent<MeshRenderer>()!;
        // Three quads of 4 vertices each.
        Assert.Equal(12, renderer.Mesh!.VertexCount);
        Assert.Equal(0, renderer.LightmapIndex);
        // The last piece ends at 1 * 0.5 + 0.5 = 1 once its scale and offset are written into the
        // second UV set.
        Assert.Equal(1f, renderer.Mesh.Uv2.Max(uv => uv.X), 4);
        // The three source renderers must be out of the list of active ones, or the pieces would
        // be drawn twice.
        Assert.Same(renderer, Assert.Single(Renderer.All));
    }

    [Fact]
    public void Static_batching_keeps_each_layer_in_a_mesh_of_its_own_for_cameras_that_draw_some_layers()
    {
        using var world = new HeadlessSession("rendering test");
        var material = new Material(Shader.Find(BuiltinShaders.Lit)!);
        var root = new SceneObject("level");
        // Equal layers are partly kept apart (0 comes first and last), so the grouping cannot rest
        // on neighbouring pieces.
        foreach (var layer in new[] { 0, 11, 11, 0 })
        {
            var piece = new SceneObject("piece") { Layer = layer };
            piece.Transform.SetParent(root.Transform);
            piece.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Shared(PrimitiveType.Quad);
            piece.AddComponent<MeshRenderer>().SharedMaterial = material;
        }

        var made = StaticBatching.Combine(root);

        // Sorted first, so the test does not depend on the order in which the groups are made.
        Assert.Equal([0, 11], made.Select(o => o.Layer).Order());
        // Two quads per layer, 2 * 4 = 8 vertices.
        Assert.All(made, o => Assert.Equal(8, o.GetComponent<MeshRenderer>()!.Mesh!.VertexCount));
    }
}
