using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// What the player, its input controller and its camera need of the running level. The game scene
/// implements it; tests use a small double.
/// </summary>
public interface IPlayerLevel
{
    PlayingState PlayingState { get; set; }

    GamePlayingMode PlayingMode { get; }

    GameControlMode ControlMode { get; }

    Player? GetPlayer();

    BaseCameraScript? GetCamera();

    /// <summary>The spawn manager's object, which the camera carries along with the player; null when the level has none.</summary>
    Transform? SpawnManagerTransform { get; }

    void SetUIDisplayEvnt(UIDisplayEvnt evnt, List<float> param);

    void ShakeMainCamera(float duration, float range);

    void SetGunShootShakeInfo(GunShootShakeInfo info, GunStability stability, WeaponType type);

    void DoGameResult(bool win);

    bool IsInShootThumb(Vector2 point);

    void SetTouchShootThumb(bool isShoot);

    void SetReloadProgressEnable(bool enable, bool isCircle);

    void SetReloadProgressPercent(float percent);
}
