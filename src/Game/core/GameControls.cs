/*
 * Maps keys to the names in ControlNames; GameModule.Install hands the result to the input system
 * when the loop has one.
 */
using Engine;

namespace Grimhold;

/// <summary>The keys that press the game's on-screen controls (listed in the README).</summary>
public static class GameControls
{
    /// <summary>
    /// Copies the engine's default bindings and replaces the Controls list alone. A key may serve
    /// several controls (Space has three, E two) and a control several keys (A and Left both steer
    /// left).
    /// </summary>
    public static InputBindings Bindings { get; } = InputBindings.Default with
    {
        Controls =
        [
            new(Key.Space, ControlNames.Fire, Hold: true),
            new(Key.Space, ControlNames.CannonFire, Hold: true),
            new(Key.Space, ControlNames.SnipeFire),
            new(Key.R, ControlNames.Reload),
            new(Key.Q, ControlNames.ChangeWeapon),
            new(Key.Digit1, ControlNames.Prop1),
            new(Key.Digit2, ControlNames.Prop2),
            new(Key.E, ControlNames.Qte),
            new(Key.P, ControlNames.Pause),
            new(Key.T, ControlNames.TreasureBox),
            new(Key.E, ControlNames.RacingSkill),
            new(Key.A, ControlNames.RacingLeft, Hold: true),
            new(Key.Left, ControlNames.RacingLeft, Hold: true),
            new(Key.D, ControlNames.RacingRight, Hold: true),
            new(Key.Right, ControlNames.RacingRight, Hold: true),
        ],
    };
}
