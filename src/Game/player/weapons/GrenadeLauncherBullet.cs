using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The grenade rifle's shell: flies a ballistic arc from the muzzle pose and explodes at the first thing it
/// meets (5 m, every enemy kind, drums included). Each frame it sweeps from where it was to where the arc puts
/// it, so a fast shell cannot step past a thin wall between two frames.
/// </summary>
public sealed class GrenadeLauncherBullet : Component, ITriggerHandler
{
    public const float ExplosionRadius = 5f;
    public const float ExplosionForce = 400f;

    /// <summary>What the shell explodes on: enemies, walls, floors, breakable objects, obstacles, elite enemies.</summary>
    public const int HitMask = (1 << PhysicsLayer.ENEMY) | (1 << PhysicsLayer.WALL) | (1 << PhysicsLayer.FLOOR)
                               | (1 << PhysicsLayer.WOODBOX) | (1 << PhysicsLayer.OBSTACLE) | (1 << PhysicsLayer.ELITE_ENEMY);

    public float startSpeed = 1f;
    public float gravity = 1f;
    public float radius = 1f;
    public float force = ExplosionForce;

    [Transient] public Matrix4x4 cameraLocal2World = Matrix4x4.Identity;
    [Transient] public float speedH;
    [Transient] public float speedV;
    [Transient] public bool canMove;
    [Transient] public float startMoveTime;
    [Transient] public Vector3 startPos;
    [Transient] public float damage;
    [Transient] IWeaponLevel? level;
    [Transient] Vector3 lastPos;

    /// <summary>Where the arc puts the shell <paramref name="t"/> seconds after the launch.</summary>
    public Vector3 PositionAt(float t) =>
        Vector3.Transform(new Vector3(0f, speedV * t - 0.5f * gravity * t * t, speedH * t), cameraLocal2World);

    /// <summary>Launches from the shell's pose: the elevation is the signed pitch (a nose turned down is positive).</summary>
    public void Init(float _damage, IWeaponLevel? _level = null)
    {
        damage = _damage;
        level = _level;
        startPos = lastPos = Transform.Position;
        var pitch = Transform.EulerAngles.X;
        if (pitch > 180f) pitch -= 360f;
        var e = -pitch * Mathx.Deg2Rad;
        speedH = MathF.Cos(e) * startSpeed;
        speedV = MathF.Sin(e) * startSpeed;
        var flat = Transform.Forward.Flat();
        var heading = flat.LengthSquared() > 1e-8f ? Rotations.LookRotation(Vector3.Normalize(flat), Vectors.Up) : Quaternion.Identity;
        cameraLocal2World = Matrix4x4.CreateFromQuaternion(heading) * Matrix4x4.CreateTranslation(startPos);
        Owner.SetActive(true);
        startMoveTime = GameTime.Now;
        canMove = true;
    }

    protected override void OnStep()
    {
        if (!canMove) return;
        var next = PositionAt(GameTime.Now - startMoveTime);
        var step = next - lastPos;
        var length = step.Length();
        if (length > 1e-6f && PhysicsWorld.Current.Raycast(lastPos, step / length, out var hit, length, HitMask))
        {
            Transform.Position = hit.Point;
            Explode();
            return;
        }
        Transform.Position = lastPos = next;
    }

    protected override void OnDisabled() => canMove = false;

    public void OnTriggerEntered(Collider other)
    {
        if (canMove && (HitMask & (1 << other.Owner.Layer)) != 0) Explode();
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }

    void Explode()
    {
        canMove = false;
        DoExplode();
    }

    public void DoExplode()
    {
        var position = Transform.Position;
        Owner.SetActive(false);
        if (GameApp.GetInstance().GetResourceConfig()?.bombParticle is { } blast) SceneObject.Clone(blast, position, Quaternion.Identity);
        (level ?? GameApp.GetInstance().GetGameScene())?.Bomb2Enemies(damage, position, ExplosionForce, ExplosionRadius, WeaponType.GrenadeRifle, true, null);
        GameAudioManager.Instance?.PlayGlobalEffect(GlobalEffect.GrenadeRifeBomb);
    }
}
