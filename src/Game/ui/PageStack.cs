using Engine;

namespace Grimhold;

/// <summary>
/// A stack of open pages, last opened on top. Besides push and pop it can take out one page's own entry,
/// which is how a page closes without disturbing the pages above it.
/// </summary>
public sealed class PageStack
{
    private readonly List<GamePage> _pages = [];

    public int Count
    {
        get
        {
            _pages.RemoveAll(p => !p.IsAlive());
            return _pages.Count;
        }
    }

    public void Push(GamePage page) => _pages.Add(page);

    public bool Contains(GamePage page) => _pages.Contains(page);

    /// <summary>The top page, or null when empty.</summary>
    public GamePage? Peek() => Count == 0 ? null : _pages[^1];

    public GamePage? Pop()
    {
        var top = Peek();
        if (top is not null) _pages.RemoveAt(_pages.Count - 1);
        return top;
    }

    /// <summary>Removes the page's own entry wherever it stands; false when it had none.</summary>
    public bool Remove(GamePage page) => _pages.Remove(page);

    public IReadOnlyList<GamePage> Entries => _pages;

    public void Clear() => _pages.Clear();
}
