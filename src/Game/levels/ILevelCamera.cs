using Engine;

namespace Grimhold;

/// <summary>What the game scene needs of the level's camera rig and its screen shake.</summary>
public interface ILevelCamera
{
    Transform CameraTransform { get; }

    /// <summary>The engine camera's field of view.</summary>
    float FieldOfView { get; }

    /// <summary>Links the rig to the running level and player; <paramref name="snipePoint"/> is null off sniper posts.</summary>
    void Init(PlayerSnipePoint? snipePoint);

    void SetFollowSnipe();

    void SetFollowCannon(ILevelCannon cannon);

    void SetFollowPlayer();

    void SetCameraRotation(Transform target);

    void ResetCameraPosition();

    void SetMainCameraFOV(float fov);

    /// <summary>The colour-curves saturation (bullet time greys the picture).</summary>
    void SetSaturation(float saturation);

    void DoShootOffset();

    void Shake(CameraShakeType type);

    void Shake(float duration, float amplitude);

    void ResetShootCurveInfo();

    void SetGunShootShakeInfo(GunShootShakeInfo info, GunStability stability, WeaponType type);
}
