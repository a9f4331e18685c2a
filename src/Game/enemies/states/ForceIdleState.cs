namespace Grimhold;

/// <summary>Held still while the level is paused or in a plot; left by resuming or a hit.</summary>
public sealed class ForceIdleState : EnemyState
{
    protected override void SetKey() => key = StateKey.FORCE_IDLE;
}
