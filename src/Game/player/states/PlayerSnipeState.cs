namespace Grimhold;

/// <summary>At a sniper post for the whole level; the sniper page fires.</summary>
public sealed class PlayerSnipeState : PlayerState
{
    public override void NextState(Player player, float deltaTime) => ReadInput(player, deltaTime);
}
