/*
 * Requests a path and starts the walk sound on entry, then on each step either hands over to the
 * attack or moves the enemy.
 */
namespace Grimhold;

/// <summary>The chase: attacks in range, otherwise moves along the path.</summary>
public sealed class CatchingState : EnemyState
{
    protected override void SetKey() => key = StateKey.CATCHING_STATE;

    public override void DoEnter(Enemy enemy)
    {
        enemy.DoFindPath();
        enemy.PlayAudio("Walk");
    }

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (enemy.CouldEnterAttackState()) enemy.SetState(Enemy.ATTACK_STATE, true);
        else enemy.DoMove(deltaTime);
    }

    /// <summary>
    /// Replaces the base exit without calling it.
    /// </summary>
    public override void DoExit(Enemy enemy) => enemy.StopAudio("Walk");
}
