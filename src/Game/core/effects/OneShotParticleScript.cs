using System.Collections;
using Engine;

namespace Grimhold;

/// <summary>Lets its particle emitter emit for half the shortest particle lifetime, then stops emission: one burst that fades.</summary>
public sealed class OneShotParticleScript : Component
{
    protected override void OnStart()
    {
        var emitter = GetComponent<ParticleSystem>();
        if (emitter is null)
        {
            Log.Warning($"OneShotParticleScript on '{Owner.Transform.HierarchyPath}' has no particle emitter.");
            return;
        }
        StartRoutine(StopEmitting(emitter));
    }

    private static IEnumerator StopEmitting(ParticleSystem emitter)
    {
        yield return Wait.Seconds(emitter.MinimumLifetime / 2f);
        emitter.EmissionEnabled = false;
    }
}
