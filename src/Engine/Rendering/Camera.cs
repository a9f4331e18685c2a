using System.Numerics;

namespace Engine;

/// <summary>A view into the scene. Cameras draw in ascending <see cref="Depth"/>; a viewport rect is in 0..1 of the screen.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> EnabledCameras = [];

    public float FieldOfView = 60f;
    public float NearClip = 0.3f;
    public float FarClip = 1000f;
    public float Depth;
    public Rect Viewport = new(0, 0, 1, 1);
    public CameraClear ClearFlags = CameraClear.SolidColor;
    public Color ClearColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Off: this camera draws without the scene's fog (a map looking down from far above would see only fog).</summary>
    public bool DrawsFog = true;

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int CullingMask = -1;

    /// <summary>Per-layer cull distances; accepted for content and not applied (the far clip rules).</summary>
    public float[] LayerCullDistances = new float[32];

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? TargetTexture;

    public static IReadOnlyList<Camera> All => EnabledCameras;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main => EnabledCameras.FirstOrDefault(c => c.Owner.CompareTag("MainCamera")) ?? EnabledCameras.FirstOrDefault();

    public static int ScreenWidth { get; internal set; } = 1280;
    public static int ScreenHeight { get; internal set; } = 720;

    public float Aspect => PixelWidth / MathF.Max(1f, PixelHeight);

    /// <summary>Width of the drawn area in pixels (of the target texture, or of the screen).</summary>
    public float PixelWidth => Viewport.Width * (TargetTexture?.Width ?? ScreenWidth);

    public float PixelHeight => Viewport.Height * (TargetTexture?.Height ?? ScreenHeight);

    /// <summary>Draws this camera once, now, into <see cref="TargetTexture"/> (or the screen). No-op without a GPU.</summary>
    public void Render() => Graphics.Device.RenderCamera(this);

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Left-handed view matrix (row-vector convention): world to camera space, +Z into the screen.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Left-handed perspective projection to clip space with depth 0..1.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var yScale = 1f / MathF.Tan(FieldOfView * Mathx.Deg2Rad / 2f);
            var xScale = yScale / Aspect;
            var range = FarClip / (FarClip - NearClip);
            return new Matrix4x4(
                xScale, 0, 0, 0,
                0, yScale, 0, 0,
                0, 0, range, 1,
                0, 0, -NearClip * range, 0);
        }
    }

    /// <summary>World point to viewport (0..1 from the bottom left) with z the distance along the view axis.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, view.Z);
    }

    /// <summary>World point to pixels with the origin at the bottom left of the screen.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3((Viewport.X + v.X * Viewport.Width) * ScreenWidth, (Viewport.Y + v.Y * Viewport.Height) * ScreenHeight, v.Z);
    }

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var tan = MathF.Tan(FieldOfView * Mathx.Deg2Rad / 2f);
        var local = new Vector3((viewport.X * 2f - 1f) * tan * Aspect, (viewport.Y * 2f - 1f) * tan, 1f);
        var origin = Transform.Position + Transform.TransformDirection(local * NearClip);
        return new Ray(origin, Transform.TransformDirection(local));
    }

    /// <summary>Pixels from the bottom left to a ray from the camera.</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2((screen.X / ScreenWidth - Viewport.X) / Viewport.Width, (screen.Y / ScreenHeight - Viewport.Y) / Viewport.Height));

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var tan = MathF.Tan(FieldOfView * Mathx.Deg2Rad / 2f);
        var local = new Vector3((viewport.X * 2f - 1f) * tan * Aspect, (viewport.Y * 2f - 1f) * tan, 1f);
        return Transform.Position + Transform.TransformDirection(local * viewport.Z);
    }

    protected override void OnEnabled() => EnabledCameras.Add(this);

    protected override void OnDisabled() => EnabledCameras.Remove(this);

    internal static void ResetAll() => EnabledCameras.Clear();
}
