/*
 * Schedule looks the method up by reflection and stores it with its due time; Run moves the
 * entries that are due from _entries to _due and invokes each once. A call scheduled while Run is
 * invoking lands in _entries and waits for a later Run, even with a delay of zero.
 */
using System.Reflection;

namespace Engine;

/// <summary>Calls of a component's parameterless method by name after a delay of game time.</summary>
internal sealed class DelayedCallScheduler
{
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _due = [];

    public void Schedule(Component target, string methodName, float seconds)
    {
        // Private methods declared in a base class are not found through the derived type.
        var method = target.GetType().GetMethod(methodName,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null)
        {
            Log.Error($"CallLater: {target.GetType().Name} has no parameterless method '{methodName}'.");
            return;
        }
        _entries.Add(new Entry(target, methodName, method, GameTime.Now + seconds));
    }

    /// <summary>
    /// A null name cancels every waiting call of the target.
    /// </summary>
    public void Cancel(Component target, string? methodName) =>
        _entries.RemoveAll(e => e.Target == target && (methodName is null || e.MethodName == methodName));

    public bool IsPending(Component target, string methodName) =>
        _entries.Exists(e => e.Target == target && e.MethodName == methodName);

    public void Run()
    {
        // No lambdas here: a closure over the time would be allocated every frame, even with nothing due.
        var now = GameTime.Now;
        _due.Clear();
        // Going backwards keeps the indices valid after RemoveAt; the Reverse below restores
        // scheduling order, which need not be order of due time.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Due > now) continue;
            _due.Add(_entries[i]);
            _entries.RemoveAt(i);
        }
        if (_due.Count == 0) return;
        _due.Reverse();
        foreach (var entry in _due.ToArray())
        {
            // The target may have died since scheduling, even through an earlier call in this
            // batch.
            if (!entry.Target.IsAlive()) continue;
            try
            {
                entry.Method.Invoke(entry.Target, null);
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps what the method threw, so the inner exception is reported and the
                // remaining calls still run.
                World.ReportError(entry.Target, e.InnerException ?? e);
            }
        }
    }

    public void Clear() => _entries.Clear();

    private sealed record Entry(Component Target, string MethodName, MethodInfo Method, float Due);
}
