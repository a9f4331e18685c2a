namespace Grimhold;

/// <summary>
/// The popups the hub opens by itself when it comes back (the level-up award, the log-on and VIP pages, the
/// post-level offer, the lottery), one at a time: each waits until the one before it has closed, so they never
/// stack. An entry that opens nothing (an offer that declines) lets the next one through at once.
/// </summary>
public sealed class HubArrivalQueue
{
    private readonly Queue<Action> _pending = new();
    private GamePage? _showing;

    public int Pending => _pending.Count;

    /// <summary>The popup of the last entry is still open.</summary>
    public bool Busy => _showing is { Owner.ActiveInHierarchy: true };

    public void Add(Action show) => _pending.Enqueue(show);

    public void Clear()
    {
        _pending.Clear();
        _showing = null;
    }

    /// <summary>Opens the next entry once nothing of the queue is open; the page it put on top is the one waited for.</summary>
    public void Step(UiManager? ui)
    {
        if (ui is null) return;
        while (!Busy && _pending.Count > 0)
        {
            var (popup, page) = (ui.PopupStack.Peek(), ui.PageStack.Peek());
            _pending.Dequeue()();
            // Most of them are popups; the log-on page is a page of its own.
            _showing = ui.PopupStack.Peek() is { } newPopup && newPopup != popup ? newPopup
                : ui.PageStack.Peek() is { } newPage && newPage != page ? newPage
                : null;
        }
    }
}
