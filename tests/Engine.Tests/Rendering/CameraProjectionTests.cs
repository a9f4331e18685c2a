/*
 * Checks that the camera's conversions between world, viewport and screen agree with each other,
 * and that the frustum built from a camera keeps and drops the right boxes. MakeCamera places a
 * camera in the headless session that each test instance owns. The round trips compare by
 * distance, through DistanceToRay and Vector3Comparer, because the projection and its inverse only
 * match within rounding.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class CameraProjectionTests : IDisposable
{
    private readonly HeadlessSession _world = new("rendering test");

    public void Dispose() => _world.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov, Rect viewport)
    {
        var obj = new SceneObject("camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fov;
        camera.Viewport = viewport;
        return camera;
    }

    /// <summary>
    /// Position, Euler angles in degrees, field of view, viewport and a point that must lie in
    /// front. The rows go from an unturned camera to a rolled one on half the screen and one
    /// looking almost straight down (pitch 89) into a small off-centre viewport.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Rect, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, 60f, new Rect(0, 0, 1, 1), new Vector3(1, 2, 10) },
        { new Vector3(3, 4, -5), new Vector3(20, 35, 0), 45f, new Rect(0, 0, 1, 1), new Vector3(6, 1, 4) },
        { new Vector3(-2, 1, 0), new Vector3(-10, -90, 5), 75f, new Rect(0.5f, 0, 0.5f, 1), new Vector3(-9, 2, 1.5f) },
        { new Vector3(0, 10, 0), new Vector3(89, 0, 0), 30f, new Rect(0.1f, 0.2f, 0.3f, 0.4f), new Vector3(0.5f, 0, 0.3f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void World_point_to_viewport_and_back_through_a_ray(Vector3 position, Vector3 euler, float fov, Rect viewport, Vector3 point)
    {
        var camera = MakeCamera(position, euler, fov, viewport);
        var v = camera.WorldToViewportPoint(point);
        Assert.True(v.Z > 0, "the point is in front of the camera");

        var ray = camera.ViewportPointToRay(new Vector2(v.X, v.Y));
        Assert.True(DistanceToRay(ray, point) < 1e-3f, $"viewport ray misses the point by {DistanceToRay(ray, point)}");
        // Z holds the depth, so this way back must find the point itself, while the ray above only
        // has to pass through it.
        Assert.Equal(point, camera.ViewportToWorldPoint(v), new Vector3Comparer(1e-3f));

        // The same trip in pixels, which also depends on where the viewport lies on the screen.
        var screen = camera.WorldToScreenPoint(point);
        var screenRay = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Assert.True(DistanceToRay(screenRay, point) < 1e-3f, $"screen ray misses the point by {DistanceToRay(screenRay, point)}");
    }

    [Fact]
    public void Viewport_places_points_inside_its_part_of_the_screen()
    {
        // Right half of a 1280 x 720 screen: the view axis lands at x = 960, y = 360.
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, 60f, new Rect(0.5f, 0, 0.5f, 1));
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 5));
        // The viewport covers x from 640 to 1280, and its middle is 640 + 320 = 960.
        Assert.Equal(960f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.Equal(5f, centre.Z, 3);
        Assert.Equal(640f / 720f, camera.Aspect, 4);

        // The top edge of the field of view is the top of the viewport.
        var top = camera.WorldToViewportPoint(new Vector3(0, MathF.Tan(30f * Mathx.Deg2Rad) * 5f, 5));
        // Half of the 60 degree vertical field is 30 degrees, so at depth 5 the top edge is
        // tan(30°) * 5, about 2.89 units up.
        Assert.Equal(1f, top.Y, 3);
        Assert.Equal(0.5f, top.X, 3);
    }

    [Fact]
    public void A_target_texture_sets_the_aspect()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, 60f, new Rect(0, 0, 1, 1));
        camera.TargetTexture = new RenderTexture(400, 100);
        // 400 / 100 = 4: the size comes from the texture and no longer from the 1280 x 720 screen.
        Assert.Equal(4f, camera.Aspect, 4);
        Assert.Equal(400f, camera.PixelWidth);
    }

    [Fact]
    public void Frustum_keeps_what_the_camera_sees_and_drops_the_rest()
    {
        var camera = MakeCamera(Vector3.Zero, new Vector3(0, 90, 0), 60f, new Rect(0, 0, 1, 1));
        var frustum = Frustum.Of(camera);
        Assert.True(frustum.Intersects(new Bounds(new Vector3(10, 0, 0), Vector3.One)), "ahead (+X after turning right)");
        Assert.False(frustum.Intersects(new Bounds(new Vector3(-10, 0, 0), Vector3.One)), "behind");
        // Relies on the camera's default far clip, which the test does not set.
        Assert.False(frustum.Intersects(new Bounds(new Vector3(2000, 0, 0), Vector3.One)), "beyond the far clip");
        // The box reaches both behind and in front of the camera, so it crosses the near plane and
        // must be kept.
        Assert.True(frustum.Intersects(new Bounds(new Vector3(0.2f, 0, 0), new Vector3(1f))), "around the near plane");
        // At distance 10 the top plane is about tan(30°) * 10 = 5.8 high, far below a box at y =
        // 30.
        Assert.False(frustum.Intersects(new Bounds(new Vector3(10, 30, 0), Vector3.One)), "above the top plane");
    }

    /// <summary>
    /// Drops the point onto the ray and measures what is left, which is the true distance only for
    /// a Direction of unit length. The ray counts as an endless line: a point behind its origin can
    /// also give 0, so the caller checks the depth separately.
    /// </summary>
    private static float DistanceToRay(Ray ray, Vector3 point)
    {
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        return Vector3.Distance(ray.Origin + ray.Direction * along, point);
    }
}

internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Points within the tolerance count as equal yet have different coordinates, so only a
    /// constant hash keeps equal values on equal hashes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
