using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>Camera services for guns and the sniper pages, and the forwarders to the in-level page.</summary>
public sealed partial class GameScene
{
    public void ShakeMainCamera(CameraShakeType type) => camera?.Shake(type);

    /// <summary>Gives the player's object a network view that serialises it through a <see cref="PlayerNetworkViewScript"/>.</summary>
    public void AddNetworkComponents()
    {
        if (player?.playerTransform?.Owner is not { } body || !body.IsAlive()) return;
        var view = body.AddComponent<NetworkView>();
        view.observed = body.AddComponent<PlayerNetworkViewScript>();
    }

    public void ShakeMainCamera(float duration, float range)
    {
        if (duration != 0f && range != 0f) camera?.Shake(duration, range);
    }

    /// <summary>The per-shot kick; the three numbers are not used.</summary>
    public void ShakeMainCamera(float balance, float duration, float range)
    {
        camera?.ResetShootCurveInfo();
        camera?.DoShootOffset();
    }

    /// <summary>A new gun in hand: its recoil for the screen shake and its aim kick for the camera.</summary>
    public void SetGunShootShakeInfo(GunShootShakeInfo info, GunStability stability, WeaponType type) => camera?.SetGunShootShakeInfo(info, stability, type);

    public void SetCameraFOV(float _fov) => camera?.SetMainCameraFOV(_fov);

    public float GetCameraFOV() => camera?.FieldOfView ?? 0f;

    public float GetPlayerWeaponFOV(float _percent) => player?.GetGunSightFOV(_percent) ?? 0f;

    public void DoPlayerStatistics(PlayerStatistics evnt) => PlayerDataManager.SetStatisticsDatas(evnt, 1);

    public void SetUIDisplayEvnt(UIDisplayEvnt evnt, float[] param) => gameUI?.SetUIDisplayEvnt(evnt, param);

    public void SetFillBulletEvnt(UIDisplayEvnt evnt, float percent) => gameUI?.SetUIDisplayEvnt(evnt, [percent]);

    public void SetReloadProgressEnable(bool enable, bool isCircle) => gameUI?.SetProgressEnable(enable, isCircle);

    public void SetReloadProgressPercent(float percent) => gameUI?.SetReloadProgressPercent(percent);

    public void SetReloadProgressPercent(int cur, int max) => gameUI?.SetReloadProgressPercent(cur, max);

    public void SetTouchShootThumb(bool isShoot) => gameUI?.SetTouchShootThumb(isShoot);

    public bool IsInShootThumb(Vector2 touchPos) => gameUI?.IsTouchInShootThumb(touchPos) ?? false;
}
