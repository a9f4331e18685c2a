namespace Engine;

/// <summary>
/// An interface event without a value (a click): the calls bound by content (<see cref="Calls"/>) and the
/// listeners added by code. Listeners are shared with clones; calls follow the clone rules of <see cref="UiCall"/>.
/// </summary>
public sealed class UiEvent
{
    public List<UiCall> Calls = [];
    private List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes the listeners added by code; content calls stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the calls, then the listeners. A listener that throws is logged against <paramref name="source"/>.</summary>
    public void Invoke(Component source)
    {
        foreach (var call in Calls.ToArray()) call.Invoke(null, null);
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                World.ReportError(source, e);
            }
        }
    }
}
