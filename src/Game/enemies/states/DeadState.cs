namespace Grimhold;

/// <summary>Final: only the kinds that keep their body count down to its removal.</summary>
public sealed class DeadState : EnemyState
{
    protected override void SetKey() => key = StateKey.DEAD_STATE;

    public override void NextState(Enemy enemy, float deltaTime) => enemy.RemoveDeadBodyTimer(deltaTime);

    public override void OnHit(Enemy enemy)
    {
    }
}
