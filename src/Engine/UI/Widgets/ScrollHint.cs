namespace Engine;

/// <summary>
/// A mark that says a list scrolls: with <see cref="Scroll"/> set, its graphics show while content lies beyond
/// <see cref="Edge"/> of the scroll view's visible area (the node itself stays active, so it keeps checking);
/// without it, the page that owns the mark switches it.
/// </summary>
public sealed class ScrollHint : Component
{
    public ScrollView? Scroll;
    public ScrollEdge Edge = ScrollEdge.Right;

    /// <summary>The mark shows now.</summary>
    public bool Showing => Owner.ActiveInHierarchy && (Scroll is null || _showing);

    private bool _showing = true;
    private readonly List<UiGraphic> _graphics = [];

    protected override void OnCreate() => _graphics.AddRange(Owner.GetComponentsInChildren<UiGraphic>(includeInactive: true));

    protected override void OnLateStep()
    {
        if (Scroll is null || !Scroll.Owner.IsAlive()) return;
        var show = Scroll.Content is { } content && Scroll.ViewRect is { } view && Beyond(content.ScreenRect, view.ScreenRect);
        if (show == _showing) return;
        _showing = show;
        for (var i = 0; i < _graphics.Count; i++) _graphics[i].Enabled = show;
    }

    private bool Beyond(Rect content, Rect view) => Edge switch
    {
        ScrollEdge.Left => content.X < view.X - 1f,
        ScrollEdge.Right => content.XMax > view.XMax + 1f,
        ScrollEdge.Top => content.YMax > view.YMax + 1f,
        _ => content.Y < view.Y - 1f,
    };
}
