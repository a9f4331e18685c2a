using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The running level as the player, its input and its camera use it: the playing state and modes, the
/// page's displays and fire button, the camera's shake and the level's loss. <see cref="GameScene"/>
/// implements it; tests use a small double.
/// </summary>
public interface IPlayerLevel
{
    PlayingState PlayingState { get; set; }

    GamePlayingMode PlayingMode { get; }

    GameControlMode ControlMode { get; }

    /// <summary>The spawn manager's object, which the camera carries along with the player; null when the level has none.</summary>
    Transform? SpawnManagerTransform { get; }

    void SetUIDisplayEvnt(UIDisplayEvnt evnt, float[] param);

    void ShakeMainCamera(float duration, float range);

    void SetGunShootShakeInfo(GunShootShakeInfo info, GunStability stability, WeaponType type);

    void DoGameResult(bool win);

    /// <summary>Slows the enemies for <paramref name="duration"/> seconds (the adrenaline prop).</summary>
    void DoBulletTime(float duration);

    bool IsInShootThumb(Vector2 touchPos);

    void SetTouchShootThumb(bool isShoot);

    void SetReloadProgressEnable(bool enable, bool isCircle);

    void SetReloadProgressPercent(float percent);
}
