/*
 * Holds a colour as four floats and converts it to and from bytes and hex text. Arithmetic treats
 * alpha like the other channels and does not clamp its results; only Lerp's factor and the hex
 * output are clamped.
 */
using System.Globalization;

namespace Engine;

/// <summary>Linear RGBA colour with components in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Mathx.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        // A failed parse leaves white in the out parameter.
        color = White;
        var hex = text.StartsWith('#') ? text[1..] : text;
        // Short form doubles each digit, so "f80" becomes "ff8800".
        if (hex.Length == 3) hex = string.Concat(hex.Select(c => new string(c, 2)));
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value)) return false;
        // Six digits carry no alpha, so the value moves up a byte and gets an opaque one: ff8800
        // becomes ff8800ff, the same layout as eight digits.
        if (hex.Length == 6) value = (value << 8) | 0xFF;
        color = FromBytes((int)(value >> 24), (int)((value >> 16) & 0xFF), (int)((value >> 8) & 0xFF), (int)(value & 0xFF));
        return true;
    }

    public string ToHex() =>
        $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}{Byte(A):x2}";

    /// <summary>
    /// Clamping keeps each channel to two hex digits, since a value above 1 would print three. 0.5
    /// gives 127.5, which rounds to 128 and prints as 80.
    /// </summary>
    private static int Byte(float v) => (int)MathF.Round(Mathx.Clamp01(v) * 255f);
}
