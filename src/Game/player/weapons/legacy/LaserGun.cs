/*
 * Runs a held laser in three phases: Fire shows the muzzle flash, refreshes the aim target and
 * stamps the shot time, FireUpdate lays the beam along the aim, and StopFire tears it all down.
 * The beam object is shared state, and FireUpdate does nothing while it is missing or destroyed.
 * No damage is dealt here.
 */
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>The older laser: casts through the crosshair; a beam, when one exists, is stretched to what it hits.</summary>
public sealed class LaserGun : OlderWeapon
{
    /// <summary>
    /// Enemies are left out, so the beam passes through them and ends at the wall or floor behind.
    /// </summary>
    public const int BeamStopMask = (1 << PhysicsLayer.WALL) | (1 << PhysicsLayer.FLOOR);
    /// <summary>The beam model is 30 units long at scale 1 and spans both ways from its pivot.</summary>
    public const float BeamScalePerMetre = 0.5f / 30f;

    public float flySpeed;
    public SceneObject? laserObj;
    public System.Numerics.Vector3 laserStartScale;
    public float lastLaserHitInitiatTime;

    public override WeaponType GetWeaponType() => WeaponType.LaserGun;

    public override void Init()
    {
        base.Init();
        maxCapacity = 9999;
        gunfire = gun?.Transform.FindDeep(GunFireName)?.Owner;
    }

    public override void Fire(float deltaTime)
    {
        ShowMuzzle(true);
        // The returned hit is dropped; the call matters because it stores the aim target.
        CastAim(AimRay(), OlderShotMask);
        SetShootTimeNow();
    }

    public override void FireUpdate(float deltaTime)
    {
        if (!laserObj.IsAlive()) return;
        var from = MuzzlePosition;
        var ray = AimRay();
        // Cast from the muzzle but along the crosshair's direction, so the beam runs parallel to
        // the aim ray. A miss uses the full 1000 units.
        var length = PhysicsWorld.Current.Raycast(from, ray.Direction, out var hit, OlderRayLength, BeamStopMask) ? hit.Distance : OlderRayLength;
        var beam = laserObj!.Transform;
        beam.Position = from;
        beam.Rotation = Rotations.LookRotation(ray.Direction, Vectors.Up);
        var scale = beam.LocalScale;
        // Only Z changes, which keeps the beam's thickness. A hit 12 units away gives 12 * 0.5 /
        // 30 = 0.2.
        beam.LocalScale = scale with { Z = length * BeamScalePerMetre };
        if (CouldMakeNextShoot()) PlayShootAudio();
    }

    public override void StopFire()
    {
        if (laserObj.IsAlive()) SceneObject.Destroy(laserObj!);
        // Clearing the reference makes a later FireUpdate return at its first check.
        laserObj = null;
        shootAudio?.Stop();
        ShowMuzzle(false);
    }

    public void SetShootTimeNow() => lastShootTime = GameTime.Now;
}
