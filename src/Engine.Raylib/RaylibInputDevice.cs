/*
 * Fills a DeviceState with the window's current focus, keys and mouse each time Read is called.
 * Keys are found by polling a fixed table that pairs engine keys with Raylib's, built once when
 * the type is first used. The state belongs to the caller and its collections are emptied and
 * refilled in place, so nothing carries over from the previous read.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The window's keyboard and mouse. Raylib measures from the top left; the engine from the bottom left.</summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    /// <summary>
    /// Only keys in this table can be reported; a new engine key needs a pair in BuildKeyMap.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Native)[] KeyMap = BuildKeyMap();

    public void Read(DeviceState state, long frame, double seconds)
    {
        state.Focused = IsWindowFocused();
        // Cleared first, so a key released since the last read disappears simply by not being
        // added again.
        state.KeysDown.Clear();
        foreach (var (key, native) in KeyMap)
            if (IsKeyDown(native)) state.KeysDown.Add(key);
        var mouse = GetMousePosition();
        // Turned to count from the bottom: 150 from the top of a 600 high window becomes 450.
        state.MousePosition = new Vector2(mouse.X, GetScreenHeight() - mouse.Y);
        state.MouseButtonsDown.Clear();
        if (IsMouseButtonDown(Raylib_cs.MouseButton.Left)) state.MouseButtonsDown.Add(MouseButton.Left);
        if (IsMouseButtonDown(Raylib_cs.MouseButton.Right)) state.MouseButtonsDown.Add(MouseButton.Right);
        if (IsMouseButtonDown(Raylib_cs.MouseButton.Middle)) state.MouseButtonsDown.Add(MouseButton.Middle);
        state.MouseWheel = GetMouseWheelMove();
        // A desktop window has no touch screen; Raylib's emulated touch point mirrors the mouse, which is
        // already a finger, so it is not read.
        state.Fingers.Clear();
        state.CanceledFingers.Clear();
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        // Adding an offset to the first member relies on both enums numbering the letters
        // consecutively: i = 2 pairs C with C. The digits and function keys below rely on the
        // same.
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        // Offsets 0 to 11 cover F1 to F12.
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        map.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash), (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Apostrophe, KeyboardKey.Apostrophe), (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.RightBracket, KeyboardKey.RightBracket), (Key.Backslash, KeyboardKey.Backslash), (Key.Grave, KeyboardKey.Grave),
        ]);
        return map.ToArray();
    }
}
