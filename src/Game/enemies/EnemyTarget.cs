using Engine;

namespace Grimhold;

/// <summary>What enemies chase and hit: the player, an escort or cannon NPC, the lure bomb, a focus sensor.</summary>
public interface EnemyTarget
{
    void OnHit(float damage, bool isCritical, AttackType type);

    Transform GetTransform();

    void DoRevive();

    /// <summary>The level is paused, won, lost or in a plot.</summary>
    void DoPause();

    void DoResume();

    /// <summary>An invisible player is never preferred over the level's other enemy target.</summary>
    bool IsVisible();

    EnemyTargetType GetTargetType();
}
