using System.Numerics;

namespace Grimhold;

/// <summary>One hit of a sniper shot, applied or predicted: an enemy hit, a drum hit, or where the shot stopped.</summary>
public sealed class WeaponHitInfo
{
    public Bone hitBone;
    public float damage;
    public float hitForce;
    public Vector3 hitPos;
    public Vector3 hitDirection;
    public ILevelEnemy? enemy;
    public BreakAble? breakableDrum;
    public WeaponType weaponType;
}
