namespace Grimhold;

/// <summary>The anger animation, then idle (no kind enters it now).</summary>
public sealed class AngeryState : EnemyState
{
    protected override void SetKey() => key = StateKey.ANGERY_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.CheckDeath()) return;
        if (enemy.WaitingFor(E_ANIMATION.ANGERY)) return;
        enemy.SetState(Enemy.IDLE_STATE, false);
    }
}
