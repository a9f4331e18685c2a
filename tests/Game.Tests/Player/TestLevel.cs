using System.Numerics;
using Engine;

namespace Grimhold.Tests.Player;

/// <summary>The level as the player sees it, recording what the player tells it.</summary>
public sealed class TestLevel : IPlayerLevel
{
    public readonly List<(UIDisplayEvnt Event, float[] Numbers)> Events = [];
    public readonly List<(float Duration, float Range)> Shakes = [];
    public bool? Result;

    public PlayingState PlayingState { get; set; } = PlayingState.GamePlaying;
    public GamePlayingMode PlayingMode { get; set; }
    public GameControlMode ControlMode { get; set; }
    public Transform? SpawnManagerTransform { get; set; }
    public Rect ShootThumb { get; set; } = new(1180, 0, 100, 100);

    public BaseCameraScript? Camera { get; set; }

    public void SetUIDisplayEvnt(UIDisplayEvnt evnt, float[] param) => Events.Add((evnt, param));

    public void ShakeMainCamera(float duration, float range) => Shakes.Add((duration, range));

    public void SetGunShootShakeInfo(GunShootShakeInfo info, GunStability stability, WeaponType type) => Camera?.SetGunStability(stability);

    public void DoGameResult(bool win) => Result = win;

    public void DoBulletTime(float duration)
    {
    }

    public bool IsInShootThumb(Vector2 point) => ShootThumb.Contains(point);

    public void SetTouchShootThumb(bool isShoot)
    {
    }

    public readonly List<string> Progress = [];

    public void SetReloadProgressEnable(bool enable, bool isCircle) => Progress.Add($"{(enable ? "show" : "hide")} {(isCircle ? "circle" : "row")}");

    public void SetReloadProgressPercent(float percent) => Progress.Add($"{percent:0.0}");

    public float[] LastHp => Events.Last(e => e.Event == UIDisplayEvnt.PLAYER_HP).Numbers;
}
