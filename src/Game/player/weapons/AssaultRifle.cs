/*
 * Sets up a hit-scan gun with its own hit force and fire point, and ages its pools after each base
 * step.
 */
namespace Grimhold;

/// <summary>Rifles, sub-machine guns and light machine guns.</summary>
public sealed class AssaultRifle : HitScanGun
{
    protected override string PoolPrefix => "";

    public override WeaponType GetWeaponType() => WeaponType.AssaultRifle;

    public override void Init()
    {
        base.Init();
        hitForce = 20f;
        // Null when the gun has no gunfire.
        firePointTransform = gunfire?.Transform;
    }

    public override void DoLogic(float deltaTime)
    {
        base.DoLogic(deltaTime);
        AgePools();
    }
}
