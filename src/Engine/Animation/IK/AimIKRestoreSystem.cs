namespace Engine;

/// <summary>Before animation runs, undoes last frame's aim turns so each frame solves from the animated pose.</summary>
internal sealed class AimIKRestoreSystem : ILoopSystem
{
    public LoopPhase Phase => LoopPhase.AfterStep;

    /// <summary>Before the animation system.</summary>
    public int Order => -100;

    public void Run()
    {
        foreach (var ik in AimIK.Live.Snapshot()) ik.RestoreAnimatedPose();
    }
}
