namespace Grimhold;

/// <summary>Switching guns: the player walks on; animation events end it.</summary>
public sealed class PlayerChangeGunState : PlayerState
{
    public override void NextState(Player player, float deltaTime) => Walk(player, deltaTime);

    public override void OnEnter(Player player) => HoldWeights(player);
}
