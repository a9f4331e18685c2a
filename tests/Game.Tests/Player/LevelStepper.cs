using Engine;

namespace Grimhold.Tests.Player;

/// <summary>Steps the player once a frame, as the game scene's logic does.</summary>
public sealed class LevelStepper : Component
{
    public Grimhold.Player? Player;

    protected override void OnStep() => Player?.DoLogic(GameTime.Delta);
}
