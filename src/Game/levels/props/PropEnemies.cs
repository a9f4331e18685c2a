using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>How props see and hurt the level's enemies, for full enemies and for any other table entry.</summary>
public static class PropEnemies
{
    public static Vector3 AimPoint(ILevelEnemy enemy) =>
        enemy is Enemy full && full.GetAimBone() is { } bone ? bone.Position : enemy.GetTransform().Position;

    public static EnemyProbability Rank(ILevelEnemy enemy) => Enemy.GetEnemyProbabailityByEnemyType(enemy.enemyType);

    /// <summary>A hit whose point is 1 m above the enemy's body.</summary>
    public static void HitAbove(ILevelEnemy enemy, DamageProperty hit, WeaponType weapon, Bone bone) =>
        enemy.OnHit(hit, weapon, enemy.GetTransform().Position + Vectors.Up, bone);

    /// <summary>Forces the enemy onto a lure (null releases it); it re-checks its target at once.</summary>
    public static void SetForceFocus(ILevelEnemy enemy, EnemyTarget? lure)
    {
        if (enemy is Enemy full)
        {
            full.SetForceFocusTarget(lure);
            return;
        }
        enemy.target = lure;
        if (lure is null) enemy.DoCheckTarget();
    }

    /// <summary>
    /// Whether a ray from <paramref name="origin"/> towards <paramref name="aim"/> first meets an enemy or elite
    /// collider. Trigger volumes (spawn areas, pick-ups, tutorial triggers) never stop it.
    /// </summary>
    public static bool FirstHitIsEnemy(Vector3 origin, Vector3 aim, float maxDistance, int mask)
    {
        var offset = aim - origin;
        if (offset.LengthSquared() < 1e-10f) return false;
        if (!PhysicsWorld.Current.Raycast(origin, Vector3.Normalize(offset), out var hit, maxDistance, mask, QueryTriggers.Ignore)) return false;
        return hit.Layer is PhysicsLayer.ENEMY or PhysicsLayer.ELITE_ENEMY;
    }
}
