using System.Numerics;

namespace Engine;

/// <summary>
/// How the keyboard and mouse stand in for fingers on a desktop: movement keys, the back key and the keys
/// that press named on-screen controls. The engine binds no controls; the game sets its own on the input
/// system (<see cref="InputSystem.Bindings"/>).
/// </summary>
public sealed record InputBindings
{
    public static InputBindings Default { get; } = new();

    public IReadOnlyList<Key> MoveUp { get; init; } = [Key.W, Key.Up];
    public IReadOnlyList<Key> MoveDown { get; init; } = [Key.S, Key.Down];
    public IReadOnlyList<Key> MoveLeft { get; init; } = [Key.A, Key.Left];
    public IReadOnlyList<Key> MoveRight { get; init; } = [Key.D, Key.Right];

    /// <summary>Where the joystick finger goes down, as a fraction of the screen (must lie in the left half).</summary>
    public Vector2 JoystickCentre { get; init; } = new(0.15f, 0.25f);

    /// <summary>How far the finger moves from the centre, in joystick radii (1 = the rim: full deflection).</summary>
    public float JoystickReach { get; init; } = 1f;

    public Key BackKey { get; init; } = Key.Escape;

    public IReadOnlyList<ControlBinding> Controls { get; init; } = [];

    /// <summary>The game's joystick radius for a screen width: 100 pixels per 1280, in whole pixels.</summary>
    public static int JoystickRadius(int screenWidth) => screenWidth * 100 / 1280;

    /// <summary>Throws when the joystick centre would not land in the left half of the screen.</summary>
    public void Validate()
    {
        if (JoystickCentre.X is < 0f or >= 0.5f || JoystickCentre.Y is < 0f or > 1f)
            throw new ArgumentException($"InputBindings.JoystickCentre {JoystickCentre} must lie in the left half of the screen");
        if (JoystickReach <= 0f) throw new ArgumentException("InputBindings.JoystickReach must be above 0");
    }
}
