/*
 * Turns linear progress into eased progress with pure functions that hold no state. Evaluate
 * settles both ends first, then picks a formula; the power curves share Power, and their two-sided
 * forms share InOut.
 */
namespace Engine;

/// <summary>The easing curves: each maps progress 0..1 to 0..1 and hits both ends exactly.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        // The exponential curves miss the ends on their own: InExpo at 0 would give 2^-10, about
        // 0.001, so both ends are returned before the switch.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - Power(1f - t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => Power(t, 3),
            Ease.OutCubic => 1f - Power(1f - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Power(t, 4),
            Ease.OutQuart => 1f - Power(1f - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => Power(t, 5),
            Ease.OutQuint => 1f - Power(1f - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            _ => t,
        };
    }

    private static float Power(float x, int n)
    {
        var result = x;
        for (var i = 1; i < n; i++) result *= x;
        return result;
    }

    /// <summary>
    /// The halves meet at 0.5 and mirror each other: with n = 2, t = 0.25 gives 2 * 0.0625 = 0.125
    /// and t = 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(float t, int n) =>
        t < 0.5f ? Power(2f, n - 1) * Power(t, n) : 1f - Power(-2f * t + 2f, n) / 2f;
}
