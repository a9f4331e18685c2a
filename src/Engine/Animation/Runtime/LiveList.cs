namespace Engine;

/// <summary>The enabled components of one kind (animators, aim solvers), in a list a loop system walks each frame.</summary>
internal sealed class LiveList<T> where T : Component
{
    private readonly List<T> _live = [];
    private T[] _snapshot = [];

    public int Count => _live.Count;

    public void Add(T item)
    {
        if (!_live.Contains(item)) _live.Add(item);
    }

    public void Remove(T item) => _live.Remove(item);

    /// <summary>A copy to walk while callbacks enable or disable others.</summary>
    public ReadOnlySpan<T> Snapshot()
    {
        if (_snapshot.Length < _live.Count) _snapshot = new T[Math.Max(_live.Count, _snapshot.Length * 2)];
        _live.CopyTo(_snapshot);
        return _snapshot.AsSpan(0, _live.Count);
    }
}
