using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>A trip wire by a drum: the first body across it (an enemy or the player) sets the drum off.</summary>
public sealed class TripMineTrigger : Component, ITriggerHandler
{
    public OilDrum? selfDrum;

    public void OnTriggerEntered(Collider other)
    {
        if (other.Owner.Layer is not (PhysicsLayer.ENEMY or PhysicsLayer.ELITE_ENEMY or PhysicsLayer.PLAYER)) return;
        if (GetComponent<Collider>() is { Enabled: true } own) own.Enabled = false;
        else return;
        selfDrum?.OnHit(new DamageProperty(float.PositiveInfinity), WeaponType.NoGun, Vector3.Zero, Bone.None);
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }
}
