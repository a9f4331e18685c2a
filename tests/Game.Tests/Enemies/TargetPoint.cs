/*
 * Gives enemy code something to attack: it passes for a visible player at the given object's place
 * and only records hits, with no health to lose.
 */
using Engine;

namespace Grimhold.Tests.Enemies;

/// <summary>A target standing at a point, recording the hits it takes.</summary>
public sealed class TargetPoint(SceneObject obj) : EnemyTarget
{
    /// <summary>
    /// Kept in order of arrival, repeats included.
    /// </summary>
    public readonly List<(float Damage, bool Critical, AttackType Type)> Hits = [];

    public void OnHit(float damage, bool isCritical, AttackType type) => Hits.Add((damage, isCritical, type));

    public Transform GetTransform() => obj.Transform;

    public void DoRevive()
    {
    }

    public void DoPause()
    {
    }

    public void DoResume()
    {
    }

    public bool IsVisible() => true;

    public EnemyTargetType GetTargetType() => EnemyTargetType.PLAYER;
}
