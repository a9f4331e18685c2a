namespace Engine;

/// <summary>Measures without a font: half an em for narrow characters, a whole em for wide (CJK, full-width) ones.</summary>
public sealed class FallbackTextMetrics : ITextMetrics
{
    public static readonly FallbackTextMetrics Instance = new();

    public float Advance(UiFont font, int codepoint, float size) => IsWide(codepoint) ? size : size * 0.5f;

    public float LineHeight(UiFont font, float size) => size * 1.2f;

    /// <summary>East Asian wide and full-width characters.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3 or
            >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6 or
            >= 0x20000 and <= 0x3FFFD;
}
