/*
 * Gives guns a level whose only working part is the Enemies dictionary, filled by WeaponBench and
 * read back through GetEnemyByID and GetEnemies. State and mode are fixed answers unless
 * PlayingState is set, and the effect, interface and result callbacks do nothing, so their cost
 * stays out of the timings.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold.Bench;

/// <summary>A level for the gun benchmark: the enemy table and nothing else that costs.</summary>
public sealed class WeaponBenchLevel : IWeaponLevel
{
    /// <summary>
    /// Keyed by the dummy's name, compared ordinally, so an id must match in case too.
    /// </summary>
    public readonly Dictionary<string, ILevelEnemy> Enemies = new(StringComparer.Ordinal);

    public PlayingState PlayingState { get; set; } = PlayingState.GamePlaying;
    public GamePlayingMode PlayingMode => GamePlayingMode.Normal;
    public GameControlMode ControlMode => GameControlMode.AUTOFIRE;
    public Transform? SpawnManagerTransform => null;
    public IGameUIControl? GameUI => null;

    /// <summary>
    /// An unknown id gives null instead of throwing.
    /// </summary>
    public ILevelEnemy? GetEnemyByID(string id) => Enemies.GetValueOrDefault(id);

    /// <summary>
    /// Hands out the live table, not a copy: a caller's changes show up in later lookups.
    /// </summary>
    public Dictionary<string, ILevelEnemy> GetEnemies() => Enemies;

    public void SetUIDisplayEvnt(UIDisplayEvnt evnt, float[] param)
    {
    }

    public void ShakeMainCamera(float duration, float range)
    {
    }

    public void ShakeMainCamera(float balance, float duration, float range)
    {
    }

    public void SetGunShootShakeInfo(GunShootShakeInfo info, GunStability stability, WeaponType type)
    {
    }

    public void DoGameResult(bool win)
    {
    }

    public void DoBulletTime(float duration)
    {
    }

    public bool IsInShootThumb(Vector2 touchPos) => false;

    public void SetTouchShootThumb(bool isShoot)
    {
    }

    public void SetReloadProgressEnable(bool enable, bool isCircle)
    {
    }

    public void SetReloadProgressPercent(float percent)
    {
    }

    public void SetReloadProgressPercent(int cur, int max)
    {
    }

    public void DoPlayerStatistics(PlayerStatistics evnt)
    {
    }

    public void Bomb2Enemies(float _damage, Vector3 bombPos, float _force, float radius, WeaponType wType, bool containsElite, BreakAble? _self)
    {
    }
}
