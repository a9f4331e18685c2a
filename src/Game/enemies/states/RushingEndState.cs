namespace Grimhold;

/// <summary>Stopping after a charge. Back to the chase when its animation ends.</summary>
public sealed class RushingEndState : EnemyState
{
    protected override void SetKey() => key = StateKey.RUSH_END;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (enemy.WaitingFor(E_ANIMATION.RUSH_END)) return;
        enemy.SetState(Enemy.CATCHING_STATE, true);
    }

    public override void OnHit(Enemy enemy)
    {
    }
}
