/*
 * Drives the chainsaw's sound, blades and effect pools. Init finds the flash objects in the model
 * and fills the pools, GunOn and GunOff show and hide the blades, and DoLogic retires expired
 * effects. Fire only keeps the sound going and stamps the shot time.
 */
using Engine;

namespace Grimhold;

/// <summary>The older chainsaw: always has "bullets", roars while held and shows its blades only in hand.</summary>
public sealed class Saw : OlderWeapon
{
    public const string FireTrailName = "muzzleFlash";
    public const string SawFireName = "gun_fire_new";
    public static readonly string[] BladeNames = ["Saw01", "Saw02"];

    public SceneObject? fireTrail;
    public readonly OlderShotPools pools = new();

    public Saw() => maxCapacity = 9999;

    public override WeaponType GetWeaponType() => WeaponType.Saw;

    /// <summary>
    /// Overrides the ammunition check, so the bullet count has no say in it.
    /// </summary>
    public override bool HaveBullets => true;

    public override void Init()
    {
        base.Init();
        hitForce = 20f;
        fireTrail = gun?.Transform.FindDeep(FireTrailName)?.Owner;
        // The saw's flash has its own object name; ShowMuzzle acts on whatever is found here and
        // does nothing on null.
        gunfire = gun?.Transform.FindDeep(SawFireName)?.Owner;
        pools.Init(rConf, hitParticles, firelines: 4);
    }

    public override void Fire(float deltaTime)
    {
        // Repeated calls while held don't restart a sound that is still playing.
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

    public override void DoLogic(float deltaTime) => pools.AutoDestruct();

    void ShowBlades(bool shown)
    {
        // Searched by name on each call; a blade the model lacks is skipped.
        foreach (var name in BladeNames) gun?.Transform.FindDeep(name)?.Owner.SetActive(shown);
    }
}
