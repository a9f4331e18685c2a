/*
 * Rebuilds the camera pose from the target and yaw in each late step, then adds any running shake
 * on top. Init must run once the player has its avatar, since it captures that transform; without
 * a target the pose is left alone. The snipe and cannon modes clear the following flag, which
 * halts both the pose update and the shake countdown until SetFollowPlayer.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// A plain follow rig for level scenes: sits behind and above the player at <see cref="distance"/>, looks at
/// the player's chest, and shakes on request. Sniper posts and the cannon take their own view.
/// </summary>
public sealed class LevelFollowCamera : Component, ILevelCamera
{
    public float distance = 4.5f;
    public float height = 2.4f;
    public float lookHeight = 1.3f;
    public Camera? cameraComponent;
    public ColorCurvesEffect? colorCurves;

    [Transient] private Transform? target;
    [Transient] private float yaw;
    [Transient] private float shakeTime;
    [Transient] private float shakeAmplitude;
    [Transient] private bool following = true;

    public Transform CameraTransform => Transform;

    public float FieldOfView => cameraComponent?.FieldOfView ?? 0f;

    public float ShakeAmplitude => shakeTime > 0f ? shakeAmplitude : 0f;

    public void Init(PlayerSnipePoint? snipePoint)
    {
        target = GameApp.GetInstance().GetGameScene()?.GetPlayer()?.playerTransform;
        // The snipe point's heading wins over the player's; with neither, yaw is 0.
        yaw = (snipePoint?.Transform ?? target)?.EulerAngles.Y ?? 0f;
        ResetCameraPosition();
    }

    public void SetFollowSnipe() => following = false;

    public void SetFollowCannon(ILevelCannon cannon) => following = false;

    public void SetFollowPlayer()
    {
        following = true;
        ResetCameraPosition();
    }

    public void SetCameraRotation(Transform rotation) => yaw = rotation.EulerAngles.Y;

    public void ResetCameraPosition()
    {
        if (target is null) return;
        var back = Rotations.FromEuler(new Vector3(0, yaw, 0)).Forward();
        // With the default values the camera sits 4.5 behind and 2.4 above the target, aimed 1.3
        // above it.
        Transform.Position = target.Position - back * distance + Vector3.UnitY * height;
        Transform.LookAt(target.Position + Vector3.UnitY * lookHeight);
    }

    public void SetMainCameraFOV(float fov)
    {
        if (cameraComponent is not null) cameraComponent.FieldOfView = fov;
    }

    public void SetSaturation(float saturation)
    {
        if (colorCurves is not null) colorCurves.saturation = saturation;
    }

    public void DoShootOffset()
    {
    }

    public void Shake(CameraShakeType type)
    {
        var (amplitude, duration) = type switch
        {
            CameraShakeType.SLIGHT => (0.5f, 0.2f),
            CameraShakeType.MIDDLE => (0.9f, 0.4f),
            _ => (1.2f, 0.5f),
        };
        // The tuple holds amplitude first, while this overload takes duration first.
        Shake(duration, amplitude);
    }

    public void Shake(float duration, float amplitude)
    {
        // A weaker shake cannot cut a stronger one short: SLIGHT (0.5) is dropped during MIDDLE
        // (0.9), while an equal or stronger one restarts the timer.
        if (shakeTime > 0f && amplitude < shakeAmplitude) return;
        shakeTime = duration;
        shakeAmplitude = amplitude;
    }

    public void ResetShootCurveInfo()
    {
    }

    protected override void OnLateStep()
    {
        if (!following) return;
        // Resetting first discards the last frame's jitter, so offsets never add up.
        ResetCameraPosition();
        if (shakeTime <= 0f) return;
        shakeTime -= GameTime.Delta;
        // Amplitude 1.2 shifts the camera by at most 0.06 along each of its own two axes.
        var jitter = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), 0f) * (shakeAmplitude * 0.05f);
        Transform.Position += Transform.TransformDirection(jitter);
    }
}
