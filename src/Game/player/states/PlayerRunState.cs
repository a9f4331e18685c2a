/*
 * Walks the player each frame and picks the next state from the fire flag and the stick, staying
 * here while moving without fire.
 */
namespace Grimhold;

public sealed class PlayerRunState : PlayerState
{
    public override void NextState(Player player, float deltaTime)
    {
        var info = Walk(player, deltaTime);
        var moving = info.IsMoving();
        if (info.fire)
        {
            if (moving)
            {
                // With an empty gun the player keeps running and the weapon is told to stop, each
                // frame fire is held.
                if (player.weapon is { HaveBullets: true }) player.SetState(Player.RUNSHOOT_STATE);
                else player.weapon?.StopFire();
            }
            else
            {
                // A reloading gun cannot start a standing shot, so the player idles.
                player.SetState(GunReloading(player) ? Player.IDLE_STATE : Player.SHOOT_STATE);
            }
        }
        else if (!moving)
        {
            player.SetState(Player.IDLE_STATE);
        }
    }

    public override void OnEnter(Player player)
    {
        SetWeights(player, 0f, 0f);
        player.audioPlayer?.PlayAudio("Walk");
    }

    public override void OnExit(Player player) => player.audioPlayer?.StopAudio("Walk");
}
