/*
 * Takes a fresh patrol centre on each entry, then on each step checks the wake-up range before
 * moving, so a waking enemy skips that patrol step.
 */
namespace Grimhold;

/// <summary>Patrolling until the target comes within the wake-up range.</summary>
public sealed class PatrolState : EnemyState
{
    protected override void SetKey() => key = StateKey.PATROL_STATE;

    public override void DoEnter(Enemy enemy) => enemy.SetPatrolCenter();

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (enemy.CheckWakeUpRange()) enemy.WakeUp();
        else enemy.DoPatrol(deltaTime);
    }
}
