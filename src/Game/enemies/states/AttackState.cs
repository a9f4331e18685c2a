/*
 * Keeps the enemy facing its target, even mid-swing, and decides between another attack and the
 * chase only once the attack animation is no longer awaited.
 */
namespace Grimhold;

/// <summary>Attacks while the target stays in range, one attack per interval.</summary>
public sealed class AttackState : EnemyState
{
    protected override void SetKey() => key = StateKey.ATTACK_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        enemy.RotateEnemyToTarget();
        if (enemy.WaitingFor(E_ANIMATION.ATTACK)) return;
        if (enemy.CouldEnterAttackState())
        {
            // The interval check receives deltaTime only on steps that get past the animation
            // wait.
            if (enemy.CheckAttackInterval(deltaTime)) enemy.OnAttack();
        }
        else
        {
            enemy.SetState(Enemy.CATCHING_STATE, true);
        }
    }

    public override void OnHit(Enemy enemy)
    {
    }
}
