using System.Numerics;

namespace Grimhold;

/// <summary>One hit on an enemy or a breakable object.</summary>
public sealed class DamageProperty
{
    /// <summary>As the hitter gives it; the melee box passes the unnormalised vector from the player to the enemy.</summary>
    public Vector3 hitDir;
    public float damage;
    public float force;

    public DamageProperty()
    {
    }

    public DamageProperty(float damage) => this.damage = damage;

    public DamageProperty(float damage, float force, Vector3 hitDir)
    {
        this.damage = damage;
        this.force = force;
        this.hitDir = hitDir;
    }

    public DamageProperty(float damage, Vector3 hitDir)
    {
        this.damage = damage;
        this.hitDir = hitDir;
    }
}
