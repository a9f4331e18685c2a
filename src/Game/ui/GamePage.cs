using Engine;

namespace Grimhold;

/// <summary>
/// Base of every page. The base operations keep the page manager's stacks and <see cref="UiManager.CurrentPage"/>
/// in step with what is on screen; pages replace them where they need more.
/// </summary>
public abstract class GamePage : Component
{
    public PageName Name;
    public PageType Type;

    /// <summary>True while the page plays a transition of its own.</summary>
    public bool IsAction;

    protected static UiManager? manager => Singleton<UiManager>.Instance;

    /// <summary>Stacks the page (once), draws it on top of its layer, activates it and refreshes it.</summary>
    public virtual void Show()
    {
        var stack = manager?.StackOf(Type);
        if (stack is not null && !stack.Contains(this)) stack.Push(this);
        Transform.SetAsLastSibling();
        Owner.SetActive(true);
        Refresh();
    }

    /// <summary>Deactivates the page; it keeps its stack entry.</summary>
    public virtual void Hide() => Owner.SetActive(false);

    /// <summary>Takes the page's own entry off its stack, recomputes the current page and deactivates it.</summary>
    public virtual void Close()
    {
        // The page's own entry leaves the stack, not whichever page happens to be on top, so a page that
        // closes beneath another never robs that page of its entry.
        manager?.StackOf(Type)?.Remove(this);
        manager?.SetCurrentPage();
        Owner.SetActive(false);
    }

    /// <summary>Closes, then brings back the page that this one covered when it had been hidden.</summary>
    public virtual void OnBack()
    {
        Close();
        var ui = manager;
        var current = ui?.CurrentPage;
        if (ui is null || !current.IsAlive()) return;
        if (current!.Type == PageType.Popup)
        {
            var covered = ui.PageStack.Peek();
            if (covered is not null && !covered.Owner.ActiveSelf) covered.Show();
        }
        if (!current.Owner.ActiveSelf) current.Show();
    }

    public virtual void Refresh()
    {
    }

    /// <summary>Redraws the page now current: the one a popup closed over, or the one showing what was just granted.</summary>
    protected static void RefreshCurrentPage()
    {
        var current = manager?.CurrentPage;
        if (current.IsAlive()) current!.Refresh();
    }
}
