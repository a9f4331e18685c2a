namespace Grimhold;

/// <summary>A full-body animation (finisher, throw, hurt, death, rebirth): no turning until it is over.</summary>
public sealed class PlayerFullbodyActionState : PlayerState
{
    public override void NextState(Player player, float deltaTime)
    {
        player.SetPlayerAnimatorParameter(false, false, false);
        var info = ReadInput(player, deltaTime);
        if (!player.isFullBodyActionOver)
        {
            if (player.inputController is { } input) input.CameraRotation = default;
            return;
        }
        IdleTransitions(player, info);
    }

    public override void OnEnter(Player player) => SetWeights(player, 0f, 0f);
}
