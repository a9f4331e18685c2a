namespace Engine;

/// <summary>
/// The screen rectangles (pixels, origin bottom left) of the on-screen controls that keys may press. The
/// interface registers its buttons here; a control without a rectangle (unregistered, or hidden: the
/// provider answers null) cannot be pressed by a key.
/// </summary>
public sealed class NamedControls
{
    private readonly Dictionary<string, Func<Rect?>> _controls = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _controls.Keys;

    public void Set(string name, Rect rect) => _controls[name] = () => rect;

    /// <summary>Registers a control whose rectangle is asked for each time a key presses it (null: hidden).</summary>
    public void Bind(string name, Func<Rect?> rect) => _controls[name] = rect;

    public void Remove(string name) => _controls.Remove(name);

    public void Clear() => _controls.Clear();

    public bool TryGetRect(string name, out Rect rect)
    {
        rect = default;
        if (!_controls.TryGetValue(name, out var provider) || provider() is not { } found) return false;
        rect = found;
        return true;
    }
}
