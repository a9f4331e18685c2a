/*
 * Builds tweens of colours, opacity and field of view by handing Tweens.To a getter, a setter, an
 * end value, a duration and the animated object itself.
 */
namespace Engine;

/// <summary>Tweens of colours, opacity and camera settings.</summary>
public static class TargetTweens
{
    /// <summary>
    /// The setter replaces the whole colour, alpha included, so it overwrites what a ColorAlphaTo
    /// running on the same target has set.
    /// </summary>
    public static ValueTween<Color> ColorTo(this IColorTarget target, Color end, float duration) =>
        Tweens.To(() => target.Color, c => target.Color = c, end, duration, target);

    /// <summary>Fades the colour's alpha only.</summary>
    public static ValueTween<float> ColorAlphaTo(this IColorTarget target, float alpha, float duration) =>
        Tweens.To(() => target.Color.A, a => target.Color = target.Color with { A = a }, alpha, duration, target);

    /// <summary>
    /// Drives the target's own Alpha, not the alpha inside a colour as ColorAlphaTo does.
    /// </summary>
    public static ValueTween<float> FadeTo(this IAlphaTarget target, float alpha, float duration) =>
        Tweens.To(() => target.Alpha, a => target.Alpha = a, alpha, duration, target);

    public static ValueTween<float> FieldOfViewTo(this Camera camera, float fieldOfView, float duration) =>
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, fieldOfView, duration, camera);
}
