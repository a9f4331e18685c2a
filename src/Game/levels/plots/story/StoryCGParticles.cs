using Engine;

namespace Grimhold;

/// <summary>The particle systems a scripted animation plays, by index.</summary>
public sealed class StoryCGParticles : Component
{
    public ParticleSystem[] allParticles = [];
}
