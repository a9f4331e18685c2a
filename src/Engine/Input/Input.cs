using System.Numerics;

namespace Engine;

/// <summary>
/// This frame's keys, mouse and touches. Touches are the game's view of the screen: pixel positions with the
/// origin at the bottom left, finger ids stable while a finger is down; on a desktop the mouse and the
/// movement keys stand in for fingers (see <see cref="TouchSynthesizer"/>).
/// </summary>
public static class Input
{
    private static InputSystem? _system;

    /// <summary>The input system of the running loop (set when the loop opens).</summary>
    public static InputSystem? System => _system;

    public static int TouchCount => _system?.Touches.Count ?? 0;

    public static IReadOnlyList<Touch> Touches => _system?.Touches ?? [];

    public static Touch GetTouch(int index) => _system is { } s && index >= 0 && index < s.Touches.Count
        ? s.Touches[index]
        : throw new ArgumentOutOfRangeException(nameof(index), $"touch {index} of {TouchCount}");

    public static bool IsKeyDown(Key key) => _system?.Current.KeysDown.Contains(key) ?? false;

    /// <summary>The key went down in this frame.</summary>
    public static bool WentDown(Key key) => _system is { } s && s.Current.KeysDown.Contains(key) && !s.Previous.KeysDown.Contains(key);

    /// <summary>The key went up in this frame.</summary>
    public static bool WentUp(Key key) => _system is { } s && !s.Current.KeysDown.Contains(key) && s.Previous.KeysDown.Contains(key);

    /// <summary>The device's back key (Esc on a desktop) went down in this frame.</summary>
    public static bool BackKeyWentDown => _system is { } s && WentDown(s.Bindings.BackKey);

    public static Vector2 MousePosition => _system?.Current.MousePosition ?? Vector2.Zero;

    public static bool IsMouseDown(MouseButton button) => _system?.Current.MouseButtonsDown.Contains(button) ?? false;

    public static bool MouseWentDown(MouseButton button) =>
        _system is { } s && s.Current.MouseButtonsDown.Contains(button) && !s.Previous.MouseButtonsDown.Contains(button);

    public static bool MouseWentUp(MouseButton button) =>
        _system is { } s && !s.Current.MouseButtonsDown.Contains(button) && s.Previous.MouseButtonsDown.Contains(button);

    public static float MouseWheel => _system?.Current.MouseWheel ?? 0f;

    /// <summary>A keyboard is attached (always on a desktop; the game's keyboard-only extras check this).</summary>
    public static bool HasKeyboard => _system is { Device: not NullInputDevice };

    internal static void Attach(InputSystem? system) => _system = system;
}
