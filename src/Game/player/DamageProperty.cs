using System.Numerics;

namespace Grimhold;

/// <summary>The damage record of one hit.</summary>
public sealed class DamageProperty
{
    public Vector3 hitDir;
    public float damage;
    public float force;

    public DamageProperty()
    {
    }

    public DamageProperty(float damage) => this.damage = damage;
}
