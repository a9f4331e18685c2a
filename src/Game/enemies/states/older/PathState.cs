namespace Grimhold;

/// <summary>Walking a path (no kind enters it now): only the death check.</summary>
public sealed class PathState : EnemyState
{
    protected override void SetKey() => key = StateKey.PATHWALK_STATE;

    public override void NextState(Enemy enemy, float deltaTime) => enemy.CheckDeath();
}
