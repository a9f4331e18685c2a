/*
 * Passes the fire flag to the animator and leaves when isShoot clears or the stick moves.
 */
namespace Grimhold;

/// <summary>Shooting while standing: the player never moves here.</summary>
public sealed class PlayerShootState : PlayerState
{
    public override void NextState(Player player, float deltaTime)
    {
        var info = ReadInput(player, deltaTime);
        Animate(player, info);
        // isShoot decides, not this frame's info.fire; aiming wins over running fire.
        if (!player.isShoot) player.SetState(Player.AIM_STATE);
        else if (info.IsMoving()) player.SetState(Player.RUNSHOOT_STATE);
    }

    public override void OnEnter(Player player) => SetWeights(player, 1f, 1f);
}
