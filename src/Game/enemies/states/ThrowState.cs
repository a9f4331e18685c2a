namespace Grimhold;

/// <summary>A throw. Back to the chase when its animation ends.</summary>
public sealed class ThrowState : EnemyState
{
    protected override void SetKey() => key = StateKey.THROW_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (enemy.WaitingFor(E_ANIMATION.THROW)) return;
        enemy.SetState(Enemy.CATCHING_STATE, true);
    }

    public override void OnHit(Enemy enemy)
    {
    }
}
