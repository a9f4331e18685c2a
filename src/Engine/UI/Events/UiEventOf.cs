namespace Engine;

/// <summary>An interface event carrying a value (a toggle's state, a slider's value, a scroll position, pointer data).</summary>
public sealed class UiEvent<T>
{
    public List<UiCall> Calls = [];
    private List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(Component source, T value)
    {
        foreach (var call in Calls.ToArray()) call.Invoke(value, typeof(T));
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                World.ReportError(source, e);
            }
        }
    }
}
