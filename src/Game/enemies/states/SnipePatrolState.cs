namespace Grimhold;

/// <summary>The sniper-level patrol; its route belongs to the sniper mode, so here it only keeps the death check.</summary>
public sealed class SnipePatrolState : EnemyState
{
    protected override void SetKey() => key = StateKey.SNIPE_PATROL;

    public override void NextState(Enemy enemy, float deltaTime) => enemy.CheckDeath();
}
