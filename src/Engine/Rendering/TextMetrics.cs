using System.Numerics;

namespace Engine;

/// <summary>Text size without a font: half the height per character, one line height per line.</summary>
internal static class TextMetrics
{
    public static Vector2 Measure(string text, float size)
    {
        if (text.Length == 0) return Vector2.Zero;
        var lines = text.Split('\n');
        var widest = lines.Max(l => l.Length);
        return new Vector2(widest * size * 0.5f, lines.Length * size);
    }
}
