/*
 * Gives the aim solvers their frame one by one; an exception from one, callbacks included, is
 * reported against it and the rest still run.
 */
namespace Engine;

/// <summary>Solves every enabled aim solver after the late step.</summary>
internal sealed class AimIKSystem : ILoopSystem
{
    public LoopPhase Phase => LoopPhase.AfterLateStep;
    public int Order => 0;

    public void Run()
    {
        foreach (var ik in AimIK.Live.Snapshot())
        {
            // Callbacks of an earlier solver can disable this one mid-loop.
            if (!ik.IsActiveAndEnabled) continue;
            try
            {
                ik.Solve();
            }
            catch (Exception e)
            {
                World.ReportError(ik, e);
            }
        }
    }
}
