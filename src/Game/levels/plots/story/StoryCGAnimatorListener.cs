using Engine;

namespace Grimhold;

/// <summary>Lets a scripted animation play particles: its clip event "PlayParticle" names one of <see cref="CGParticles"/>.</summary>
public sealed class StoryCGAnimatorListener : Component
{
    public StoryCGParticles? CGParticles;

    /// <summary>Plays particle system <paramref name="index"/> with its children; an index past the list does nothing.</summary>
    public void PlayParticle(int index)
    {
        if (CGParticles is null || index < 0 || index >= CGParticles.allParticles.Length) return;
        var particles = CGParticles.allParticles[index];
        // The system's own IsAlive asks about live particles; this asks whether the component still exists.
        if (Liveness.IsAlive(particles)) particles.Play(withChildren: true);
    }
}
