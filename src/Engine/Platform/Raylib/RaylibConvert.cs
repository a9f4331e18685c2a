using System.Numerics;

namespace Engine;

/// <summary>
/// The only place where the engine's left-handed coordinates meet Raylib's right-handed ones: Z is mirrored,
/// and matrices are mirrored and transposed to Raylib's column-vector form.
/// </summary>
internal static class RaylibConvert
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static Matrix4x4 Matrix(Matrix4x4 leftHandedRowVector) =>
        Matrix4x4.Transpose(Mirror * leftHandedRowVector * Mirror);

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
