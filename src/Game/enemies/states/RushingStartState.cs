/*
 * Plays the wind-up sound and passes to the charge when the animation ends; hits do not interrupt
 * it.
 */
namespace Grimhold;

/// <summary>Winding up a charge, turned toward the target.</summary>
public sealed class RushingStartState : EnemyState
{
    protected override void SetKey() => key = StateKey.RUSH_START;

    public override void DoEnter(Enemy enemy) => enemy.PlayAudio("RushStart");

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        // Turning comes before the wait, so the enemy tracks its target throughout the wind-up.
        enemy.RotateEnemyToTarget();
        if (enemy.WaitingFor(E_ANIMATION.RUSH_START)) return;
        enemy.SetState(Enemy.RUSH_ATTACK, true);
    }

    public override void OnHit(Enemy enemy)
    {
    }

    public override void DoExit(Enemy enemy) => enemy.StopAudio("RushStart");
}
