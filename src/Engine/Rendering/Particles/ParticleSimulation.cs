namespace Engine;

/// <summary>Steps every live particle system once per frame, after the late step, so emitters have their final poses.</summary>
internal sealed class ParticleSimulation : ILoopSystem
{
    public LoopPhase Phase => LoopPhase.BeforeRender;
    public int Order => -100;

    public void Run() => ParticleSystem.StepAll(GameTime.Delta, GameTime.UnscaledDelta);
}
