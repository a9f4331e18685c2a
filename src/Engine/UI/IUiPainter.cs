using System.Numerics;

namespace Engine;

/// <summary>
/// What the interface needs of a 2D renderer beyond <see cref="Draw2D"/>: quads of any shape (turned and tilted
/// nodes), triangle fans (radial fills) and text in the interface fonts. Positions are screen pixels and texture
/// coordinates run from the bottom left, as everywhere in the engine. A null texture draws solid colour.
/// </summary>
public interface IUiPainter
{
    ITextMetrics Metrics { get; }

    void Begin(int screenWidth, int screenHeight);

    /// <summary>A quad from four corners in the order bottom-left, bottom-right, top-right, top-left.</summary>
    void DrawQuad(ReadOnlySpan<UiVertex> corners, Texture? texture);

    /// <summary>A list of triangles (three vertices each).</summary>
    void DrawTriangles(ReadOnlySpan<UiVertex> vertices, Texture? texture);

    /// <summary>Restricts drawing to a screen rectangle until the matching <see cref="PopClip"/>; nested clips intersect.</summary>
    void PushClip(Rect screenRect);

    void PopClip();

    /// <summary>One line of text whose top-left corner is at <paramref name="topLeft"/>, turned by <paramref name="rotationDegrees"/> (counter-clockwise) about it.</summary>
    void DrawText(UiFont font, string text, Vector2 topLeft, float size, Color color, float rotationDegrees);

    void End();
}
