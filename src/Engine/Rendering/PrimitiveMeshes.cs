using System.Numerics;

namespace Engine;

/// <summary>
/// The standard shapes, centred on the origin: cube 1 x 1 x 1; sphere of diameter 1; capsule and cylinder
/// 2 high and 1 wide along Y; plane 10 x 10 in X-Z facing up; quad 1 x 1 in X-Y facing -Z (towards a
/// camera that looks along +Z). Each call makes a new mesh; <see cref="Shared"/> hands out one per kind.
/// </summary>
public static class PrimitiveMeshes
{
    private static readonly Dictionary<PrimitiveType, Mesh> SharedMeshes = [];

    /// <summary>The resource path under which each shared primitive is registered ("Meshes/Cube").</summary>
    public static string ResourcePath(PrimitiveType type) => "Meshes/" + type;

    public static Mesh Shared(PrimitiveType type)
    {
        lock (SharedMeshes)
        {
            if (!SharedMeshes.TryGetValue(type, out var mesh)) SharedMeshes[type] = mesh = Create(type);
            return mesh;
        }
    }

    /// <summary>Registers the shared primitives as resources so content can name them.</summary>
    internal static void RegisterAssets()
    {
        foreach (var type in Enum.GetValues<PrimitiveType>()) Assets.Register(ResourcePath(type), Shared(type));
    }

    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Capsule => Capsule(),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Plane => Plane(),
        _ => Quad(),
    };

    public static Mesh Cube(float size = 1f)
    {
        var b = new MeshBuilder();
        var h = size / 2f;
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two in-face directions for the four corners.
            var t = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var s = Vector3.Cross(n, t);
            var c0 = b.Vertex((n - s - t) * h, n, new Vector2(0, 0));
            var c1 = b.Vertex((n + s - t) * h, n, new Vector2(1, 0));
            var c2 = b.Vertex((n + s + t) * h, n, new Vector2(1, 1));
            var c3 = b.Vertex((n - s + t) * h, n, new Vector2(0, 1));
            b.Quad(c0, c1, c2, c3);
        }
        return b.Build("Cube");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var b = new MeshBuilder();
        b.Grid(segments, rings, (u, v) =>
        {
            var n = Spherical(u, v);
            return (n * radius, n);
        });
        return b.Build("Sphere");
    }

    public static Mesh Capsule(float height = 2f, float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var b = new MeshBuilder();
        var half = MathF.Max(0f, height / 2f - radius);
        // Upper cap, the straight band, lower cap; the band is a two-row grid between the equators.
        b.Grid(segments, rings / 2, (u, v) =>
        {
            var n = Spherical(u, v * 0.5f);
            return (n * radius + new Vector3(0, half, 0), n);
        });
        b.Grid(segments, 1, (u, v) =>
        {
            var n = Spherical(u, 0.5f);
            return (n * radius + new Vector3(0, half - v * 2f * half, 0), n);
        });
        b.Grid(segments, rings / 2, (u, v) =>
        {
            var n = Spherical(u, 0.5f + v * 0.5f);
            return (n * radius - new Vector3(0, half, 0), n);
        });
        return b.Build("Capsule");
    }

    public static Mesh Cylinder(float height = 2f, float radius = 0.5f, int segments = 24)
    {
        var b = new MeshBuilder();
        var half = height / 2f;
        b.Grid(segments, 1, (u, v) =>
        {
            var n = Spherical(u, 0.5f);
            return (n * radius + new Vector3(0, half - v * height, 0), n);
        });
        foreach (var side in new[] { 1f, -1f })
        {
            var normal = new Vector3(0, side, 0);
            var centre = b.Vertex(normal * half, normal, new Vector2(0.5f, 0.5f));
            var first = -1;
            var previous = -1;
            for (var i = 0; i <= segments; i++)
            {
                var n = Spherical(i / (float)segments, 0.5f);
                var rim = b.Vertex(n * radius + normal * half, normal, new Vector2(0.5f + n.X * 0.5f, 0.5f + n.Z * 0.5f));
                if (previous >= 0) b.Triangle(centre, previous, rim);
                if (first < 0) first = rim;
                previous = rim;
            }
        }
        return b.Build("Cylinder");
    }

    public static Mesh Plane(float size = 10f, int cells = 10)
    {
        var b = new MeshBuilder();
        b.Grid(cells, cells, (u, v) => (new Vector3((u - 0.5f) * size, 0, (v - 0.5f) * size), Vector3.UnitY));
        return b.Build("Plane");
    }

    public static Mesh Quad(float size = 1f)
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        var h = size / 2f;
        var c0 = b.Vertex(new Vector3(-h, -h, 0), n, new Vector2(0, 0));
        var c1 = b.Vertex(new Vector3(h, -h, 0), n, new Vector2(1, 0));
        var c2 = b.Vertex(new Vector3(h, h, 0), n, new Vector2(1, 1));
        var c3 = b.Vertex(new Vector3(-h, h, 0), n, new Vector2(0, 1));
        b.Quad(c0, c1, c2, c3);
        return b.Build("Quad");
    }

    /// <summary>Unit direction for longitude u and latitude v (0 at the top pole, 1 at the bottom).</summary>
    private static Vector3 Spherical(float u, float v)
    {
        var theta = u * MathF.Tau;
        var phi = v * MathF.PI;
        return new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
    }
}
