using System.Numerics;

namespace Grimhold;

/// <summary>Where the box page's crates stand and how its studio camera looks at them.</summary>
public static class BoxStage
{
    public static readonly Vector3 StudioPosition = new(0f, -6000f, 0f);
    public static readonly Vector3 CameraPosition = new(0f, 1.6f, -7.5f);
    public static readonly Vector3 CameraEuler = new(8f, 0f, 0f);
    public const float FieldOfView = 34f;
}
