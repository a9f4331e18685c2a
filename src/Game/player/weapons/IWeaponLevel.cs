using System.Numerics;
using DataCenter;

namespace Grimhold;

/// <summary>
/// The running level as the guns use it, beyond what the player needs: the enemy table, the per-shot camera
/// kick, the shot counters, the reload counter and area damage. <see cref="GameScene"/> implements it.
/// </summary>
public interface IWeaponLevel : IPlayerLevel
{
    IGameUIControl? GameUI { get; }

    ILevelEnemy? GetEnemyByID(string id);

    /// <summary>The enemy table by enemy name; copy it before walking it, as hits can remove enemies.</summary>
    Dictionary<string, ILevelEnemy> GetEnemies();

    /// <summary>The per-shot kick of the camera (the three numbers are carried, not used).</summary>
    void ShakeMainCamera(float balance, float duration, float range);

    void DoPlayerStatistics(PlayerStatistics evnt);

    void SetReloadProgressPercent(int cur, int max);

    void Bomb2Enemies(float _damage, Vector3 bombPos, float _force, float radius, WeaponType wType, bool containsElite, BreakAble? _self);
}
