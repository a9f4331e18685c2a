namespace Grimhold;

/// <summary>The aim pose held for the aim duration after the last shot; only frames without fire count down.</summary>
public sealed class PlayerAimState : PlayerState
{
    public override void NextState(Player player, float deltaTime)
    {
        var info = Walk(player, deltaTime);
        if (info.fire)
        {
            player.SetState(Player.SHOOT_STATE);
            return;
        }
        player.aimCount -= deltaTime;
        if (player.aimCount > 0f) return;
        player.SetState(info.IsMoving() ? Player.RUN_STATE : Player.IDLE_STATE);
        player.SetIsAim(false);
    }

    public override void OnEnter(Player player)
    {
        SetWeights(player, 1f, 1f);
        player.audioPlayer?.PlayAudio("AimWalk");
    }

    public override void OnExit(Player player) => player.audioPlayer?.StopAudio("AimWalk");
}
