namespace Engine;

/// <summary>Local: particles move with the emitter. World: once emitted they stay where they were left.</summary>
public enum ParticleSpace
{
    Local,
    World,
}
