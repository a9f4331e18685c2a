namespace Grimhold;

/// <summary>Waiting to be woken by a nearby target or a hit.</summary>
public sealed class WaitState : EnemyState
{
    protected override void SetKey() => key = StateKey.WAIT_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckWakeUpRange()) enemy.WakeUp();
    }

    public override void OnHit(Enemy enemy) => enemy.WakeUp();
}
