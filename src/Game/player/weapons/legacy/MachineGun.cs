using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The older machine gun: a ray through the crosshair that looks its enemy up by the whole collider name, five
/// tracers fanned round the muzzle, a shell and a spark per hit, and a spread that wanders while firing.
/// </summary>
public sealed class MachineGun : OlderWeapon
{
    public const int MachineGunMask = OlderShotMask | (1 << PhysicsLayer.WOODBOX);
    public const float TracerSpacing = 1.5f;

    public Vector3 deflection;
    public float maxDeflection;
    public readonly OlderShotPools pools = new();

    public override WeaponType GetWeaponType() => WeaponType.MachineGun;

    public override void Init()
    {
        base.Init();
        maxCapacity = 9999;
        attackFrenquency = 0.25f;
        hitForce = 20f;
        maxDeflection = 4f;
        gunfire = gun?.Transform.FindDeep(GunFireName)?.Owner;
        pools.Init(rConf, hitParticles, firelines: 20);
    }

    public override void Fire(float deltaTime)
    {
        ShowMuzzle(true);
        var ray = AimRay();
        if (CastAim(ray, MachineGunMask) is not { } hit) return;
        var ahead = AheadOfPlayer(hit.Point) > TracerMinDistance;
        if (ahead) FanTracers(ray.Direction, hit.Point);
        pools.bulletsObjectPool.CreateObject(MuzzlePosition, Quaternion.Identity);
        // The whole name rarely names an enemy ("E_3|Head" is not a key); such a hit only sparks.
        var enemy = EnemyCollider.HasEnemyName(hit.ColliderName) ? EnemyCollider.FindByWholeName(gameScene, hit.ColliderName) : null;
        if (ahead) pools.sparksObjectPool.CreateObject(hit.Point, -ray.Direction);
        if (enemy is not null && (DistanceTo(enemy) <= range || GameRandom.Range(0, 100) < accuracy))
        {
            enemy.OnHit(new DamageProperty(damage * (player?.powerBuff ?? 1f), ray.Direction * hitForce), WeaponType.MachineGun, hit.Point, Bone.None);
        }
        else if (enemy is null && hit.Layer == PhysicsLayer.WOODBOX)
        {
            hit.SceneObject.GetComponentInParent<WoodBoxScript>()?.OnHit(damage * (player?.powerBuff ?? 1f));
        }
        PlayShotOnce();
        sbulletCount = System.Math.Max(0, sbulletCount - 1);
        lastShootTime = GameTime.Now;
    }

    /// <summary>Five tracers, i = -2..2, set out along the muzzle's up (odd i) or left (even i) axis and pushed ahead.</summary>
    void FanTracers(Vector3 aimDirection, Vector3 hitPoint)
    {
        var muzzle = gunfire?.Transform ?? gun?.Transform;
        var origin = MuzzlePosition;
        var up = muzzle?.Up ?? Vectors.Up;
        var left = -(muzzle?.Right ?? Vectors.Right);
        var facing = Rotations.LookRotation(aimDirection, Vectors.Up) * Quaternion.CreateFromAxisAngle(Vectors.Right, MathF.PI);
        for (var i = -2; i <= 2; i++)
        {
            var side = (i % 2 != 0 ? up : left) * (TracerSpacing * i);
            var at = origin + side + aimDirection * (System.Math.Abs(i) + 2);
            if (pools.firelineObjectPool.CreateObject<FireLineScript>(at, facing) is not { } line)
            {
                Log.Debug("fire line obj null");
                continue;
            }
            line.beginPos = origin;
            line.endPos = hitPoint;
        }
    }

    /// <summary>The spread wanders by up to half a unit a step on each axis, never past its limit.</summary>
    public override void FireUpdate(float deltaTime)
    {
        deflection = Vector3.Clamp(deflection + new Vector3(Wander(), Wander(), Wander()),
            new Vector3(-maxDeflection), new Vector3(maxDeflection));
    }

    public override void StopFire()
    {
        deflection = Vector3.Zero;
        ShowMuzzle(false);
    }

    public override void DoLogic(float deltaTime) => pools.AutoDestruct();

    static float Wander() => GameRandom.Range(-0.5f, 0.5f);

    float DistanceTo(ILevelEnemy enemy) =>
        player?.playerTransform is { } body ? Vector3.Distance(body.Position, enemy.GetTransform().Position) : 0f;
}
