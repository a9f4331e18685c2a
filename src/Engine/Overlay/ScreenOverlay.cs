namespace Engine;

/// <summary>The overlay drawables of the frame (fades, titles, a crosshair), drawn after every camera in their order.</summary>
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

    /// <summary>Drawables of this order and above cover the interface (a fade hides the pages too); lower ones draw under it.</summary>
    public const int CoversInterface = 1000;

    internal static void DrawUnderInterface() => Draw(over: false);

    internal static void DrawOverInterface() => Draw(over: true);

    private static void Draw(bool over)
    {
        // A drawable may add or remove one while drawing, so the frame draws a copy (kept, not allocated).
        Drawing.Clear();
        Drawing.AddRange(Drawables);
        foreach (var drawable in Drawing)
        {
            if (drawable.Order >= CoversInterface == over) drawable.Draw();
        }
        Drawing.Clear();
    }

    internal static void Reset() => Drawables.Clear();
}
