using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The pellet gun: a horizontal fan of rays from the camera, one per pellet; each pellet pierces every enemy
/// collider in its line, losing 15 % per collider already pierced (an arm and a chest count twice).
/// </summary>
public sealed class ShotGun : Weapon
{
    public const float PelletLength = 1000f;
    public const float ScatterMinAngle = 1f;

    public Timer shotgunFireTimer = new();
    public ObjectPool sparksObjectPool = new();

    public override WeaponType GetWeaponType() => WeaponType.ShotGun;

    public override float ShotReach => PelletLength;

    public override void Init()
    {
        base.Init();
        hitForce = 20f;
        FindGunFire();
        sparksObjectPool.Init("SPAS12-sparks", hitParticles, 3, 0.22f);
        fireArea = 15f;
    }

    public override void Fire(float deltaTime)
    {
        if (sbulletCount <= 0 || CameraTransform is not { } cam) return;
        var (_, critical) = RollTalents();
        BeginShot();
        var n = gunAtt?.oneShotBullets ?? 1;
        var offset = gunAtt?.angelOffset ?? 0f;
        var anyHit = false;
        var angle = FirstPelletAngle(n, offset);
        for (var i = 0; i < n; i++, angle += offset)
        {
            var dir = PelletDirection(cam, angle, gunAtt?.angelRandom ?? 0f, GameRandom.Value);
            var shift = gunAtt?.shotgunShootOffset ?? 1f;
            var ray = new Ray(cam.Position - cam.Forward * shift + dir * shift, dir);
            var hits = PhysicsWorld.Current.RaycastAll(ray.Origin, ray.Direction, PelletLength, ShotMask);
            for (var k = 0; k < hits.Count && CheckIsEnemyLayer(hits[k].Layer); k++) anyHit |= DoCheckHit(hits[k], critical, ray, k);
        }
        ReportShot(anyHit);
        PlayShootAudio();
        ReduceBulletNum();
    }

    /// <summary>The first pellet's angle: the fan is centred, the extra pellet of an even count on the right.</summary>
    public static float FirstPelletAngle(int pellets, float angelOffset) => pellets > 0 ? -((pellets - 1) / 2 * angelOffset) : 0f;

    /// <summary>A pellet's direction: turned about the camera's up axis, then scattered up or down unless near the middle.</summary>
    public static Vector3 PelletDirection(Transform cam, float angle, float angelRandom, float u)
    {
        var dir = Quaternion.CreateFromAxisAngle(cam.Up, angle * Mathx.Deg2Rad).Rotate(cam.Forward);
        if (MathF.Abs(angle) >= ScatterMinAngle)
        {
            var scatter = angelRandom * 0.5f - u * angelRandom;
            dir = Quaternion.CreateFromAxisAngle(cam.Right, scatter * Mathx.Deg2Rad).Rotate(dir);
        }
        return dir;
    }

    public override void StopFire() => StopGunFireParticle();

    public override void DoLogic(float deltaTime)
    {
        base.DoLogic(deltaTime);
        sparksObjectPool.AutoDestruct();
    }

    public override void DoHitWall(Vector3 pos, Vector3 dir)
    {
        base.DoHitWall(pos, dir);
        sparksObjectPool.CreateObject(pos, Rotations.LookRotation(dir, Vectors.Up));
    }

    public void PlayPumpAnimation()
    {
    }
}
