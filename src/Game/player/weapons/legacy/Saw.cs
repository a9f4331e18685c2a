using Engine;

namespace Grimhold;

/// <summary>The older chainsaw: always has "bullets", roars while held and shows its blades only in hand.</summary>
public sealed class Saw : OlderWeapon
{
    public const string FireTrailName = "muzzleFlash";
    public const string SawFireName = "gun_fire_new";
    public static readonly string[] BladeNames = ["Saw01", "Saw02"];

    public SceneObject? fireTrail;
    public ObjectPool bulletsObjectPool = new();
    public ObjectPool firelineObjectPool = new();
    public ObjectPool sparksObjectPool = new();

    public Saw() => maxCapacity = 9999;

    public override WeaponType GetWeaponType() => WeaponType.Saw;

    public override bool HaveBullets => true;

    public override void Init()
    {
        base.Init();
        hitForce = 20f;
        fireTrail = gun?.Transform.FindDeep(FireTrailName)?.Owner;
        gunfire = gun?.Transform.FindDeep(SawFireName)?.Owner;
        bulletsObjectPool.Init("Bullets", rConf?.bullets, 6, 1f);
        firelineObjectPool.Init("Firelines", rConf?.fireline, 4, 0.5f);
        sparksObjectPool.Init("Sparks", hitParticles, 3, 0.22f);
    }

    public override void Fire(float deltaTime)
    {
        PlayShotOnce();
        lastShootTime = GameTime.Now;
    }

    public override void GunOn()
    {
        base.GunOn();
        ShowBlades(true);
    }

    public override void GunOff()
    {
        ShowBlades(false);
        base.GunOff();
    }

    public override void StopFire() => ShowMuzzle(false);

    public override void DoLogic(float deltaTime)
    {
        bulletsObjectPool.AutoDestruct();
        firelineObjectPool.AutoDestruct();
        sparksObjectPool.AutoDestruct();
    }

    void ShowBlades(bool shown)
    {
        foreach (var name in BladeNames) gun?.Transform.FindDeep(name)?.Owner.SetActive(shown);
    }
}
