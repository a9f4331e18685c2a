namespace Engine;

/// <summary>
/// The screen rectangles (pixels, origin bottom left) of the on-screen controls that keys may press. The
/// interface registers its buttons here; a control without a rectangle (unregistered, or hidden: the
/// provider answers null) cannot be pressed by a key. Several controls may share a name (a copy laid over
/// the real one): the latest shown one is pressed, and each removes only its own registration.
/// </summary>
public sealed class NamedControls
{
    private readonly Dictionary<string, List<Func<Rect?>>> _controls = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _controls.Keys;

    /// <summary>Registers a fixed rectangle under <paramref name="name"/> in place of whatever was there.</summary>
    public void Set(string name, Rect rect) => _controls[name] = [() => rect];

    /// <summary>Adds a control whose rectangle is asked for each time a key presses it (null: hidden).</summary>
    public void Bind(string name, Func<Rect?> rect)
    {
        if (!_controls.TryGetValue(name, out var providers)) _controls[name] = providers = [];
        providers.Remove(rect);
        providers.Add(rect);
    }

    /// <summary>Removes one registration made by <see cref="Bind"/>; the name's other controls stay.</summary>
    public void Remove(string name, Func<Rect?> rect)
    {
        if (!_controls.TryGetValue(name, out var providers)) return;
        providers.Remove(rect);
        if (providers.Count == 0) _controls.Remove(name);
    }

    public void Clear() => _controls.Clear();

    public bool TryGetRect(string name, out Rect rect)
    {
        rect = default;
        if (!_controls.TryGetValue(name, out var providers)) return false;
        for (var i = providers.Count - 1; i >= 0; i--)
        {
            if (providers[i]() is not { } found) continue;
            rect = found;
            return true;
        }
        return false;
    }
}
