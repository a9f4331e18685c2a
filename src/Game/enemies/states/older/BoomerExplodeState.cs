namespace Grimhold;

/// <summary>The explosion animation, then the dead state (no kind enters it now).</summary>
public sealed class BoomerExplodeState : EnemyState
{
    protected override void SetKey() => key = StateKey.EXPLOD_STATE;

    public override void NextState(Enemy enemy, float deltaTime)
    {
        if (enemy.WaitingFor(E_ANIMATION.EXPLOD)) return;
        enemy.SetState(Enemy.DEAD_STATE, true);
    }
}
