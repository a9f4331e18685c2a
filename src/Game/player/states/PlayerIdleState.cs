/*
 * Runs the standing player's frame and leaves through the shared idle transitions.
 */
namespace Grimhold;

public sealed class PlayerIdleState : PlayerState
{
    public override void NextState(Player player, float deltaTime)
    {
        var info = ReadInput(player, deltaTime);
        // The move carries gravity even when the stick rests.
        Move(player, info, deltaTime);
        Animate(player, info);
        IdleTransitions(player, info);
    }

    public override void OnEnter(Player player) => SetWeights(player, 0f, 0f);
}
