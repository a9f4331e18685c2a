using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>An explosive drum: the level's oil drums and the boss's thrown drums. A drum explodes at most once.</summary>
public interface BreakAble
{
    Transform GetTransform();

    void OnHit(DamageProperty damage, WeaponType weaponType, Vector3 hitPoint, Bone bone);

    /// <summary>The hits its explosion would deal, for the sniper's mission check.</summary>
    List<WeaponHitInfo> SimulateKillEnemy();
}
