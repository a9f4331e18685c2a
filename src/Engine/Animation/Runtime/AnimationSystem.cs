namespace Engine;

/// <summary>Steps every enabled animator once per frame, after the per-frame step (before the late step).</summary>
internal sealed class AnimationSystem : ILoopSystem
{
    public LoopPhase Phase => LoopPhase.AfterStep;
    public int Order => 0;

    public void Run()
    {
        foreach (var animator in Animator.Live.Snapshot())
        {
            if (!animator.IsActiveAndEnabled) continue;
            try
            {
                animator.Step(animator.UnscaledTime ? GameTime.UnscaledDelta : GameTime.Delta);
            }
            catch (Exception e)
            {
                World.ReportError(animator, e);
            }
        }
    }
}
