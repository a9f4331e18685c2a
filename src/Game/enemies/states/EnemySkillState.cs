namespace Grimhold;

/// <summary>A kind's skill. Back to the chase when its animation ends.</summary>
public sealed class EnemySkillState : EnemyState
{
    protected override void SetKey() => key = StateKey.SKILL_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (enemy.WaitingFor(E_ANIMATION.SKILL)) return;
        enemy.SetState(Enemy.CATCHING_STATE, true);
    }

    public override void OnHit(Enemy enemy)
    {
    }
}
