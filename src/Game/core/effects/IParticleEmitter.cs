namespace Grimhold;

/// <summary>What the one-shot script needs of a particle system.</summary>
public interface IParticleEmitter
{
    /// <summary>The shortest lifetime a new particle can get, in seconds.</summary>
    float MinimumLifetime { get; }

    bool EmissionEnabled { get; set; }
}
