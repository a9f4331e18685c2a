/*
 * Fires by casting the crosshair ray to store an aim target, then cloning the projectile template
 * at the muzzle and pointing it there. Launch hands the weapon's values to the clone's
 * ProjectileScript, which does the flying and the damage from then on.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The older rocket launcher: aims through the crosshair and launches its projectile template at the aim point.</summary>
public sealed class RocketLauncher : OlderWeapon
{
    public const float shootLastingTime = 0.5f;
    public const float RocketLife = 8f;

    public float rocketFlySpeed;
    /// <summary>The rocket; content sets it (no code of the older set does).</summary>
    public SceneObject? projectile;

    public RocketLauncher() => maxCapacity = 9999;

    public override WeaponType GetWeaponType() => WeaponType.RocketLauncher;

    public override void Init()
    {
        base.Init();
        hitForce = 30f;
    }

    public override void Fire(float deltaTime)
    {
        // Must come before Launch, which reads the aim target stored here; a miss still yields a
        // point 1000 units ahead.
        CastAim(AimRay(), OlderShotMask);
        Launch();
        lastShootTime = GameTime.Now;
        sbulletCount = System.Math.Max(0, sbulletCount - 1);
    }

    void Launch()
    {
        // Without a template no rocket appears, yet Fire still stamps the time and uses up a
        // round.
        if (projectile is null) return;
        var from = MuzzlePosition;
        var way = aimTarget - from;
        // A target right at the muzzle has no direction to normalise, so the rocket goes along
        // world forward.
        var direction = way.LengthSquared() > 1e-8f ? Vector3.Normalize(way) : Vectors.Forward;
        var rocket = SceneObject.Clone(projectile, from, Rotations.LookRotation(direction, Vectors.Up));
        if (rocket.GetComponent<ProjectileScript>() is not { } script) return;
        script.dir = direction;
        script.flySpeed = rocketFlySpeed;
        // The weapon's range serves as the blast radius, not as a flight limit.
        script.explodeRadius = range;
        script.life = RocketLife;
        script.hitForce = hitForce;
        script.damage = damage;
        script.gunType = WeaponType.RocketLauncher;
        script.level = gameScene;
        // Passed apart from damage because Explode multiplies the two; multiplying here as well
        // would count the buff twice.
        script.powerBuff = player?.powerBuff ?? 1f;
    }
}
