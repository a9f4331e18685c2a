/*
 * Blends colours from a key list that callers must keep in time order, since neither Of nor
 * Evaluate sorts it.
 */
namespace Engine;

/// <summary>Colours over 0..1 (a particle's life), linearly blended between keys sorted by time.</summary>
public sealed class Gradient
{
    public List<GradientKey> Keys = [];

    public static Gradient Of(params (float Time, Color Color)[] keys) =>
        new() { Keys = keys.Select(k => new GradientKey { Time = k.Time, Color = k.Color }).ToList() };

    public Color Evaluate(float t)
    {
        if (Keys.Count == 0) return Color.White;
        if (t <= Keys[0].Time) return Keys[0].Color;
        for (var i = 1; i < Keys.Count; i++)
        {
            var b = Keys[i];
            if (t > b.Time) continue;
            var a = Keys[i - 1];
            // With keys at 0.2 and 0.6, t = 0.3 blends a quarter of the way. Keys sharing a time
            // would divide by zero, hence the check.
            var span = b.Time - a.Time;
            return span <= 0f ? b.Color : Color.Lerp(a.Color, b.Color, (t - a.Time) / span);
        }
        return Keys[^1].Color;
    }
}
