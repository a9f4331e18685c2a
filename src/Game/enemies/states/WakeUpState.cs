/*
 * Holds the enemy until the wake-up animation ends, unless it dies first; the empty OnHit keeps a
 * hit from starting a flinch.
 */
namespace Grimhold;

/// <summary>The wake-up animation, then the chase.</summary>
public sealed class WakeUpState : EnemyState
{
    protected override void SetKey() => key = StateKey.WAKEUP_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (enemy.WaitingFor(E_ANIMATION.WAKEUP)) return;
        enemy.SetState(Enemy.CATCHING_STATE, true);
    }

    public override void OnHit(Enemy enemy)
    {
    }
}
