using System.Numerics;

namespace Engine;

/// <summary>The six planes of a camera's view volume, for skipping renderers outside it.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>From a world-to-clip matrix (row vectors, depth 0..1), such as view x projection.</summary>
    public Frustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalize(c4 + c1);
        _right = Normalize(c4 - c1);
        _bottom = Normalize(c4 + c2);
        _top = Normalize(c4 - c2);
        _near = Normalize(c3);
        _far = Normalize(c4 - c3);
    }

    public static Frustum Of(Camera camera) => new(camera.ViewMatrix * camera.ProjectionMatrix);

    /// <summary>False only when the box is wholly outside (tested as its bounding sphere).</summary>
    public bool Intersects(Bounds bounds)
    {
        var c = bounds.Center;
        var r = bounds.Extents.Length();
        return Inside(_left, c, r) && Inside(_right, c, r) && Inside(_bottom, c, r) && Inside(_top, c, r) && Inside(_near, c, r) && Inside(_far, c, r);
    }

    private static bool Inside(Vector4 plane, Vector3 c, float r) => plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -r;

    private static Vector4 Normalize(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length < 1e-12f ? plane : plane / length;
    }
}
