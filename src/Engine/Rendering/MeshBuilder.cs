using System.Numerics;

namespace Engine;

/// <summary>
/// Collects vertices and triangles for procedural meshes. Triangles are turned to face along their
/// vertices' normals, so generators need not care about corner order.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<int> _triangles = [];

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        return _positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var normal = _normals[a] + _normals[b] + _normals[c];
        if (facing.LengthSquared() < 1e-14f) return; // degenerate (a pole of a sphere)
        if (Vector3.Dot(facing, normal) < 0f) (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A (columns + 1) x (rows + 1) vertex grid over u, v in 0..1.</summary>
    public void Grid(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> surface)
    {
        var start = _positions.Count;
        for (var r = 0; r <= rows; r++)
        {
            for (var c = 0; c <= columns; c++)
            {
                float u = c / (float)columns, v = r / (float)rows;
                var (p, n) = surface(u, v);
                Vertex(p, n, new Vector2(u, v));
            }
        }
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var i = start + r * (columns + 1) + c;
                Quad(i, i + 1, i + columns + 2, i + columns + 1);
            }
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { Vertices = _positions.ToArray() };
        mesh.Normals = _normals.ToArray();
        mesh.Uv = _uv.ToArray();
        mesh.Triangles = _triangles.ToArray();
        return mesh;
    }
}
