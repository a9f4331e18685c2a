/*
 * Plays the level's part for the player and weapons without a real game scene. Calls are stored in
 * public lists and counters that tests read afterwards, while the settable properties let a test
 * choose the playing state, control mode and camera. Bombs are the exception: they are recorded
 * and also passed on as hits to the registered enemies.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold.Tests.Player;

/// <summary>The level as the player sees it, recording what the player tells it.</summary>
public sealed class TestLevel : IWeaponLevel
{
    public readonly List<(UIDisplayEvnt Event, float[] Numbers)> Events = [];
    public readonly List<(float Duration, float Range)> Shakes = [];
    /// <summary>
    /// Null until DoGameResult is called, which tells an undecided level from a lost one.
    /// </summary>
    public bool? Result;

    public PlayingState PlayingState { get; set; } = PlayingState.GamePlaying;
    public GamePlayingMode PlayingMode { get; set; }
    public GameControlMode ControlMode { get; set; }
    public Transform? SpawnManagerTransform { get; set; }
    public Rect ShootThumb { get; set; } = new(1180, 0, 100, 100);

    public BaseCameraScript? Camera { get; set; }

    public void SetUIDisplayEvnt(UIDisplayEvnt evnt, float[] param) => Events.Add((evnt, param));

    public void ShakeMainCamera(float duration, float range) => Shakes.Add((duration, range));

    /// <summary>
    /// Only the stability goes on to the camera; without a camera the call does nothing.
    /// </summary>
    public void SetGunShootShakeInfo(GunShootShakeInfo info, GunStability stability, WeaponType type) => Camera?.SetGunStability(stability);

    public void DoGameResult(bool win) => Result = win;

    public void DoBulletTime(float duration)
    {
    }

    public bool IsInShootThumb(Vector2 point) => ShootThumb.Contains(point);

    public void SetTouchShootThumb(bool isShoot)
    {
    }

    /// <summary>
    /// Shared by the reload progress methods, so its order shows how showing, hiding and
    /// percentages followed one another.
    /// </summary>
    public readonly List<string> Progress = [];

    public void SetReloadProgressEnable(bool enable, bool isCircle) => Progress.Add($"{(enable ? "show" : "hide")} {(isCircle ? "circle" : "row")}");

    public void SetReloadProgressPercent(float percent) => Progress.Add($"{percent:0.0}");

    public readonly Dictionary<string, ILevelEnemy> Enemies = new(StringComparer.Ordinal);
    public readonly List<PlayerStatistics> Statistics = [];
    public readonly List<(float Damage, Vector3 Position, float Radius, WeaponType Weapon)> Bombs = [];
    public int Kicks;

    public IGameUIControl? GameUI => null;

    /// <summary>
    /// An unknown id gives null, not an exception.
    /// </summary>
    public ILevelEnemy? GetEnemyByID(string id) => Enemies.GetValueOrDefault(id);

    public Dictionary<string, ILevelEnemy> GetEnemies() => Enemies;

    /// <summary>
    /// Counted apart from the two-argument overload, which fills Shakes.
    /// </summary>
    public void ShakeMainCamera(float balance, float duration, float range) => Kicks++;

    public void DoPlayerStatistics(PlayerStatistics evnt) => Statistics.Add(evnt);

    public void SetReloadProgressPercent(int cur, int max) => Progress.Add($"{cur}/{max}");

    public void Bomb2Enemies(float _damage, Vector3 bombPos, float _force, float radius, WeaponType wType, bool containsElite, BreakAble? _self)
    {
        Bombs.Add((_damage, bombPos, radius, wType));
        // Goes through a copy, so an enemy that leaves the dictionary when hit does not break the
        // loop.
        foreach (var enemy in Enemies.Values.ToArray())
        {
            // The edge of the radius counts as hit, and the damage is the same at any distance
            // within it. Force, containsElite and _self have no effect here.
            if (Vector3.Distance(enemy.GetTransform().Position, bombPos) <= radius) enemy.OnHit(new DamageProperty(_damage), wType, bombPos, Bone.MiddleSpine);
        }
    }

    /// <summary>
    /// Throws if no PLAYER_HP event has been recorded yet.
    /// </summary>
    public float[] LastHp => Events.Last(e => e.Event == UIDisplayEvnt.PLAYER_HP).Numbers;
}
