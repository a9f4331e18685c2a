/*
 * Splits small meshes built in code and checks the pieces. Place puts a source mesh on a holder
 * under a parent, wires up a SplitMesh and runs a frame; Test then creates the pieces beside the
 * holder, while SplitBySubMesh copies out the first sub-mesh. Grouping, compaction and welding are
 * also tested directly on plain arrays, where the expected indices can be worked out by hand. A
 * separate test reads the debug lines of ShowNormals through LineProbe.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Engine.Tests.Rendering;

public sealed class SplitMeshTests : IDisposable
{
    private readonly HeadlessSession _session = new(modules: [new PhysicsModule()]);

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// The vertices are set before the triangles, so the indices refer to vertices that already
    /// exist.
    /// </summary>
    private static Mesh MeshOf(Vector3[] positions, int[] triangles)
    {
        var mesh = new Mesh("source") { Vertices = positions };
        mesh.Triangles = triangles;
        return mesh;
    }

    /// <summary>Cubes' corners (24 vertices each, faces unshared), offset along X.</summary>
    private static Mesh Cubes(params float[] offsets)
    {
        var cube = PrimitiveMeshes.Cube();
        var positions = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var x in offsets)
        {
            // Indices of each further cube are shifted by the vertices already added: the second
            // cube's run from 24 to 47.
            var start = positions.Count;
            positions.AddRange(cube.Vertices.Select(v => v + new Vector3(x, 0f, 0f)));
            triangles.AddRange(cube.Triangles.Select(t => t + start));
        }
        return MeshOf([.. positions], [.. triangles]);
    }

    /// <summary>
    /// The parent is returned as well because the pieces are looked up among its children. The
    /// holder's offset of (1, 2, 3) is there so a test can see it carried over to them.
    /// </summary>
    private (SplitMesh Split, SceneObject Parent) Place(Mesh mesh)
    {
        var parent = new SceneObject("parent");
        var holder = new SceneObject("holder");
        holder.Transform.SetParent(parent.Transform, false);
        holder.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        holder.AddComponent<MeshFilter>().SharedMesh = mesh;
        var material = new Material(Shader.Find(BuiltinShaders.Lit)!);
        holder.AddComponent<MeshRenderer>().SharedMaterial = material;
        var split = holder.AddComponent<SplitMesh>();
        split.meshFilter = holder.GetComponent<MeshFilter>();
        _session.Frames(1);
        return (split, parent);
    }

    [Fact]
    public void Two_cubes_give_two_pieces_drawn_and_bounded_like_the_source()
    {
        var source = Cubes(0f, 5f);
        // Taken before the split, to be compared with the source's triangles afterwards.
        var triangles = source.Triangles;
        var (split, parent) = Place(source);

        split.Test();

        Assert.Equal(2, split.finalMeshTrians.Count);
        // Each cube has 24 vertices at 8 corners, so a welded piece refers to 8 different indices.
        Assert.All(split.finalMeshTrians, piece => Assert.Equal(8, piece.Distinct().Count()));
        Assert.Equal(triangles, source.Triangles); // the source keeps its own triangles
        // The holder is a child of the same parent, so the name prefix keeps it out of the list.
        var pieces = parent.Transform.Children.Select(c => c.Owner).Where(o => o.Name.StartsWith(SplitMesh.PiecePrefix)).ToList();
        Assert.Equal(new[] { "SplitMesh_0", "SplitMesh_1" }, pieces.Select(p => p.Name));
        foreach (var piece in pieces)
        {
            var mesh = piece.GetComponent<MeshFilter>()!.SharedMesh!;
            Assert.Equal(8, mesh.VertexCount);
            Assert.Equal(Vector3.One, mesh.Bounds.Size);
            Assert.NotNull(piece.GetComponent<MeshRenderer>()!.SharedMaterial);
            var box = piece.GetComponent<BoxCollider>()!;
            Assert.True(box.IsTrigger);
            Assert.Equal(Vector3.One, box.Size);
            Assert.Equal(new Vector3(1f, 2f, 3f), piece.Transform.LocalPosition);
        }
        // The pieces share the holder's position, so the second cube's offset of 5 has to remain
        // in its vertices.
        Assert.Equal(new Vector3(5f, 0f, 0f), pieces[1].GetComponent<MeshFilter>()!.SharedMesh!.Bounds.Center);
    }

    [Fact]
    public void Quads_sharing_an_edge_through_copied_vertices_are_one_piece_and_an_empty_mesh_none()
    {
        // Two unit quads side by side. The shared edge is stored twice, as vertices 1 and 2 and
        // again as 4 and 7, so the quads have no index in common and only equal positions can join
        // them.
        Vector3[] positions = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0), new(1, 0, 0), new(2, 0, 0), new(2, 1, 0), new(1, 1, 0)];
        var (split, _) = Place(MeshOf(positions, [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7]));
        split.Test();
        Assert.Single(split.finalMeshTrians);

        // The same vertices with no triangles: there is nothing to group, so no piece object may
        // appear.
        var (empty, emptyParent) = Place(MeshOf(positions, []));
        empty.Test();
        Assert.Empty(empty.finalMeshTrians);
        Assert.DoesNotContain(emptyParent.Transform.Children, c => c.Owner.Name.StartsWith(SplitMesh.PiecePrefix));
    }

    [Fact]
    public void A_triangle_touching_three_pieces_folds_them_into_the_first_found()
    {
        // Three separate triangles, then a fourth that uses one vertex of each.
        int[] triangles = [0, 1, 2, 3, 4, 5, 6, 7, 8, 0, 3, 6];
        var pieces = SplitMesh.Group(triangles);
        // The fourth triangle is appended to the first piece, giving 0, 1, 2, 0, 3, 6. The other
        // two pieces follow in the order they were found.
        Assert.Equal(new[] { 0, 1, 2, 0, 3, 6, 3, 4, 5, 6, 7, 8 }, Assert.Single(pieces));
    }

    [Fact]
    public void Compaction_keeps_the_used_vertices_in_order_and_renumbers_the_list()
    {
        // Vertex i lies at X = i, and its texture coordinate is i too, so a value in the result
        // tells which source vertex it came from.
        var positions = Enumerable.Range(0, 5).Select(i => new Vector3(i, 0f, 0f)).ToArray();
        var list = new List<int> { 2, 3, 4 };
        var mesh = new Mesh();

        // The list is both input and output: 2, 3, 4 select the vertices to keep and are rewritten
        // in place as 0, 1, 2. Vertices 0 and 1 are used by no triangle and drop out.
        SplitMesh.DeleteUnusedVertice(mesh, positions, list, null, [Vector2.Zero, Vector2.One, new(2f), new(3f), new(4f)], null);

        Assert.Equal(new[] { 2f, 3f, 4f }, mesh.Vertices.Select(v => v.X));
        Assert.Equal(new[] { 0, 1, 2 }, list);
        Assert.Equal(new[] { 0, 1, 2 }, mesh.Triangles);
        Assert.Equal(new[] { 2f, 3f, 4f }, mesh.Uv.Select(v => v.X));
    }

    [Fact]
    public void The_hashed_weld_matches_the_pairwise_rule_at_the_tolerance()
    {
        // A fixed seed gives the same points on every run of the same runtime.
        var random = new Random(7);
        var positions = new List<Vector3>();
        // The points fall on 64 grid positions half a unit apart, so 300 of them are bound to
        // repeat.
        for (var i = 0; i < 300; i++)
        {
            var p = new Vector3(random.Next(4), random.Next(4), random.Next(4)) * 0.5f;
            // Some copies a hair away (inside the tolerance), some just outside it.
            positions.Add(p + (random.Next(3) switch { 0 => Vector3.Zero, 1 => new Vector3(5e-6f, 0f, 0f), _ => new Vector3(2e-5f, 0f, 0f) }));
        }
        var hashed = MeshWeld.Representatives(positions.ToArray());

        // The slow rule used as reference: a vertex joins the earliest representative within the
        // tolerance, or becomes a new one. It is compared with representatives only, not with
        // vertices already merged, so a chain of close points cannot drift.
        var reps = new List<int>();
        for (var k = 0; k < positions.Count; k++)
        {
            var first = reps.FindIndex(r => Vector3.DistanceSquared(positions[r], positions[k]) < MeshWeld.SameSquared);
            var expected = first >= 0 ? reps[first] : k;
            if (first < 0) reps.Add(k);
            Assert.Equal(expected, hashed[k]);
        }
    }

    [Fact]
    public void Normals_are_drawn_from_the_transformed_vertices_along_the_rotated_normals()
    {
        var holder = new SceneObject("normals");
        var quad = MeshOf([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2]);
        quad.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        holder.AddComponent<MeshFilter>().SharedMesh = quad;
        holder.Transform.Position = new Vector3(0f, 0f, 10f);
        // A quarter turn about Y takes the normals from the Z axis to the X axis.
        holder.Transform.Rotation = Rotations.FromEuler(new Vector3(0f, 90f, 0f));
        var show = holder.AddComponent<ShowNormals>();
        show.length = 2f;
        var probe = new SceneObject("probe").AddComponent<LineProbe>();

        _session.Frames(2);

        // The first vertex is at the mesh origin, so its line starts at the holder's position.
        var line = probe.Seen.First(l => l.Color == Color.Red);
        Assert.Equal(new Vector3(0f, 0f, 10f), line.From);
        var direction = line.To - line.From;
        Assert.Equal(2f, direction.Length(), 3);
        Assert.True(MathF.Abs(direction.Z) < 1e-4f); // turned away from -Z by the yaw
    }

    /// <summary>Keeps the frame's debug lines before the frame clears them.</summary>
    private sealed class LineProbe : Component
    {
        public List<DebugLine> Seen { get; } = [];

        /// <summary>
        /// Lines are copied rather than referenced, and the earlier ones are dropped, so Seen holds
        /// just the latest frame.
        /// </summary>
        protected override void OnAfterRender()
        {
            Seen.Clear();
            Seen.AddRange(DebugDraw.Current.Lines);
        }
    }

    [Fact]
    public void Splitting_by_sub_mesh_copies_only_the_first_one_with_the_source_look()
    {
        var source = Cubes(0f, 5f);
        var triangles = source.Triangles;
        // Both cubes have the same number of indices, so half of the array is exactly one cube.
        var half = triangles.Length / 2;
        source.SubMeshCount = 2;
        // The second cube first: the copy must renumber, not keep the source's indices.
        source.SetTriangles(triangles[half..], 0);
        source.SetTriangles(triangles[..half], 1);
        var (split, _) = Place(source);
        // A scale other than one shows whether the copy takes over the holder's transform.
        split.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        split.SplitBySubMesh();
        _session.Frames(1);

        var copy = SceneObject.Find("Split")!;
        var mesh = copy.GetComponent<MeshFilter>()!.SharedMesh!;
        Assert.Equal(24, mesh.VertexCount);
        // The second cube's indices 24 to 47 become 0 to 23, which are the very indices of the
        // first cube.
        Assert.Equal(triangles[..half], mesh.Triangles);
        // The second cube spans 4.5 to 5.5 along X. The scale of 2 belongs to the transform and
        // must not be baked into the vertices, which would put them at 9 to 11.
        Assert.All(mesh.Vertices, v => Assert.InRange(v.X, 4.4f, 5.6f));
        Assert.InRange(mesh.Bounds.Center.X, 4.9f, 5.1f);
        Assert.Same(split.Owner.GetComponent<MeshRenderer>()!.SharedMaterial, copy.GetComponent<MeshRenderer>()!.SharedMaterial);
        Assert.Equal(new Vector3(2f, 2f, 2f), copy.Transform.LocalScale);
    }

    [Fact]
    public void A_mesh_with_one_sub_mesh_is_not_split()
    {
        var (split, _) = Place(Cubes(0f));

        split.SplitBySubMesh();

        Assert.Null(SceneObject.Find("Split"));
    }
}
