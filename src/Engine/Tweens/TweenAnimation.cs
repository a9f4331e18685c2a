using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// A tween set up in content: placed on an object of a prefab or page layout, it animates that object (or
/// <see cref="Target"/>) when created, and can be restarted from the start, paused and played by code.
/// When it completes it calls <see cref="OnCompleteMethod"/> by name on the components of
/// <see cref="OnCompleteReceiver"/> (its own object by default).
/// </summary>
public sealed class TweenAnimation : Component
{
    [Transient] private Tween? _tween;

    public TweenKind Kind = TweenKind.LocalMove;

    /// <summary>The animated object; its own object when not set.</summary>
    public SceneObject? Target;

    public Vector3 EndValue;
    public Color EndColor = Color.White;
    public float EndFloat = 1f;

    /// <summary>The end is an offset from the start.</summary>
    public bool Relative;

    /// <summary>Plays from the end value to where the target stood.</summary>
    public bool From;

    public float Duration = 1f;
    public float Delay;
    public Ease Ease = Ease.OutQuad;
    public int Loops = 1;
    public LoopKind LoopKind = LoopKind.Restart;
    public string Id = "";
    public bool AutoPlay = true;
    public bool IgnoreTimeScale;
    public int Vibrato = 10;
    public float Randomness = 90f;

    public SceneObject? OnCompleteReceiver;
    public string OnCompleteMethod = "";

    /// <summary>The running tween (made on first use).</summary>
    public Tween Tween => _tween ??= Build();

    public bool IsPlaying => _tween?.IsPlaying ?? false;

    /// <summary>Plays again from the start values, delay included.</summary>
    public void Restart() => Tween.Restart();

    /// <summary>Restarts every tween animation with this id on this object and below it.</summary>
    public void RestartById(string id)
    {
        foreach (var animation in Owner.GetComponentsInChildren<TweenAnimation>(includeInactive: true))
            if (animation.Id == id) animation.Restart();
    }

    public void Pause() => _tween?.Pause();

    public void Play() => Tween.Play();

    public void Rewind() => Tween.Rewind();

    public void Complete() => Tween.Complete();

    protected override void OnCreate()
    {
        var tween = Tween;
        if (!AutoPlay) tween.Pause();
    }

    protected override void OnDestroyed()
    {
        _tween?.Kill();
        _tween = null;
    }

    private Tween Build()
    {
        var target = Target ?? Owner;
        var t = target.Transform;
        Tween tween = Kind switch
        {
            TweenKind.Move => VectorTween(() => t.Position, v => t.Position = v, t),
            TweenKind.LocalMove => VectorTween(() => t.LocalPosition, v => t.LocalPosition = v, t),
            TweenKind.Scale => VectorTween(() => t.LocalScale, v => t.LocalScale = v, t),
            TweenKind.LocalRotate => VectorTween(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, t),
            TweenKind.Color => ColorTween(target),
            TweenKind.Fade => FadeTween(target),
            TweenKind.ShakePosition => t.ShakePosition(Duration, EndValue, Vibrato, Randomness),
            TweenKind.ShakeRotation => t.ShakeRotation(Duration, EndValue, Vibrato, Randomness),
            _ => throw new InvalidOperationException($"unknown tween kind {Kind}"),
        };
        tween.Easing(Ease).Repeat(Loops, LoopKind).After(Delay).IgnoreTimeScale(IgnoreTimeScale).WithId(Id).KeepAfterCompletion();
        if (Kind is TweenKind.ShakePosition or TweenKind.ShakeRotation && Ease == Ease.OutQuad) tween.Easing(Ease.Linear);
        if (OnCompleteMethod.Length > 0) tween.Then(CallCompleteMethod);
        return tween;
    }

    private Tween VectorTween(Func<Vector3> get, Action<Vector3> set, Transform t)
    {
        var end = EndValue;
        if (!Relative) return Between(t, get, set, end, Vector3.Lerp);
        if (From) return Between(t, get, set, get() + end, Vector3.Lerp);
        return Tweens.Add(new ValueTween<Vector3>(t, get, set, end, Duration, Vector3.Lerp, start => start + end));
    }

    private Tween ColorTween(SceneObject target)
    {
        var colored = target.GetComponent<IColorTarget>()
            ?? throw new InvalidOperationException($"TweenAnimation on '{Owner.Transform.HierarchyPath}': '{target.Name}' has nothing with a colour");
        return Between(colored, () => colored.Color, c => colored.Color = c, EndColor, Tweens.LerpColor);
    }

    private Tween FadeTween(SceneObject target)
    {
        var faded = target.GetComponent<IAlphaTarget>()
            ?? throw new InvalidOperationException($"TweenAnimation on '{Owner.Transform.HierarchyPath}': '{target.Name}' has nothing with an alpha");
        return Between(faded, () => faded.Alpha, a => faded.Alpha = a, EndFloat, Mathx.LerpUnclamped);
    }

    /// <summary>To <paramref name="end"/>, or with <see cref="From"/> from it back to where the target stands now.</summary>
    private Tween Between<T>(object target, Func<T> get, Action<T> set, T end, Func<T, T, float, T> lerp)
    {
        if (!From) return Tweens.Add(new ValueTween<T>(target, get, set, end, Duration, lerp));
        var home = get();
        return Tweens.Add(new ValueTween<T>(target, () =>
        {
            set(end);
            return end;
        }, set, home, Duration, lerp));
    }

    private void CallCompleteMethod()
    {
        var receiver = OnCompleteReceiver ?? Owner;
        if (!receiver.IsAlive()) return;
        var called = false;
        foreach (var component in receiver.Components)
        {
            var method = component.GetType().GetMethod(OnCompleteMethod,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method is null) continue;
            called = true;
            method.Invoke(component, null);
        }
        if (!called) Log.Error($"TweenAnimation on '{Owner.Transform.HierarchyPath}': no component of '{receiver.Name}' has a method '{OnCompleteMethod}'.");
    }
}
