namespace Engine;

/// <summary>Steps the running tweens after the per-frame step.</summary>
internal sealed class TweensModule : IEngineModule
{
    public void Install(EngineLoop loop)
    {
        Tweens.Reset();
        loop.AddSystem(new TweenSystem());
    }
}
