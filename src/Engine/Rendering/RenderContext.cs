namespace Engine;

/// <summary>What the backend needs to draw a frame: the cameras in depth order and the debug shapes.</summary>
public sealed class RenderContext
{
    public List<Camera> Cameras { get; } = [];
    public DebugDraw Debug => DebugDraw.Current;
    public SceneSettings Settings { get; set; } = new();

    /// <summary>Draw callbacks of the interface layer, run after every camera with 2D coordinates.</summary>
    public List<Action> Overlay { get; } = [];
}
