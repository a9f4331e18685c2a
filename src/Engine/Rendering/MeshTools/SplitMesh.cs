/*
 * Test cuts a mesh by connectivity: it welds corners through MeshWeld, Group collects the
 * triangles into index lists, and MakePiece turns each list into a scene object. SplitBySubMesh is
 * a separate path that lifts sub-mesh 0 out by its indices, without welding. Both end in
 * DeleteUnusedVertice, which drops the vertices a piece does not use and renumbers its triangles.
 * finalMeshTrians carries the groups from Test to MakePiece, so it has to be filled before a piece
 * is made. The source object stays in the scene beside the new ones.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine;

/// <summary>
/// Cuts the mesh of <see cref="meshFilter"/> into its connected pieces (triangles joined through corners at the
/// same position), one object per piece with its own mesh, renderer and trigger box; or copies sub-mesh 0 out.
/// </summary>
public sealed class SplitMesh : Component
{
    public const string PiecePrefix = "SplitMesh_";

    public MeshFilter? meshFilter;
    public Color[] gizmosColors = [];
    public Mesh? mesh;
    /// <summary>
    /// One index list per piece from the last Test, three entries per triangle, numbered by the
    /// source's welded vertices rather than by the piece's own.
    /// </summary>
    public List<List<int>> finalMeshTrians = [];
    public Vector3[] test = [Vector3.Zero, Vector3.One, new(2f), new(3f), new(4f)];
    public int[] testTrain = [0, 1, 2, 1, 2, 4];

    /// <summary>
    /// Reading Mesh rather than SharedMesh makes the filter clone a mesh it does not own yet, so
    /// the methods below then find that clone in SharedMesh.
    /// </summary>
    protected override void OnCreate() => mesh = meshFilter?.Mesh;

    /// <summary>Splits the shared mesh into its connected pieces.</summary>
    public void Test()
    {
        var source = meshFilter?.SharedMesh;
        if (source is null) return;
        mesh = source;
        var positions = source.Vertices;
        var triangles = source.Triangles;
        var rep = MeshWeld.Representatives(positions);
        // Vertices duplicated along a seam have different indices, which would leave faces that
        // touch there unconnected. Pointing each corner at its representative gives them a common
        // index.
        for (var i = 0; i < triangles.Length; i++) triangles[i] = rep[triangles[i]];

        finalMeshTrians = Group(triangles);
        gizmosColors = Enumerable.Repeat(Color.White, finalMeshTrians.Count).ToArray();
        var material = meshFilter!.Owner.GetComponent<Renderer>()?.SharedMaterial;
        for (var i = 0; i < finalMeshTrians.Count; i++) MakePiece(i, source, positions, material);
    }

    /// <summary>Triangles grouped by shared corners; a triangle touching several pieces folds them into the first found.</summary>
    public static List<List<int>> Group(int[] triangles)
    {
        // For triangles 0 1 2, 3 4 5 and 2 3 6, the first two start separate pieces. The third
        // finds both, joins the first, and pulls 3 4 5 over, leaving one piece of 0 1 2 2 3 6 3 4
        // 5.
        var pieces = new List<List<int>>();
        var owner = new Dictionary<int, List<int>>();
        var found = new List<List<int>>(3);
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            found.Clear();
            for (var c = 0; c < 3; c++)
            {
                // Contains compares lists by reference, so a piece met through two corners is
                // listed once. Listed twice, it would be merged into itself while being
                // enumerated.
                if (owner.TryGetValue(triangles[t + c], out var piece) && !found.Contains(piece)) found.Add(piece);
            }
            List<int> target;
            if (found.Count == 0)
            {
                target = [];
                pieces.Add(target);
            }
            else
            {
                target = found[0];
            }
            for (var c = 0; c < 3; c++)
            {
                target.Add(triangles[t + c]);
                owner[triangles[t + c]] = target;
            }
            for (var f = 1; f < found.Count; f++)
            {
                foreach (var index in found[f])
                {
                    target.Add(index);
                    // The owner entries must move with the indices, or later triangles would
                    // attach to the list removed below.
                    owner[index] = target;
                }
                pieces.Remove(found[f]);
            }
        }
        return pieces;
    }

    private void MakePiece(int i, Mesh source, Vector3[] positions, Material? material)
    {
        var name = PiecePrefix + i;
        var piece = new SceneObject(name);
        var filter = piece.AddComponent<MeshFilter>();
        var renderer = piece.AddComponent<MeshRenderer>();
        // The source's material, so the piece draws as the whole did.
        if (material is not null) renderer.SharedMaterial = material;
        // Pieces get positions and triangles only. Welding has merged vertices that may differ in
        // normal or UV, so those channels are passed as null.
        var pieceMesh = new Mesh(name);
        // A copy: the piece list stays in the source's numbering.
        DeleteUnusedVertice(pieceMesh, positions, new List<int>(finalMeshTrians[i]), null, null, null);
        // The box below takes its size and centre from these bounds, so they are computed first.
        pieceMesh.RecalculateBounds();
        filter.SharedMesh = pieceMesh;
        var box = piece.AddComponent<BoxCollider>();
        box.Size = pieceMesh.Bounds.Size;
        box.Center = pieceMesh.Bounds.Center;
        box.IsTrigger = true;
        // The parent is set before the local pose, because the copied values are relative to that
        // same parent.
        piece.Transform.SetParent(Transform.Parent, false);
        piece.Transform.LocalPosition = Transform.LocalPosition;
        piece.Transform.LocalRotation = Transform.LocalRotation;
        piece.Transform.LocalScale = Transform.LocalScale;
    }

    /// <summary>Copies sub-mesh 0 into a new object "Split" with the source's material and scale.</summary>
    public void SplitBySubMesh()
    {
        var source = meshFilter?.SharedMesh;
        if (source is null) return;
        mesh = source;
        if (source.SubMeshCount < 2) return;
        var tris = source.GetTriangles(0);
        Log.Debug("Vertice num = " + tris.Distinct().Count());
        var split = new SceneObject("Split");
        var filter = split.AddComponent<MeshFilter>();
        var renderer = split.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = meshFilter!.Owner.GetComponent<Renderer>()?.SharedMaterial;
        split.Transform.LocalScale = meshFilter.Transform.LocalScale;
        var copy = new Mesh("Split");
        DeleteUnusedVertice(copy, source.Vertices, new List<int>(tris), Channel(source.Normals), Channel(source.Uv), Channel(source.Uv2));
        copy.RecalculateBounds();
        filter.SharedMesh = copy;
    }

    /// <summary>
    /// An empty channel becomes null so that DeleteUnusedVertice skips it; Keep would otherwise
    /// turn it into an array of zeros.
    /// </summary>
    private static T[]? Channel<T>(T[] values) => values.Length > 0 ? values : null;

    public static void DeleteUnusedVertice(Mesh target, Vector3[] positions, int[] triangles, Vector3[]? normals, Vector2[]? uv, Vector2[]? uv2)
        => DeleteUnusedVertice(target, positions, new List<int>(triangles), normals, uv, uv2);

    /// <summary>
    /// Gives <paramref name="target"/> only the vertices <paramref name="triangles"/> uses, in their order, and
    /// the list renumbered to them (in place).
    /// </summary>
    public static void DeleteUnusedVertice(Mesh target, Vector3[] positions, List<int> triangles, Vector3[]? normals, Vector2[]? uv, Vector2[]? uv2)
    {
        // With five positions and triangle 4 1 3, vertices 1, 3 and 4 are kept, renumber becomes
        // -1 0 -1 1 2, and the triangle becomes 2 0 1. The -1 entries are never looked up, since
        // each index in the list was marked as used.
        var used = new bool[positions.Length];
        foreach (var index in triangles) used[index] = true;
        var renumber = new int[positions.Length];
        var kept = 0;
        for (var i = 0; i < positions.Length; i++) renumber[i] = used[i] ? kept++ : -1;
        for (var i = 0; i < triangles.Count; i++) triangles[i] = renumber[triangles[i]];

        target.Clear();
        target.Vertices = Keep(positions, used, kept);
        if (normals is not null) target.Normals = Keep(normals, used, kept);
        if (uv is not null) target.Uv = Keep(uv, used, kept);
        if (uv2 is not null) target.Uv2 = Keep(uv2, used, kept);
        target.Triangles = triangles.ToArray();
    }

    private static T[] Keep<T>(T[] values, bool[] used, int kept)
    {
        // The argument kept must equal the number of true flags in used. A channel shorter than
        // the positions leaves default values at the end of the result.
        var result = new T[kept];
        var n = 0;
        for (var i = 0; i < values.Length && i < used.Length; i++)
        {
            if (used[i]) result[n++] = values[i];
        }
        return result;
    }

    public void ChangeCollider()
    {
    }

    public void Testaa() => _ = new List<int>(testTrain);
}
