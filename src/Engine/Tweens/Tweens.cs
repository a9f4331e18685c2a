using System.Numerics;

namespace Engine;

/// <summary>
/// The running tweens, and the tweens of plain values. Transform, colour, alpha and camera tweens are
/// extension methods (<see cref="TransformTweens"/>, <see cref="TargetTweens"/>). Tweens are stepped once
/// per frame after the per-frame step (<see cref="TweenSystem"/>), on scaled time unless told otherwise.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Running = [];

    /// <summary>Tweens playing, paused or kept after completion.</summary>
    public static int Count => Running.Count(t => !t.IsKilled);

    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration, object? target = null) =>
        Add(new ValueTween<float>(target, get, set, end, duration, Mathx.LerpUnclamped));

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration, object? target = null) =>
        Add(new ValueTween<Vector2>(target, get, set, end, duration, Vector2.Lerp));

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, object? target = null) =>
        Add(new ValueTween<Vector3>(target, get, set, end, duration, Vector3.Lerp));

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration, object? target = null) =>
        Add(new ValueTween<Color>(target, get, set, end, duration, LerpColor));

    public static ValueTween<Quaternion> To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration, object? target = null) =>
        Add(new ValueTween<Quaternion>(target, get, set, end, duration, Quaternion.Slerp));

    /// <summary>Types <paramref name="text"/> in over <paramref name="duration"/> seconds, rich-text tags kept whole.</summary>
    public static TextTypingTween TypeText(Action<string> set, string text, float duration, object? target = null) =>
        Add(new TextTypingTween(target, set, text, duration));

    /// <summary>Waits, then calls back: a delay on the tween clock.</summary>
    public static Tween Delay(float seconds, Action callback, object? target = null) =>
        Add(new ValueTween<float>(target, () => 0f, _ => { }, 0f, seconds, Mathx.LerpUnclamped)).Easing(Ease.Linear).Then(callback);

    public static TweenSequence Sequence(object? target = null) => Add(new TweenSequence(target));

    /// <summary>Kills the tweens of a target (or of every part of a scene object); returns how many.</summary>
    public static int Kill(object target, bool complete = false) => ForEach(Matching(target), t => t.Kill(complete));

    public static int KillById(string id, bool complete = false) => ForEach(t => t.Id == id, t => t.Kill(complete));

    public static int Pause(object target) => ForEach(Matching(target), t => t.Pause());

    public static int Play(object target) => ForEach(Matching(target), t => t.Play());

    public static int Restart(object target) => ForEach(Matching(target), t => t.Restart());

    public static int RestartById(string id) => ForEach(t => t.Id == id, t => t.Restart());

    public static bool IsTweening(object target) => Running.Exists(t => !t.IsKilled && t.IsPlaying && Matching(target)(t));

    public static void KillAll() => ForEach(_ => true, t => t.Kill());

    internal static T Add<T>(T tween) where T : Tween
    {
        Running.Add(tween);
        return tween;
    }

    internal static void Detach(Tween tween) => Running.Remove(tween);

    internal static void Step(float scaledDelta, float unscaledDelta)
    {
        // Tweens made by callbacks during this pass start next frame.
        var count = Running.Count;
        for (var i = 0; i < count && i < Running.Count; i++)
        {
            var tween = Running[i];
            if (tween.IsKilled) continue;
            if (tween.TargetIsGone)
            {
                tween.Kill();
                continue;
            }
            try
            {
                tween.Step(tween.UsesUnscaledTime ? unscaledDelta : scaledDelta);
            }
            catch (Exception e)
            {
                tween.Kill();
                Log.Error($"Tween on {tween.Target ?? "(no target)"} failed and was dropped: {e}");
            }
        }
        Running.RemoveAll(t => t.IsKilled);
    }

    internal static void Reset()
    {
        Running.Clear();
        ShakeTween.ResetRandom();
    }

    private static Func<Tween, bool> Matching(object target) => target is SceneObject owner
        ? t => ReferenceEquals(t.Target, target) || t.TargetOwner == owner
        : t => ReferenceEquals(t.Target, target);

    private static int ForEach(Func<Tween, bool> match, Action<Tween> action)
    {
        var chosen = Running.Where(t => !t.IsKilled && match(t)).ToList();
        foreach (var tween in chosen) action(tween);
        return chosen.Count;
    }

    internal static Color LerpColor(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
