namespace Engine;

/// <summary>Steps the tweens once per frame, after the per-frame step and routines.</summary>
public sealed class TweenSystem : ILoopSystem
{
    public LoopPhase Phase => LoopPhase.AfterStep;
    public int Order => 100;

    public void Run() => Tweens.Step(GameTime.Delta, GameTime.UnscaledDelta);
}
