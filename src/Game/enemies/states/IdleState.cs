namespace Grimhold;

/// <summary>Standing; chases once the target is within the detection range.</summary>
public sealed class IdleState : EnemyState
{
    protected override void SetKey() => key = StateKey.IDLE_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        var range = enemy.DetectionRangeValue;
        if (enemy.SqrDistanceFromPlayer() < range * range) enemy.SetState(Enemy.CATCHING_STATE, true);
    }
}
