/*
 * Creation turns the object's own collider into a trigger; its Enabled flag then serves as the
 * memory of having fired, so re-enabling it arms the switch again.
 */
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>Turns a set of colliders on when the player first arrives; fires once.</summary>
public sealed class ColliderSwitcher : Component, ITriggerHandler
{
    public Collider[] allColliders = [];

    protected override void OnCreate()
    {
        // Overwrites whatever layer the content gave this object.
        Owner.Layer = PhysicsLayer.PLAYER_TRIGGER;
        if (GetComponent<Collider>() is { } own) own.IsTrigger = true;
    }

    public void OnTriggerEntered(Collider other)
    {
        if (other.Owner.Tag != TagName.PLAYER || GetComponent<Collider>() is not { Enabled: true } own) return;
        foreach (var collider in allColliders)
        {
            if (collider.IsAlive()) collider.Enabled = true;
        }
        // Must stay on until here: the guard above rejects entries once it is off.
        own.Enabled = false;
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }
}
