using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The root of the level's camera rig: yaw and pitch, the offset from the player, the sniper-post limits,
/// the field-of-view presets and the per-gun aim kick, and the operations through which the level drives
/// the camera (follow modes, placement, field of view, wall collision, the viewport test of spawning).
/// The per-frame step is the third-person subclass's.
/// </summary>
public abstract class BaseCameraScript : Component, ILevelCamera
{
    public const string DeathOverlayName = "Screen_Blood_Dead";
    public const string MainCameraPath = "Root/Main Camera";
    public const float DESIGN_SCREEN_WIDTH = 1280f;
    public const float DESIGN_SCREEN_HEIGHT = 720f;
    public const float CullDistance = 150f;
    public const float SkyCullDistance = 1000f;
    public static readonly float[] SNIPESCOPE_FOV = [60, 50, 40, 30, 27, 23, 19, 15, 13, 11, 9, 7, 6];

    public float gunShootStabilityHMin;
    public float gunShootStabilityHMax = 0.3f;
    public float gunShootStabilityVMin;
    public float gunShootStabilityVMax = 0.5f;
    public float shoot_state_duration = 0.1f;
    public Transform? playerAimTarget;
    public Camera? cameraComponent;
    public float cameraSphereRadius = 0.05f;
    public BloomEffect? bloom;
    public ColorCurvesEffect? colorCurves;
    public RadialBlurEffect? radialBlur;
    [Transient] public float angelH;

    /// <summary>Camera pitch: the rotation is Euler(-angelV, angelH, 0), so a positive value looks up.</summary>
    [Transient] public float angelV;

    [Transient] public float deltaTime;
    [Transient] public Player? player;
    [Transient] public IPlayerLevel? gameScene;

    /// <summary>Offset from the player in its local space (x right, y up, z forward; z is negative, behind).</summary>
    public Vector3 cameraDistanceFromPlayerWhenIdle = new(0.45f, 1.6f, -2.6f);
    public Vector3 cameraDistanceFromPlayerWhenAimed = new(0.45f, 1.6f, -1.8f);
    [Transient] public Vector3 cameraDistanceFromPlayer;
    [Transient] public Vector3 snipeCameraAnchor;
    [Transient] public float snipeCameraDistance;
    public float CAMERA_AIM_FOV = 45f;
    public float CAMERA_NORMAL_FOV = 60f;
    public float CAMERA_SNIPE_FOV = 60f;
    public float cameraZoomSpeed = 3f;
    public float cameraSwingSpeed = 15f;
    public float swingSpeedVertical = 1.5f;
    public float swingSpeedHorizontal = 1.7f;
    [Transient] public float[] snipeScopeFOV = [];
    public float minAngelV = -40f;
    public float maxAngelV = 50f;
    public float fixedAngelV;
    public bool isAngelVFixed;
    public bool limitReticle;
    public bool allowReticleMove;
    public float reticleLogoRange = 0.15f;
    public float reticleMoveSpeed = 20f;
    [Transient] public float snipeMinAngelV;
    [Transient] public float snipeMaxAngelV;
    [Transient] public float snipeLimitAngelH;
    [Transient] public float snipeStartAngelH;
    [Transient] public bool started;

    /// <summary>The crosshair centre in screen pixels, origin top left.</summary>
    [Transient] public Vector2 reticlePosition;

    [Transient] public Transform? cameraTransform;
    [Transient] public FollowMode fMode;

    /// <summary>The viewport test's rectangle, widened on the left and bottom only (x -0.2..1.0, y -0.1..1.0).</summary>
    public static readonly Rect camRect = new(-0.2f, -0.1f, 1.2f, 1.1f);

    [Transient] public Action? OnAniModeOverAction;
    [Transient] public Camera? mainCamera;
    [Transient] public Action<SceneObject>? cameraControl;
    [Transient] public float ScreenWidth;
    [Transient] public float ScreenHeight;
    [Transient] public float screenXScale = 1f;
    [Transient] public float screenYScale = 1f;
    [Transient] public Transform? snipeFinalBulletAnchor;

    /// <summary>The manned cannon while in cannon mode.</summary>
    [Transient] public ILevelCannon? cannon;

    [Transient] ShakeCamera? _shake;

    public Transform CameraTransform => cameraTransform ?? Transform;

    public Camera? MainCamera => mainCamera;

    public Vector2 ReticlePosition
    {
        get => reticlePosition;
        set => reticlePosition = value;
    }

    public abstract CameraType GetCameraType();

    public float FieldOfView => cameraComponent?.FieldOfView ?? 0f;

    protected override void OnCreate()
    {
        cameraTransform = Transform;
        _shake = Owner.GetComponentInChildren<ShakeCamera>();
    }

    /// <summary>At the level hand-over, right after the player's own set-up; <paramref name="snipeCameraCfg"/> is the spawn's post or null.</summary>
    public void Init(PlayerSnipePoint? snipeCameraCfg)
    {
        var scene = GameApp.GetInstance().GetGameScene();
        Init(scene, scene?.GetPlayer() as Player, snipeCameraCfg);
    }

    public virtual void Init(IPlayerLevel? level, Player? owner, PlayerSnipePoint? snipeCameraCfg)
    {
        gameScene = level;
        player = owner;
        cameraDistanceFromPlayer = cameraDistanceFromPlayerWhenIdle;
        // The content's fixed pitch is where a free view starts; a sniper post keeps its own limits.
        if (snipeCameraCfg is null || snipeCameraCfg.playerPose == PlayerPose.FREE) angelV = fixedAngelV;
        StartRoutine(PlaceInitially(snipeCameraCfg));
        mainCamera = Transform.Find(MainCameraPath)?.Owner.GetComponent<Camera>();
        if (mainCamera is not null)
        {
            for (var layer = 0; layer < mainCamera.LayerCullDistances.Length; layer++)
                mainCamera.LayerCullDistances[layer] = layer == PhysicsLayer.SKY ? SkyCullDistance : CullDistance;
        }
        reticlePosition = new Vector2(Device.ScreenWidth / 2, Device.ScreenHeight / 2);
        ScreenWidth = Device.ScreenWidth;
        ScreenHeight = Device.ScreenHeight;
        screenXScale = ScreenWidth / DESIGN_SCREEN_WIDTH;
        screenYScale = ScreenHeight / DESIGN_SCREEN_HEIGHT;
        SetSnipeCameraViewConfig(snipeCameraCfg);
        snipeScopeFOV = (float[])SNIPESCOPE_FOV.Clone();
        cameraSwingSpeed = GlobalData.Instance?.Sensitivity ?? cameraSwingSpeed;
        started = true;
    }

    void SetSnipeCameraViewConfig(PlayerSnipePoint? cfg)
    {
        if (cfg is null) return;
        snipeLimitAngelH = cfg.maxAngelH;
        snipeMinAngelV = cfg.minAngelV;
        snipeMaxAngelV = cfg.maxAngelV;
        snipeCameraAnchor = cfg.snipeCameraAnchor;
        snipeStartAngelH = cfg.Transform.EulerAngles.Y;
        snipeCameraDistance = cfg.snipeCameraDistances;
        if (cameraComponent is not null) cameraComponent.FieldOfView = CAMERA_SNIPE_FOV;
    }

    /// <summary>One frame after the set-up (the player's avatar has settled): behind the player, or at the sniper post.</summary>
    IEnumerator PlaceInitially(PlayerSnipePoint? cfg)
    {
        yield return null;
        if (player?.playerTransform is not { } target) yield break;
        angelH = target.EulerAngles.Y;
        Transform.Rotation = Rotations.FromEuler(-angelV, angelH, 0f);
        Transform.Position = cfg is null
            ? target.TransformPoint(cameraDistanceFromPlayer)
            : target.TransformPoint(cfg.snipeCameraAnchor) - Transform.Forward * cfg.snipeCameraDistances;
    }

    public virtual void SetCameraRotation(Transform target)
    {
    }

    public virtual void ResetCameraPosition()
    {
    }

    public virtual void SetCameraPosition(Transform target)
    {
    }

    public virtual void DoShootOffset()
    {
    }

    public virtual void ChangeCameraControl(FollowMode mode)
    {
    }

    public void SetFollowSnipe() => fMode = FollowMode.SnipeMode;

    public void SetFollowCannon(ILevelCannon mannedCannon)
    {
        cannon = mannedCannon;
        fMode = FollowMode.CannonMode;
    }

    /// <summary>For the finisher: remembers where the camera is, to put it back exactly there afterwards.</summary>
    public void SetFollowAnimation()
    {
        fMode = FollowMode.Animation;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        OnAniModeOverAction = () => Transform.SetPositionAndRotation(position, rotation);
    }

    public void SetFollowPlayer()
    {
        cannon = null;
        fMode = FollowMode.PlayerMode;
        OnAniModeOverAction?.Invoke();
    }

    public void SetMainCameraFOV(float fov)
    {
        if (cameraComponent is not null) cameraComponent.FieldOfView = fov;
    }

    public void SetSaturation(float saturation)
    {
        if (colorCurves is not null) colorCurves.saturation = saturation;
    }

    public void Shake(CameraShakeType type) => _shake?.Shake(type);

    public void Shake(float duration, float amplitude) => _shake?.Shake(duration, amplitude);

    public void ResetShootCurveInfo() => _shake?.ResetShootCurveInfo();

    public void SetGunShootShakeInfo(GunShootShakeInfo info, GunStability stability, WeaponType type)
    {
        _shake?.SetGunShootShakeInfo(info, type);
        SetGunStability(stability);
    }

    public void SetGunStability(GunStability stability)
    {
        gunShootStabilityHMin = stability.stabilityHMin;
        gunShootStabilityHMax = stability.stabilityHMax;
        gunShootStabilityVMin = stability.stabilityVMin;
        gunShootStabilityVMax = stability.stabilityVMax;
    }

    /// <summary>
    /// Keeps the shoulder offsets out of walls, easing towards what the casts allow; the height stays. The
    /// ease only brings the camera back out: a wall nearer than the current offset pulls it in at once, or a
    /// player backing into a wall would drag the lagging camera through it.
    /// </summary>
    public void CheckCameraCollider(float dt)
    {
        var rate = cameraZoomSpeed * dt;
        var x = CheckCameraXAxis(cameraDistanceFromPlayerWhenIdle.X);
        var z = CheckCameraSpereCast(cameraDistanceFromPlayerWhenIdle.Z);
        cameraDistanceFromPlayer.X = Mathx.Lerp(cameraDistanceFromPlayer.X, x, rate);
        cameraDistanceFromPlayer.Z = Mathx.Lerp(cameraDistanceFromPlayer.Z, z, rate);
        if (MathF.Abs(cameraDistanceFromPlayer.X) > MathF.Abs(x)) cameraDistanceFromPlayer.X = x;
        if (MathF.Abs(cameraDistanceFromPlayer.Z) > MathF.Abs(z)) cameraDistanceFromPlayer.Z = z;
    }

    public void ZoomIn(float dt) => Zoom(dt, cameraDistanceFromPlayerWhenAimed, CAMERA_AIM_FOV);

    public void ZoomOut(float dt) => Zoom(dt, cameraDistanceFromPlayerWhenIdle, CAMERA_NORMAL_FOV);

    void Zoom(float dt, Vector3 offset, float fov)
    {
        var rate = cameraZoomSpeed * dt;
        cameraDistanceFromPlayer.X = Mathx.Lerp(cameraDistanceFromPlayer.X, CheckCameraXAxis(offset.X), rate);
        cameraDistanceFromPlayer.Y = Mathx.Lerp(cameraDistanceFromPlayer.Y, offset.Y, rate);
        cameraDistanceFromPlayer.Z = Mathx.Lerp(cameraDistanceFromPlayer.Z, CheckCameraSpereCast(offset.Z), rate);
        if (cameraComponent is not null) cameraComponent.FieldOfView = Mathx.Lerp(cameraComponent.FieldOfView, fov, rate);
    }

    /// <summary>The shoulder point the casts start from: the player lifted by the offset's height and moved sideways by its x.</summary>
    public Vector3 ShoulderPoint()
    {
        if (player?.playerTransform is not { } target) return Transform.Position;
        return target.Position + target.Right * cameraDistanceFromPlayer.X + target.Up * cameraDistanceFromPlayer.Y;
    }

    /// <summary>Backwards from the shoulder: minus the wall's distance when one is closer than |targetZ|.</summary>
    public float CheckCameraSpereCast(float targetZ) => MathF.Abs(targetZ) <= 0f ? targetZ : -WallDistance(-Transform.Forward, MathF.Abs(targetZ));

    /// <summary>Sideways to the right of the shoulder (the rig is a right-shoulder one): the wall's distance when closer.</summary>
    public float CheckCameraXAxis(float targetX) => MathF.Abs(targetX) <= 0f ? targetX : WallDistance(Transform.Right, MathF.Abs(targetX));

    /// <summary>
    /// How far the camera may go from the shoulder along <paramref name="direction"/>, at most
    /// <paramref name="length"/>: the sphere cast's hit, or nearer, a thin ray's. The sphere looks past a
    /// wall it already touches (a wall along the shoulder does not pull the camera in); the ray still
    /// catches a wall right behind a shoulder that touches it.
    /// </summary>
    float WallDistance(Vector3 direction, float length)
    {
        var from = ShoulderPoint();
        var distance = length;
        if (PhysicsWorld.Current.SphereCast(from, cameraSphereRadius, direction, out var hit, length, 1 << PhysicsLayer.WALL)) distance = hit.Distance;
        // The ray meets the surface itself: keep the lens a sphere's radius off it, as the sphere does.
        if (PhysicsWorld.Current.Raycast(from, direction, out var ray, distance, 1 << PhysicsLayer.WALL))
            distance = MathF.Max(0f, ray.Distance - cameraSphereRadius);
        return distance;
    }

    /// <summary>Whether spawning counts a point as seen: in front within the clip range and inside the widened rectangle.</summary>
    public bool IsInViewport(Vector3 point)
    {
        if (cameraComponent is not { } camera) return false;
        return InViewport(camera.WorldToViewportPoint(point), camera.NearClip, camera.FarClip);
    }

    public static bool InViewport(Vector3 viewport, float near, float far) =>
        viewport.Z >= near && viewport.Z <= far &&
        viewport.X >= camRect.X && viewport.X < camRect.X + camRect.Width &&
        viewport.Y >= camRect.Y && viewport.Y < camRect.Y + camRect.Height;

    public void SetRadialBlurEnable(bool enable)
    {
        if (radialBlur is not null) radialBlur.Enabled = enable;
    }

    public void SetRadialBlurFactor(float factor)
    {
        if (radialBlur is not null) radialBlur.lerpFactor = factor;
    }

    public void SetSnipeCameraFinalBulletAnchor(Transform? anchor) => snipeFinalBulletAnchor = anchor;

    public void RegisterCamerControl(Action<SceneObject>? control) => cameraControl = control;

    public void SetMusic(bool isOn)
    {
        if (Transform.Find(MainCameraPath)?.Owner.GetComponent<AudioSource>() is { } source) source.Volume = isOn ? 1f : 0f;
    }
}
