using Engine;

namespace Grimhold;

/// <summary>Anything enemies chase and hit: the player, an escort or cannon NPC, a lure bomb, a focus sensor.</summary>
public interface EnemyTarget
{
    void OnHit(float damage, bool isCritical, AttackType type);

    Transform GetTransform();

    void DoRevive();

    void DoPause();

    void DoResume();

    bool IsVisible();

    EnemyTargetType GetTargetType();
}
