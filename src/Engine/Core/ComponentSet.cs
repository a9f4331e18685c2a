namespace Engine;

/// <summary>
/// The components that take one hook, in registration order. Removal leaves a hole that is compacted after
/// the current pass, so components may enable and disable each other while the set is being visited.
/// </summary>
internal sealed class ComponentSet(int slot)
{
    private readonly List<Component?> _items = [];
    private int _holes;
    private int _visiting;

    public int Count => _items.Count - _holes;

    public void Add(Component component)
    {
        if (component.Slots[slot] >= 0) return;
        component.Slots[slot] = _items.Count;
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        var index = component.Slots[slot];
        if (index < 0) return;
        _items[index] = null;
        component.Slots[slot] = -1;
        _holes++;
        if (_visiting == 0) Compact();
    }

    /// <summary>Visits the components present when the pass began; ones added meanwhile wait for the next pass.</summary>
    public void ForEach(Action<Component> action)
    {
        _visiting++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var c = _items[i];
                if (c is not null) action(c);
            }
        }
        finally
        {
            _visiting--;
            if (_visiting == 0 && _holes > 0) Compact();
        }
    }

    public void Clear()
    {
        foreach (var c in _items)
        {
            if (c is not null) c.Slots[slot] = -1;
        }
        _items.Clear();
        _holes = 0;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c is null) continue;
            c.Slots[slot] = write;
            _items[write++] = c;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
