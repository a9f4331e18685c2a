/*
 * Draws filled rectangles and text to the current Raylib window, passing colours through
 * RaylibConvert.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine;

/// <summary>Overlay drawing with Raylib's shapes and default font; both use top-left screen pixels already.</summary>
internal sealed class RaylibOverlayCanvas : IOverlayCanvas
{
    public int Width => GetScreenWidth();
    public int Height => GetScreenHeight();

    public void FillRectangle(Rect area, Color color) =>
        DrawRectangleRec(new Rectangle(area.X, area.Y, area.Width, area.Height), RaylibConvert.Color(color));

    /// <summary>
    /// Letter spacing is a tenth of the size, so size 20 leaves 2 pixels between letters.
    /// </summary>
    public void DrawText(string text, Vector2 topLeft, float size, Color color) =>
        DrawTextEx(GetFontDefault(), text, topLeft, size, size / 10f, RaylibConvert.Color(color));

    /// <summary>
    /// Uses the same font and spacing as DrawText; change both together or measured text no longer
    /// fits.
    /// </summary>
    public Vector2 MeasureText(string text, float size) => MeasureTextEx(GetFontDefault(), text, size, size / 10f);
}
