namespace Grimhold;

/// <summary>Stopped (no kind enters it now).</summary>
public sealed class StopState : EnemyState
{
    protected override void SetKey() => key = StateKey.STOP_STATE;
}
