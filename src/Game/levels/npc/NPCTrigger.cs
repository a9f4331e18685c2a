using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>A volume that runs its action the first time anything enters it, then switches its collider off.</summary>
public sealed class NPCTrigger : Component, ITriggerHandler
{
    [Transient] public Action? onTriggerEnter;

    public void OnTriggerEntered(Collider other)
    {
        onTriggerEnter?.Invoke();
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }
}
