namespace Engine;

/// <summary>
/// A value animated over time. A tween starts playing when made; after its delay it takes its start value
/// from the target, then moves it towards the end value on the eased curve, once or in loops, and calls its
/// completion callback when the last loop ends (never for endless loops). A finished tween is dropped unless
/// kept with <see cref="KeepAfterCompletion"/>; a tween whose target is destroyed is dropped silently.
/// </summary>
public abstract class Tween
{
    /// <summary>A duration reached by summing frame times counts as reached in that frame, not the next.</summary>
    internal const float EndTolerance = 1e-5f;

    private float _delayLeft;
    private double _elapsed;
    private bool _begun;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = MathF.Max(0f, duration);
        TargetOwner = target switch
        {
            SceneObject o => o,
            Component c => c.Owner,
            Transform t => t.Owner,
            _ => null,
        };
    }

    public object? Target { get; }

    /// <summary>The scene object the target belongs to, when it belongs to one.</summary>
    public SceneObject? TargetOwner { get; }

    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopKind LoopKind { get; private set; }
    public bool UsesUnscaledTime { get; private set; }
    public string? Id { get; private set; }
    public bool AutoKill { get; private set; } = true;

    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>Neither paused, complete nor killed.</summary>
    public bool IsPlaying => !IsPaused && !IsComplete && !IsKilled;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)_elapsed;

    internal Action? Completed { get; private set; }
    internal TweenSequence? Sequence { get; set; }

    public Tween Easing(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1: for ever).</summary>
    public Tween Repeat(int loops, LoopKind kind = LoopKind.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopKind = kind;
        return this;
    }

    /// <summary>Waits this many seconds before taking the start value and moving.</summary>
    public Tween After(float delay)
    {
        Delay = MathF.Max(0f, delay);
        _delayLeft = Delay;
        return this;
    }

    /// <summary>Adds a call made once, when the last loop ends.</summary>
    public Tween Then(Action callback)
    {
        Completed += callback;
        return this;
    }

    /// <summary>Runs on unscaled time: on during a pause at time scale 0.</summary>
    public Tween IgnoreTimeScale(bool ignore = true)
    {
        UsesUnscaledTime = ignore;
        return this;
    }

    public Tween WithId(string? id)
    {
        Id = id;
        return this;
    }

    /// <summary>Keeps the tween after it completes, so it can be restarted.</summary>
    public Tween KeepAfterCompletion()
    {
        AutoKill = false;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play()
    {
        if (IsKilled) return;
        IsPaused = false;
        if (IsComplete) Restart();
    }

    /// <summary>Back to the start values (once taken) and plays again, delay included.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (IsKilled) return;
        if (_begun) Apply(0f, 0);
        OnRestart();
        _elapsed = 0f;
        _delayLeft = includeDelay ? Delay : 0f;
        IsComplete = false;
        IsPaused = false;
    }

    /// <summary>Goes to the start values and stops there, paused.</summary>
    public void Rewind()
    {
        if (IsKilled) return;
        Restart();
        IsPaused = true;
    }

    /// <summary>Jumps to the end (the last loop's end) and completes; endless loops end at the end of a forward loop.</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete) return;
        EnsureBegun();
        JumpToEnd();
        Finish();
    }

    /// <summary>Stops and drops the tween; with <paramref name="complete"/> it first jumps to the end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete) Complete();
        IsKilled = true;
    }

    /// <summary>The target was destroyed: an animation of a gone object ends without a word.</summary>
    internal bool TargetIsGone => Target switch
    {
        EngineObject e => !e.IsAlive(),
        Transform t => !t.Owner.IsAlive(),
        _ => false,
    };

    internal void Step(float deltaTime)
    {
        if (!IsPlaying) return;
        if (_delayLeft > 0f)
        {
            _delayLeft -= deltaTime;
            if (_delayLeft > 0f) return;
            deltaTime = -_delayLeft;
            _delayLeft = 0f;
        }
        EnsureBegun();
        _elapsed += deltaTime;
        Evaluate();
    }

    /// <summary>
    /// Plays to <paramref name="seconds"/> after the tween was started, its delay included (a sequence drives
    /// its steps this way).
    /// </summary>
    internal void Seek(float seconds)
    {
        if (IsKilled || IsComplete || seconds < Delay - EndTolerance) return;
        _delayLeft = 0f;
        EnsureBegun();
        _elapsed = Math.Max(0f, seconds - Delay);
        Evaluate();
    }

    /// <summary>Sets the values for <see cref="Elapsed"/> and completes when the last loop is over.</summary>
    protected virtual void Evaluate()
    {
        if (Duration <= 0f || (Loops > 0 && _elapsed >= Duration * Loops - EndTolerance))
        {
            var loops = Loops < 0 ? 1 : Loops;
            Apply(FinalProgress(loops), loops - 1);
            if (Loops > 0 || Duration <= 0f) Finish();
            return;
        }
        var loop = (int)(_elapsed / Duration);
        var local = (float)((_elapsed - loop * (double)Duration) / Duration);
        var forward = LoopKind != LoopKind.Yoyo || loop % 2 == 0;
        Apply(Engine.Easing.Evaluate(Ease, forward ? local : 1f - local), loop);
    }

    internal void EnsureBegun()
    {
        if (_begun) return;
        _begun = true;
        Begin();
    }

    /// <summary>Takes the start values from the target (called once, when the delay is over).</summary>
    protected abstract void Begin();

    /// <summary>Sets the target to eased progress <paramref name="progress"/> (0 = start, 1 = end) of loop <paramref name="loop"/>.</summary>
    protected abstract void Apply(float progress, int loop);

    /// <summary>Sets the values of the very end.</summary>
    protected virtual void JumpToEnd()
    {
        var loops = Loops < 0 ? 1 : Loops;
        _elapsed = Duration * loops;
        Apply(FinalProgress(loops), loops - 1);
    }

    protected virtual void OnRestart()
    {
    }

    private float FinalProgress(int loops) => LoopKind == LoopKind.Yoyo && loops % 2 == 0 ? 0f : 1f;

    protected void Finish()
    {
        IsComplete = true;
        if (AutoKill) IsKilled = true;
        Completed?.Invoke();
    }
}
