using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// The only place where the engine's left-handed coordinates meet Raylib's right-handed ones: Z is mirrored,
/// and matrices are mirrored and transposed to Raylib's column-vector form.
/// </summary>
internal static class RaylibConvert
{
    public static Vector3 Point(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// Mirror x M x Mirror (Mirror = scale Z by -1) turned into Raylib's column-vector layout. Mirroring on both
    /// sides only flips the signs of the entries with exactly one index on the Z axis.
    /// </summary>
    public static Matrix4x4 Matrix(Matrix4x4 m) => new(
        m.M11, m.M21, -m.M31, m.M41,
        m.M12, m.M22, -m.M32, m.M42,
        -m.M13, -m.M23, m.M33, -m.M43,
        m.M14, m.M24, -m.M34, m.M44);

    public static Raylib_cs.Color Color(Color c) => new(
        (byte)MathF.Round(Mathx.Clamp01(c.R) * 255f), (byte)MathF.Round(Mathx.Clamp01(c.G) * 255f),
        (byte)MathF.Round(Mathx.Clamp01(c.B) * 255f), (byte)MathF.Round(Mathx.Clamp01(c.A) * 255f));

    public static Raylib_cs.Camera3D Camera(Engine.Camera camera)
    {
        var t = camera.Transform;
        return new Raylib_cs.Camera3D
        {
            Position = Point(t.Position),
            Target = Point(t.Position + t.Forward),
            Up = Point(t.Up),
            FovY = camera.FieldOfView,
            Projection = Raylib_cs.CameraProjection.Perspective,
        };
    }
}
