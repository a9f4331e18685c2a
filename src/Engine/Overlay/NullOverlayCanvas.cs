using System.Numerics;

namespace Engine;

/// <summary>Draws nothing (headless); text is measured at a fixed advance so layout code still runs.</summary>
public sealed class NullOverlayCanvas : IOverlayCanvas
{
    public int Width => Camera.ScreenWidth;
    public int Height => Camera.ScreenHeight;

    public void FillRectangle(Rect area, Color color)
    {
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color)
    {
    }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.6f, size);
}
