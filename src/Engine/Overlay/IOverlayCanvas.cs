using System.Numerics;

namespace Engine;

/// <summary>
/// The least a backend offers for drawing over the frame: filled rectangles and text, in screen pixels with
/// the origin at the top left. The interface layer may replace it with a fuller 2D renderer.
/// </summary>
public interface IOverlayCanvas
{
    int Width { get; }
    int Height { get; }

    void FillRectangle(Rect area, Color color);

    void DrawText(string text, Vector2 topLeft, float size, Color color);

    Vector2 MeasureText(string text, float size);
}
