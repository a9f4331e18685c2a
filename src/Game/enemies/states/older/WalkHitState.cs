namespace Grimhold;

/// <summary>As the chase (no kind enters it now).</summary>
public sealed class WalkHitState : EnemyState
{
    protected override void SetKey() => key = StateKey.WALKHIT;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (enemy.CouldEnterAttackState()) enemy.SetState(Enemy.ATTACK_STATE, true);
        else enemy.DoMove(deltaTime);
    }
}
