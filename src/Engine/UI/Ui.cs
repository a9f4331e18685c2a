namespace Engine;

/// <summary>
/// Installs the interface on a loop: the input system, the layout pass before drawing, the generic sprites
/// and, with a window, the painter and the mouse. Call it after the loop opens and before content that uses
/// sprites is loaded.
/// </summary>
public static class Ui
{
    /// <summary>The painter the interface draws with; null without a window.</summary>
    public static IUiPainter? Painter { get; private set; }

    /// <summary>Reads pointers from the input layer; draws with the Raylib painter when the loop has a window.</summary>
    public static void Install(EngineLoop loop) =>
        Install(loop, new InterfacePointerSource(), loop.Backend is RaylibBackend ? new RaylibUiPainter() : null);

    public static void Install(EngineLoop loop, IPointerSource? pointers, IUiPainter? painter)
    {
        UiInput.Reset();
        UiFrame.Clear();
        UiInput.Source = pointers;
        Painter = painter;
        Fonts.Metrics = painter?.Metrics ?? FallbackTextMetrics.Instance;
        GenericSprites.Register();
        if (loop.GetSystem<UiInputSystem>() is null)
        {
            loop.AddSystem(new UiInputSystem());
            loop.AddSystem(new UiLayoutSystem());
        }
        if (painter is not null) loop.RenderContext.Overlay.Add(() => UiFrame.Draw(painter));
    }

    /// <summary>Runs a layout pass now (after building cells, to read their final places in the same frame).</summary>
    public static void Layout() => UiFrame.Layout();
}
