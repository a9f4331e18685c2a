using Engine;

namespace Grimhold;

/// <summary>The older chainsaw: always has "bullets" and only keeps time.</summary>
public sealed class Saw : OlderWeapon
{
    public SceneObject? fireTrail;

    public Saw() => maxCapacity = 9999;

    public override WeaponType GetWeaponType() => WeaponType.Saw;

    public override bool HaveBullets => true;

    public override void Init()
    {
        base.Init();
        hitForce = 20f;
    }

    public override void Fire(float deltaTime) => lastShootTime = GameTime.Now;
}
