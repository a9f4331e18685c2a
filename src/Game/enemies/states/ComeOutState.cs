namespace Grimhold;

/// <summary>Coming out of the ground; the controller walks on by itself except for the second bomber.</summary>
public sealed class ComeOutState : EnemyState
{
    protected override void SetKey() => key = StateKey.COMEOUT_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (enemy.WaitingFor(E_ANIMATION.COMEOUT)) return;
        enemy.SetState(Enemy.CATCHING_STATE, enemy.enemyType == EnemyType.E_BOMBER2);
    }

    public override void OnHit(Enemy enemy)
    {
    }
}
