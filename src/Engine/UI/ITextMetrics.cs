namespace Engine;

/// <summary>Glyph measures the text layout needs; the painter supplies the real ones, tests the fallback.</summary>
public interface ITextMetrics
{
    /// <summary>Horizontal advance of a codepoint at a font size in pixels.</summary>
    float Advance(UiFont font, int codepoint, float size);

    /// <summary>Distance between baselines at a font size.</summary>
    float LineHeight(UiFont font, float size);
}
