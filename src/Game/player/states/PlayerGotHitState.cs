namespace Grimhold;

/// <summary>Nothing enters it; it returns to idle at once.</summary>
public sealed class PlayerGotHitState : PlayerState
{
    public override void NextState(Player player, float deltaTime) => player.SetState(Player.IDLE_STATE);

    public override void OnEnter(Player player) => SetWeights(player, 0f, 0f);
}
