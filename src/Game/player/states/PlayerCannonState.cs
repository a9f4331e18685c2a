namespace Grimhold;

/// <summary>Manning the cannon: the input only keeps the avatar idle.</summary>
public sealed class PlayerCannonState : PlayerState
{
    public override void NextState(Player player, float deltaTime) => ReadInput(player, deltaTime);

    public override void OnEnter(Player player) => SetWeights(player, 0f, 0f);
}
