namespace Grimhold;

/// <summary>Reloading: the player walks and aims on; animation events end it.</summary>
public sealed class PlayerChargerState : PlayerState
{
    public override void NextState(Player player, float deltaTime) => Walk(player, deltaTime);

    public override void OnEnter(Player player) => HoldWeights(player);

    public override void OnExit(Player player)
    {
        player.RemoveChargers();
        // The model's own magazine comes back if the reload was cut short, and its moving parts rest.
        if (player.weapon?.gunAtt is { } att)
        {
            if (att.charger is { ActiveSelf: false }) att.OnPickOnCharger();
            att.Reset();
        }
        player.gameScene?.SetReloadProgressEnable(false, false);
    }
}
