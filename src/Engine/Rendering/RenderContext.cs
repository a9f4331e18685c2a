namespace Engine;

/// <summary>What the backend needs to draw a frame: the cameras in depth order and the debug shapes.</summary>
public sealed class RenderContext
{
    public List<Camera> Cameras { get; } = [];
    public DebugDraw Debug => DebugDraw.Current;
    public SceneSettings Settings { get; set; } = new();

    /// <summary>Draw callbacks of the interface layer, run after every camera with 2D coordinates.</summary>
    public List<Action> Overlay { get; } = [];

    /// <summary>Run after <see cref="Overlay"/>: what covers the interface too (a fade to black and its title).</summary>
    public List<Action> OverInterface { get; } = [];

    /// <summary>Runs every 2D layer in drawing order; a callback that throws is reported and the rest still draw.</summary>
    public void DrawLayers(Action<Exception> failed)
    {
        foreach (var draw in Overlay) Run(draw, failed);
        foreach (var draw in OverInterface) Run(draw, failed);
    }

    private static void Run(Action draw, Action<Exception> failed)
    {
        try
        {
            draw();
        }
        catch (Exception e)
        {
            failed(e);
        }
    }
}
