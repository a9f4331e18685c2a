namespace Engine;

/// <summary>
/// The interface: the input system (after the input layer), the layout pass before drawing, the generic
/// sprites and, with a painter, the interface drawing after the cameras.
/// </summary>
public sealed class UiModule : IEngineModule
{
    private readonly IPointerSource? _pointers;
    private readonly IUiPainter? _painter;
    private readonly bool _fromBackend;

    /// <summary>Reads pointers from the input layer and paints with the window's painter (none headless).</summary>
    public UiModule() => _fromBackend = true;

    /// <summary>Tests and benchmarks: a pointer source and painter of their own, either of them null.</summary>
    public UiModule(IPointerSource? pointers, IUiPainter? painter)
    {
        _pointers = pointers;
        _painter = painter;
    }

    public void Install(EngineLoop loop)
    {
        var pointers = _fromBackend ? new InterfacePointerSource() : _pointers;
        var painter = _fromBackend ? loop.Backend.UiPainter : _painter;
        UiInput.Reset();
        UiFrame.Clear();
        UiInput.Source = pointers;
        Ui.Painter = painter;
        Fonts.Metrics = painter?.Metrics ?? FallbackTextMetrics.Instance;
        GenericSprites.Register();
        loop.AddSystem(new UiInputSystem());
        loop.AddSystem(new UiLayoutSystem());
        if (painter is not null) loop.RenderContext.Overlay.Add(() => UiFrame.Draw(painter));
    }
}
