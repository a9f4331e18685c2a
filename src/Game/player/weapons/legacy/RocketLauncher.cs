using Engine;

namespace Grimhold;

/// <summary>The older rocket launcher: aims through the crosshair and spends a rocket (no projectile template is set).</summary>
public sealed class RocketLauncher : OlderWeapon
{
    public const float shootLastingTime = 0.5f;

    public float rocketFlySpeed;

    public RocketLauncher() => maxCapacity = 9999;

    public override WeaponType GetWeaponType() => WeaponType.RocketLauncher;

    public override void Init()
    {
        base.Init();
        hitForce = 30f;
    }

    public override void Fire(float deltaTime)
    {
        CastAim(AimRay(), OlderShotMask);
        lastShootTime = GameTime.Now;
        sbulletCount = System.Math.Max(0, sbulletCount - 1);
    }
}
