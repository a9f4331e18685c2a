namespace Grimhold;

/// <summary>The flinch: stands still until the hurt animation ends.</summary>
public sealed class GotHitState : EnemyState
{
    protected override void SetKey() => key = StateKey.GOTHIT_STATE;

    public override void DoEnter(Enemy enemy)
    {
        if (enemy.Nav is { } nav) nav.Speed = 0f;
    }

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (!enemy.GetAnimationEnds(E_ANIMATION.HURT)) return;
        if (enemy.enemyType is EnemyType.E_BUTCHER or EnemyType.E_DESPOT)
        {
            enemy.SetState(Enemy.DIZZINESS_STATE, false);
            return;
        }
        if (enemy.ShouldGoToForceIdle()) return;
        enemy.SetState(ReferenceEquals(enemy.GetPreState(), Enemy.SNIPE_PATROL) ? Enemy.SNIPE_PATROL : Enemy.IDLE_STATE, false);
    }

    public override void OnHit(Enemy enemy)
    {
        if (enemy.CanChangeToGotHitState()) enemy.SetState(Enemy.GOTHIT_STATE, true);
    }

    /// <summary>Gives the agent back the speed the body was authored with, so a flinch never stops a kind for good.</summary>
    public override void DoExit(Enemy enemy)
    {
        base.DoExit(enemy);
        enemy.RestoreAgentSpeed();
    }
}
