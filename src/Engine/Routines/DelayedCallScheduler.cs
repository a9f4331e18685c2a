using System.Reflection;

namespace Engine;

/// <summary>Calls of a component's parameterless method by name after a delay of game time.</summary>
internal sealed class DelayedCallScheduler
{
    private readonly List<Entry> _entries = [];

    public void Schedule(Component target, string methodName, float seconds)
    {
        var method = target.GetType().GetMethod(methodName,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null)
        {
            Log.Error($"CallLater: {target.GetType().Name} has no parameterless method '{methodName}'.");
            return;
        }
        _entries.Add(new Entry(target, methodName, method, GameTime.Now + seconds));
    }

    public void Cancel(Component target, string? methodName) =>
        _entries.RemoveAll(e => e.Target == target && (methodName is null || e.MethodName == methodName));

    public bool IsPending(Component target, string methodName) =>
        _entries.Exists(e => e.Target == target && e.MethodName == methodName);

    public void Run()
    {
        if (_entries.Count == 0) return;
        var now = GameTime.Now;
        var due = _entries.FindAll(e => e.Due <= now);
        if (due.Count == 0) return;
        _entries.RemoveAll(e => e.Due <= now);
        foreach (var entry in due)
        {
            if (!entry.Target.IsAlive()) continue;
            try
            {
                entry.Method.Invoke(entry.Target, null);
            }
            catch (TargetInvocationException e)
            {
                World.ReportError(entry.Target, e.InnerException ?? e);
            }
        }
    }

    public void Clear() => _entries.Clear();

    private sealed record Entry(Component Target, string MethodName, MethodInfo Method, float Due);
}
