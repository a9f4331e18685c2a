namespace Grimhold;

/// <summary>Crossing a jump link; the jump step returns to the chase on landing.</summary>
public sealed class JumpState : EnemyState
{
    protected override void SetKey() => key = StateKey.JUMP_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        enemy.DoJump(deltaTime);
    }

    public override void OnHit(Enemy enemy)
    {
    }

    public override void DoExit(Enemy enemy)
    {
        base.DoExit(enemy);
        enemy.JumpStateReset();
    }
}
