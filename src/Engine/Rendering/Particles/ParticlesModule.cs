namespace Engine;

/// <summary>Steps every particle system before drawing.</summary>
internal sealed class ParticlesModule : IEngineModule
{
    public void Install(EngineLoop loop)
    {
        ParticleSystem.ResetSystems();
        loop.AddSystem(new ParticleSimulation());
    }
}
