using System.Globalization;
using Engine;

namespace Grimhold;

/// <summary>Small numeric helpers of the game (game code uses <see cref="Mathx"/> and <see cref="MathF"/> for the rest).</summary>
public static class Math
{
    /// <summary>True when a random integer 0..99 is below <paramref name="rate"/> (a percentage).</summary>
    public static bool RandomRate(float rate) => GameRandom.Range(0, 100) < rate;

    /// <summary>Keeps the first <paramref name="digitalNum"/> characters (at least the integer part) of the ten-decimal text; cuts, never rounds.</summary>
    public static float SignificantFigures(float f, int digitalNum)
    {
        var text = f.ToString("0.0000000000", CultureInfo.InvariantCulture);
        var point = text.IndexOf('.');
        var cut = System.Math.Min(text.Length, System.Math.Max(point, digitalNum));
        return float.Parse(text[..cut].TrimEnd('.'), CultureInfo.InvariantCulture);
    }

    public static Rect AddRect(Rect rect1, Rect rect2) =>
        new(rect1.X + rect2.X, rect1.Y + rect2.Y, rect1.Width + rect2.Width, rect1.Height + rect2.Height);
}
