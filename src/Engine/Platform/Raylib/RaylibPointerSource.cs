/*
 * Turns the mouse state into at most one pointer sample per poll, with y counted upwards from the
 * bottom edge.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine;

/// <summary>The mouse as pointer 0 (left button), the wheel, and Esc as the back key.</summary>
public sealed class RaylibPointerSource : IPointerSource
{
    private Vector2 _last;

    public bool BackPressed => IsKeyPressed(KeyboardKey.Escape);

    public Vector2 ScrollDelta => GetMouseWheelMoveV();

    public void Poll(List<PointerSample> samples)
    {
        var mouse = GetMousePosition();
        // In a window 720 high, a mouse y of 100 becomes 620.
        var position = new Vector2(mouse.X, GetScreenHeight() - mouse.Y);
        PointerPhase phase;
        // The press is tested before the held state, because the button also counts as down in the
        // frame it is pressed and Began would otherwise be lost.
        if (IsMouseButtonPressed(MouseButton.Left)) phase = PointerPhase.Began;
        else if (IsMouseButtonReleased(MouseButton.Left)) phase = PointerPhase.Ended;
        else if (IsMouseButtonDown(MouseButton.Left)) phase = position == _last ? PointerPhase.Stationary : PointerPhase.Moved;
        else if (IsCursorOnScreen()) phase = PointerPhase.Hover;
        else return;
        _last = position;
        samples.Add(new PointerSample(0, position, phase));
    }
}
