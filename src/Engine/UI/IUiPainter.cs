using System.Numerics;

namespace Engine;

/// <summary>
/// What the interface needs of a 2D renderer. Positions are screen pixels with the origin at the bottom left;
/// texture coordinates have their origin at the top left. A null texture draws solid colour.
/// </summary>
public interface IUiPainter
{
    ITextMetrics Metrics { get; }

    void Begin(int screenWidth, int screenHeight);

    /// <summary>A quad from four corners in the order bottom-left, bottom-right, top-right, top-left.</summary>
    void DrawQuad(ReadOnlySpan<UiVertex> corners, IUiTexture? texture);

    /// <summary>A list of triangles (three vertices each).</summary>
    void DrawTriangles(ReadOnlySpan<UiVertex> vertices, IUiTexture? texture);

    /// <summary>Restricts drawing to a screen rectangle until the matching <see cref="PopClip"/>; nested clips intersect.</summary>
    void PushClip(Rect screenRect);

    void PopClip();

    /// <summary>One line of text whose top-left corner is at <paramref name="topLeft"/>, turned by <paramref name="rotationDegrees"/> (counter-clockwise) about it.</summary>
    void DrawText(UiFont font, string text, Vector2 topLeft, float size, Color color, float rotationDegrees);

    void End();
}
