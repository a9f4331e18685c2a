namespace Engine;

/// <summary>The overlay drawables of the frame, drawn after every camera in their order.</summary>
public static class ScreenOverlay
{
    private static readonly List<IOverlayDrawable> Drawables = [];

    public static IOverlayCanvas Canvas { get; internal set; } = new NullOverlayCanvas();

    public static void Add(IOverlayDrawable drawable)
    {
        if (Drawables.Contains(drawable)) return;
        // Stable: equal orders draw in the order they were added.
        var index = Drawables.FindLastIndex(d => d.Order <= drawable.Order) + 1;
        Drawables.Insert(index, drawable);
    }

    public static void Remove(IOverlayDrawable drawable) => Drawables.Remove(drawable);

    public static IReadOnlyList<IOverlayDrawable> All => Drawables;

    internal static void Draw()
    {
        foreach (var drawable in Drawables.ToArray()) drawable.Draw(Canvas);
    }

    internal static void Reset(IOverlayCanvas canvas)
    {
        Drawables.Clear();
        Canvas = canvas;
    }
}
