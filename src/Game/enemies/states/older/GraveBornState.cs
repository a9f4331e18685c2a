namespace Grimhold;

/// <summary>Rising from a grave, then idle (no kind enters it now).</summary>
public sealed class GraveBornState : EnemyState
{
    protected override void SetKey() => key = StateKey.GRAVEBORN_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (!enemy.MoveFromGrave(deltaTime)) return;
        enemy.SetInGrave(false);
        enemy.SetState(Enemy.IDLE_STATE, true);
    }
}
