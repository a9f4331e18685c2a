namespace Grimhold;

/// <summary>A repeating countdown stepped by its owner with the frame time.</summary>
public sealed class TimeScheduler
{
    public float interval;
    public float counter;
    public Action? cb;
    public Func<bool>? condition;

    public TimeScheduler()
    {
    }

    public TimeScheduler(float interval, float counter, Action? cb, Func<bool>? condition)
    {
        this.interval = interval;
        this.counter = counter;
        this.cb = cb;
        this.condition = condition;
    }

    public TimeScheduler(float interval, Action? cb, Func<bool>? condition) : this(interval, interval, cb, condition)
    {
    }

    /// <summary>Counts down; at or below 0 the counter restarts (overshoot dropped) and then the callback runs.</summary>
    public void DoUpdate(float dt)
    {
        if (condition is not null && !condition()) return;
        counter -= dt;
        if (counter > 0f) return;
        counter = interval;
        cb?.Invoke();
    }

    public void ResetCounter() => counter = interval;
}
