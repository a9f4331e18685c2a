namespace Grimhold;

/// <summary>Pistols: the rifle's shot with a shorter flash and no reticle easing.</summary>
public sealed class HandGun : HitScanGun
{
    public const float PistolFlashSeconds = 0.03f;

    public Timer shotgunFireTimer = new();

    protected override string PoolPrefix => "HandGun_";

    public override WeaponType GetWeaponType() => WeaponType.HandGun;

    public override void DoLogic(float deltaTime)
    {
        if (StepGunFire(PistolFlashSeconds)) return;
        AgePools();
    }
}
