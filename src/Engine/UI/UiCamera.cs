using System.Numerics;

namespace Engine;

/// <summary>
/// The camera of the interface: an orthographic view in which canvas world positions are screen pixels
/// (bottom-left origin). Pages use it to turn node positions into screen points and back, and to place
/// markers over scene positions projected by a 3D camera.
/// </summary>
public sealed class UiCamera : Component
{
    /// <summary>Screen point (pixels, bottom-left origin) of an interface world position; z is kept.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => world;

    /// <summary>Interface world position of a screen point; z is kept.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => screen;

    /// <summary>Where a scene position seen by <paramref name="sceneCamera"/> lies in interface world space (z 0), or null behind it.</summary>
    public static Vector3? SceneToInterface(Camera sceneCamera, Vector3 scenePosition)
    {
        var screen = sceneCamera.WorldToScreenPoint(scenePosition);
        return screen.Z <= 0f ? null : new Vector3(screen.X, screen.Y, 0f);
    }

    /// <summary>A screen point in the local space of a node (its plane), or false when the node is seen edge-on.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, out Vector2 local) =>
        rect.ScreenPointToLocal(screen, out local);
}
