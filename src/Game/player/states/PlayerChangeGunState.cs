namespace Grimhold;

/// <summary>Switching guns: the player walks on; animation events end it.</summary>
public sealed class PlayerChangeGunState : PlayerState
{
    public override void NextState(Player player, float deltaTime)
    {
        var info = ReadInput(player, deltaTime);
        Animate(player, info);
        Move(player, info, deltaTime);
    }

    public override void OnEnter(Player player) => SetWeights(player, player.AnimatorIsAim ? 1f : 0f, 1f);
}
