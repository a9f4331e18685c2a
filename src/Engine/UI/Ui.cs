namespace Engine;

/// <summary>The interface installed by <see cref="UiModule"/>: its painter and an explicit layout pass.</summary>
public static class Ui
{
    /// <summary>The painter the interface draws with; null without a window.</summary>
    public static IUiPainter? Painter { get; internal set; }

    /// <summary>Runs a layout pass now (after building cells, to read their final places in the same frame).</summary>
    public static void Layout() => UiFrame.Layout();
}
