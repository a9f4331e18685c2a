using Engine;

namespace Grimhold;

/// <summary>The older laser: casts through the crosshair and remembers where; it makes no beam of its own.</summary>
public sealed class LaserGun : OlderWeapon
{
    public float flySpeed;
    public SceneObject? laserObj;

    public override WeaponType GetWeaponType() => WeaponType.LaserGun;

    public override void Init()
    {
        base.Init();
        maxCapacity = 9999;
    }

    public override void Fire(float deltaTime)
    {
        CastAim(AimRay(), OlderShotMask);
        lastShootTime = GameTime.Now;
    }

    public override void StopFire()
    {
        if (laserObj.IsAlive()) SceneObject.Destroy(laserObj!);
        laserObj = null;
    }
}
