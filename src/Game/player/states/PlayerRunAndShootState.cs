/*
 * Keeps the upper body aimed while the player walks, until isShoot clears or the stick comes to
 * rest.
 */
namespace Grimhold;

public sealed class PlayerRunAndShootState : PlayerState
{
    public override void NextState(Player player, float deltaTime)
    {
        var info = Walk(player, deltaTime);
        // Tested first, so if both end in one frame the player aims.
        if (!player.isShoot) player.SetState(Player.AIM_STATE);
        else if (!info.IsMoving()) player.SetState(Player.SHOOT_STATE);
    }

    public override void OnEnter(Player player)
    {
        SetWeights(player, 1f, 1f);
        player.audioPlayer?.PlayAudio("AimWalk");
    }

    public override void OnExit(Player player) => player.audioPlayer?.StopAudio("AimWalk");
}
