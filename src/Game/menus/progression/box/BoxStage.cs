using System.Numerics;

namespace Grimhold;

/// <summary>Where the box page's crates stand and how its studio camera looks at them.</summary>
public static class BoxStage
{
    public static readonly Vector3 StudioPosition = new(0f, -6000f, 0f);
    public static readonly Vector3 CameraPosition = new(0f, 1.6f, -7.5f);
    public static readonly Vector3 CameraEuler = new(8f, 0f, 0f);
    public const float FieldOfView = 34f;
    public const float LayoutAspect = 16f / 9f;

    /// <summary>
    /// The studio camera's field of view for a viewport of <paramref name="aspect"/>: the crates keep their places
    /// under their buttons, since the interface scales to fit the width on narrower screens and the height on wider.
    /// </summary>
    public static float FieldOfViewFor(float aspect)
    {
        if (aspect >= LayoutAspect || aspect <= 0f) return FieldOfView;
        var halfHeight = MathF.Tan(FieldOfView * MathF.PI / 360f) * LayoutAspect / aspect;
        return MathF.Atan(halfHeight) * 360f / MathF.PI;
    }
}
