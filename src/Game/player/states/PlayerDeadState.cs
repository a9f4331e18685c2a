namespace Grimhold;

/// <summary>Left only by the rebirth animation's end after a revive; hits do nothing.</summary>
public sealed class PlayerDeadState : PlayerState
{
    public override void NextState(Player player, float deltaTime)
    {
    }

    public override void OnHit(Player player, float damage, bool isCritical)
    {
    }

    public override void OnEnter(Player player) => SetWeights(player, 0f, 0f);
}
