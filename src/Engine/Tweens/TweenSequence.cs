namespace Engine;

/// <summary>
/// Tweens played one after another as one tween: each takes its start value when its turn comes, so a step
/// continues from where the one before left the target. Intervals and callbacks can sit between steps.
/// A sequence plays once; its steps may loop.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Tween> _steps = [];
    private readonly List<float> _starts = [];
    private float _length;
    private int _reached;

    internal TweenSequence(object? target) : base(target, 0f)
    {
        Easing(Ease.Linear);
    }

    /// <summary>Total seconds of the steps so far.</summary>
    public float Length => _length;

    public TweenSequence Append(Tween step)
    {
        if (step.Sequence is not null || step.Loops < 0 || step == this)
            throw new ArgumentException("a step must be a fresh tween with a finite number of loops", nameof(step));
        Tweens.Detach(step);
        step.Sequence = this;
        step.KeepAfterCompletion();
        _starts.Add(_length);
        _steps.Add(step);
        _length += step.Delay + step.Duration * step.Loops;
        return this;
    }

    public TweenSequence AppendInterval(float seconds) => Append(new IntervalTween(seconds));

    public TweenSequence AppendCallback(Action callback) => Append(new IntervalTween(0f).Then(callback));

    protected override void Begin()
    {
    }

    protected override void Apply(float progress, int loop)
    {
    }

    protected override void Evaluate()
    {
        while (_reached < _steps.Count)
        {
            var step = _steps[_reached];
            var local = Elapsed - _starts[_reached];
            if (local < -EndTolerance) return;
            if (!step.TargetIsGone)
            {
                step.Seek(local);
                if (!step.IsComplete) return;
            }
            _reached++;
        }
        Finish();
    }

    protected override void JumpToEnd()
    {
        for (; _reached < _steps.Count; _reached++)
        {
            var step = _steps[_reached];
            if (!step.TargetIsGone) step.Complete();
        }
    }

    protected override void OnRestart()
    {
        for (var i = _steps.Count - 1; i >= 0; i--) _steps[i].Restart();
        _reached = 0;
    }

    private sealed class IntervalTween(float seconds) : Tween(null, seconds)
    {
        protected override void Begin()
        {
        }

        protected override void Apply(float progress, int loop)
        {
        }
    }
}
