namespace Engine;

/// <summary>The overlay drawables of the frame (fades, titles), drawn after every camera in their order.</summary>
public static class ScreenOverlay
{
    private static readonly List<IOverlayDrawable> Drawables = [];
    private static readonly List<IOverlayDrawable> Drawing = [];

    public static IReadOnlyList<IOverlayDrawable> All => Drawables;

    public static void Add(IOverlayDrawable drawable)
    {
        if (Drawables.Contains(drawable)) return;
        // Stable: equal orders draw in the order they were added.
        var index = Drawables.FindLastIndex(d => d.Order <= drawable.Order) + 1;
        Drawables.Insert(index, drawable);
    }

    public static void Remove(IOverlayDrawable drawable) => Drawables.Remove(drawable);

    internal static void Draw()
    {
        // A drawable may add or remove one while drawing, so the frame draws a copy (kept, not allocated).
        Drawing.Clear();
        Drawing.AddRange(Drawables);
        foreach (var drawable in Drawing) drawable.Draw();
        Drawing.Clear();
    }

    internal static void Reset() => Drawables.Clear();
}
