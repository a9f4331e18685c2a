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
        Func<Vector3, Vector3>? endFromStart = Relative ? start => start + end : null;
        if (From)
        {
            // Start at the end value and come back to where the target stood.
            var home = get();
            var from = Relative ? home + end : end;
            return Tweens.Add(new ValueTween<Vector3>(t, () => { set(from); return from; }, set, home, Duration, Vector3.Lerp));
        }
        return Tweens.Add(new ValueTween<Vector3>(t, get, set, end, Duration, Vector3.Lerp, endFromStart));
    }

    private Tween ColorTween(SceneObject target)
    {
        var colored = target.GetComponent<IColorTarget>()
            ?? throw new InvalidOperationException($"TweenAnimation on '{Owner.Transform.HierarchyPath}': '{target.Name}' has nothing with a colour");
        if (!From) return colored.ColorTo(EndColor, Duration);
        var home = colored.Color;
        var from = EndColor;
        return Tweens.To(() => { colored.Color = from; return from; }, c => colored.Color = c, home, Duration, colored);
    }

    private Tween FadeTween(SceneObject target)
    {
        var faded = target.GetComponent<IAlphaTarget>()
            ?? throw new InvalidOperationException($"TweenAnimation on '{Owner.Transform.HierarchyPath}': '{target.Name}' has nothing with an alpha");
        if (!From) return faded.FadeTo(EndFloat, Duration);
        var home = faded.Alpha;
        var from = EndFloat;
        return Tweens.To(() => { faded.Alpha = from; return from; }, a => faded.Alpha = a, home, Duration, faded);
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
