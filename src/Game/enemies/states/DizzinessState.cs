/*
 * Starts the daze on entry, ignores hits while it lasts and resumes the chase once its animation
 * is over.
 */
namespace Grimhold;

/// <summary>Dazed after a flinch (butcher, despot) or a shout (boss boomer).</summary>
public sealed class DizzinessState : EnemyState
{
    protected override void SetKey() => key = StateKey.DIZZINESS;

    public override void DoEnter(Enemy enemy) => enemy.DoDizziness(0f);

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (enemy.WaitingFor(E_ANIMATION.DIZZINESS)) return;
        enemy.SetState(Enemy.CATCHING_STATE, true);
    }

    public override void OnHit(Enemy enemy)
    {
    }

    /// <summary>
    /// Marks the animation ended on any exit, including one that cuts the daze short.
    /// </summary>
    public override void DoExit(Enemy enemy) => enemy.SetAnimationEnd(E_ANIMATION.DIZZINESS);
}
