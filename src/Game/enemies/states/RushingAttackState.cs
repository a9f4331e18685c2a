/*
 * Holds the charge until its animation ends, then passes to the stopping phase; hits do not
 * interrupt it.
 */
namespace Grimhold;

/// <summary>The charge itself.</summary>
public sealed class RushingAttackState : EnemyState
{
    protected override void SetKey() => key = StateKey.RUSH_ATTACK;

    public override void DoEnter(Enemy enemy) => enemy.PlayAudio("Rush");

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (enemy.WaitingFor(E_ANIMATION.RUSH_ATTACK)) return;
        enemy.SetState(Enemy.RUSH_END, true);
    }

    public override void OnHit(Enemy enemy)
    {
    }

    public override void DoExit(Enemy enemy)
    {
        // The base exit disables the attack box, so it does not outlast the charge.
        base.DoExit(enemy);
        enemy.StopAudio("Rush");
    }
}
