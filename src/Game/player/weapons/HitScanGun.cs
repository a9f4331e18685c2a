using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The rifles' and pistols' shot: a sphere cast along the camera's jittered line of sight that hits the first
/// thing in its way, or, when the bullet-across talent rolls, every enemy in a row up to the first non-enemy.
/// </summary>
public abstract class HitScanGun : Weapon
{
    public ObjectPool bulletsObjectPool = new();
    public ObjectPool firelineObjectPool = new();
    public ObjectPool sparksObjectPool = new();
    public float lastPlayAudioTime;

    protected abstract string PoolPrefix { get; }

    public override void Init()
    {
        base.Init();
        FindGunFire();
        bulletsObjectPool.Init(PoolPrefix + "Bullets", rConf?.bullets, 6, 1f);
        firelineObjectPool.Init(PoolPrefix + "Firelines", rConf?.fireline, 4, 0.5f);
        sparksObjectPool.Init(PoolPrefix + "Sparks", hitParticles, 3, 0.22f);
    }

    public override void Fire(float deltaTime)
    {
        if (sbulletCount <= 0 || CameraTransform is not { } cam) return;
        var (across, critical) = RollTalents();
        BeginShot();
        var direction = gunAtt?.RandomFireDetectedRay(cam) ?? cam.Forward;
        var ray = new Ray(cam.Position, direction);
        bool hitSomething;
        if (!across)
        {
            RaycastHit? hit = PhysicsWorld.Current.SphereCast(ray.Origin, gunAtt?.shootRadius ?? 0.1f, ray.Direction, out var h, ShotReach, ShotMask) ? h : null;
            hitSomething = DoCheckHit(hit, critical, ray, 0);
        }
        else
        {
            hitSomething = PierceEnemies(SweepAll(ray, gunAtt?.shootRadius ?? 0.1f, ShotReach), critical, ray);
        }
        ReportShot(hitSomething);
        PlayShootAudio();
        ReduceBulletNum();
    }

    public override void StopFire() => StopGunFireParticle();

    protected void AgePools()
    {
        bulletsObjectPool.AutoDestruct();
        firelineObjectPool.AutoDestruct();
        sparksObjectPool.AutoDestruct();
    }

    /// <summary>The hit-wall sound and one spark facing back along the shot.</summary>
    public override void DoHitWall(Vector3 pos, Vector3 dir)
    {
        base.DoHitWall(pos, dir);
        sparksObjectPool.CreateObject(pos, Rotations.LookRotation(dir, Vectors.Up));
    }
}
