namespace Engine;

/// <summary>Draws the screen overlay (fades, titles) after the cameras.</summary>
internal sealed class OverlayModule : IEngineModule
{
    public void Install(EngineLoop loop)
    {
        ScreenOverlay.Reset();
        loop.RenderContext.Overlay.Add(ScreenOverlay.DrawUnderInterface);
        loop.RenderContext.OverInterface.Add(ScreenOverlay.DrawOverInterface);
    }
}
