namespace Engine;

/// <summary>The last layout pass of a frame, just before drawing, so the draw list shows this frame's changes.</summary>
internal sealed class UiLayoutSystem : ILoopSystem
{
    public LoopPhase Phase => LoopPhase.BeforeRender;
    public int Order => 1000;
    public void Run() => UiFrame.Layout();
}
