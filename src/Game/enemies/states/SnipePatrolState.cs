namespace Grimhold;

/// <summary>The sniper-level patrol: walking the posts, or wandering; a hurt sends the enemy toward its escape post.</summary>
public sealed class SnipePatrolState : EnemyState
{
    protected override void SetKey() => key = StateKey.SNIPE_PATROL;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        enemy.DoSnipePatrol(deltaTime);
    }

    public override void OnHit(Enemy enemy)
    {
        enemy.SetState(Enemy.GOTHIT_STATE, true);
        enemy.SetPreState(Enemy.SNIPE_PATROL);
        enemy.DoChangeToEscapeAction();
    }

    public override void DoEnter(Enemy enemy) => enemy.DoChangeSnipePatrolAction();
}
