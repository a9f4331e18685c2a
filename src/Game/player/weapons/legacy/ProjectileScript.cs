/*
 * Moves a launched projectile in accumulated time steps and turns trigger contacts into damage,
 * with gunType choosing both the motion and the hit rule. The launcher fills in direction, speed,
 * damage and level after cloning. Sniper rounds steer through Home, grenade and saliva rounds fall
 * under gravity, and other kinds fly straight along dir. Rockets, homing rounds and grenades end
 * in Explode, which damages enemies by distance, while laser bolts hit single colliders and live
 * on.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// An older projectile (rocket, homing round, lobbed shell, laser bolt, saliva): moves in 0.03 s steps, by its
/// gun kind, and hits what enters its trigger volume.
/// </summary>
public sealed class ProjectileScript : Component, ITriggerHandler
{
    public const float StepSeconds = 0.03f;
    public const float RocketSpinPerSecond = 900f;
    /// <summary>
    /// From the default 40 degrees the extra pitch is gone after 0.5 s.
    /// </summary>
    public const float HomingPitchFallPerSecond = 80f;
    public const float StuckCheckSeconds = 0.3f;
    /// <summary>
    /// About 1.41 units; a homing round covering less than that between two checks counts as stuck.
    /// </summary>
    public static readonly float StuckDistance = MathF.Sqrt(2f);
    /// <summary>The blast throws bodies a little upward.</summary>
    public static readonly Vector3 BlastLift = new(0f, 0.18f, 0f);

    public SceneObject? resObject;
    public SceneObject? explodeObject;
    public SceneObject? smallExplodeObject;
    public SceneObject? laserHitObject;
    [Transient] public Transform? targetTransform;
    [Transient] public Transform? proTransform;
    public WeaponType gunType;
    [Transient] public ResourceConfigScript? rConf;
    [Transient] public Vector3 dir;
    public float hitForce;
    public float explodeRadius;
    public float flySpeed;
    /// <summary>
    /// Velocity of the kinds that fall under gravity; the others move by dir and flySpeed instead.
    /// </summary>
    [Transient] public Vector3 speed;
    public float life = 2f;
    public float damage;
    [Transient] public float createdTime;
    [Transient] public float lastTriggerTime;
    public float gravity = 16f;
    [Transient] public float downSpeed;
    [Transient] public float deltaTime;
    [Transient] public Vector3 targetPos;
    [Transient] public Vector3 lastPos;
    public float initAngel = 40f;
    [Transient] public float lastCheckPosTime;

    /// <summary>The level whose enemies the projectile hits and the gun whose cadence a laser bolt follows.</summary>
    [Transient] public IWeaponLevel? level;
    [Transient] public Weapon? playerWeapon;
    /// <summary>The player's damage buff at the launch.</summary>
    [Transient] public float powerBuff = 1f;

    bool Spent => !Owner.ActiveSelf;

    protected override void OnStart()
    {
        proTransform = Transform;
        createdTime = lastCheckPosTime = GameTime.Now;
        lastPos = Transform.Position;
        // A config assigned before start is kept.
        rConf ??= GameApp.GetInstance().GetResourceConfig();
    }

    protected override void OnStep()
    {
        deltaTime += GameTime.Delta;
        if (deltaTime < StepSeconds) return;
        // The whole accumulated time is used, not the nominal step, so a slow frame of 0.05 s
        // still moves the projectile its full distance.
        var t = deltaTime;
        deltaTime = 0f;
        // True means Home has destroyed the round, so the rest of the step must be skipped.
        if (gunType == WeaponType.Sniper && Home(t)) return;
        if (gunType is WeaponType.GrenadeRifle or WeaponType.NurseSaliva)
        {
            // Velocity changes before position, so each move already includes this step's fall.
            speed += new Vector3(0f, PhysicsWorld.Current.Gravity.Y * t, 0f);
            Transform.Position += speed * t;
            if (speed.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(speed), Vectors.Up);
        }
        else
        {
            Transform.Position += flySpeed * dir * t;
            if (gunType == WeaponType.RocketLauncher) Transform.Rotate(new Vector3(0f, 0f, RocketSpinPerSecond * t));
        }
        // Running out of life removes the projectile without an explosion.
        if (GameTime.Now - createdTime > life) SceneObject.Destroy(Owner);
    }

    /// <summary>Steers toward the target, pitched up by an angle that falls to zero; false while it flies on.</summary>
    bool Home(float t)
    {
        if (targetTransform is { } target && target.Owner.ActiveInHierarchy) targetPos = target.Position;
        else targetTransform = null;
        var toTarget = targetPos - Transform.Position;
        if (toTarget.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(toTarget), Vectors.Up);
        initAngel = MathF.Max(0f, initAngel - HomingPitchFallPerSecond * t);
        // Applied after the look rotation, since that one overwrites the whole rotation; dir must
        // then be read from the result.
        Transform.Rotate(new Vector3(-initAngel, 0f, 0f));
        dir = Transform.Forward;
        if (GameTime.Now - lastCheckPosTime < StuckCheckSeconds) return false;
        lastCheckPosTime = GameTime.Now;
        var moved = Vector3.Distance(Transform.Position, lastPos);
        lastPos = Transform.Position;
        if (moved >= StuckDistance) return false;
        SceneObject.Destroy(Owner);
        return true;
    }

    public void OnTriggerEntered(Collider other)
    {
        // Explode deactivates the owner at once, so a second contact can't set off the blast
        // again.
        if (Spent) return;
        switch (gunType)
        {
            // No layer is checked: whatever collider enters sets these off.
            case WeaponType.RocketLauncher or WeaponType.Sniper or WeaponType.GrenadeRifle:
                Explode();
                break;
            case WeaponType.LaserGun when other.Owner.Layer == PhysicsLayer.ENEMY:
                EnemyOf(other)?.OnHit(new DamageProperty(damage, BlastDirection), gunType, Transform.Position, Bone.None);
                break;
            case WeaponType.LaserGun when other.Owner.Layer == PhysicsLayer.WOODBOX:
                other.Owner.GetComponentInParent<WoodBoxScript>()?.OnHit(damage);
                break;
        }
    }

    public void OnTriggerStayed(Collider other)
    {
        if (Spent || gunType != WeaponType.LaserGun || other.Owner.Layer != PhysicsLayer.ENEMY) return;
        // Contact damage repeats at the laser gun's own cadence, so without a LaserGun in
        // playerWeapon a bolt hurts only on entry.
        if (playerWeapon is not LaserGun laser || !laser.CouldMakeNextShoot() || EnemyOf(other) is not { } enemy) return;
        enemy.OnHit(new DamageProperty(damage, BlastDirection), gunType, Transform.Position, Bone.None);
        if (laserHitObject is { } spark) SceneObject.Clone(spark, enemy.GetTransform().Position, Quaternion.Identity);
    }

    public void OnTriggerExited(Collider other)
    {
    }

    /// <summary>
    /// The push follows the flight direction, not the line from the blast to the enemy. With dir
    /// (0, 0, 1) and hitForce 30 it is (0, 5.4, 30).
    /// </summary>
    Vector3 BlastDirection => (dir + BlastLift) * hitForce;

    ILevelEnemy? EnemyOf(Collider other) => EnemyCollider.FindByWholeName(level, other.Owner.Name);

    /// <summary>Full damage within half the radius, half beyond it, to every live enemy in reach.</summary>
    public void Explode()
    {
        var at = Transform.Position;
        if (explodeObject is { } blast) SceneObject.Clone(blast, at, Quaternion.Identity);
        SceneObject.Destroy(Owner);
        Owner.SetActive(false);
        if (level is null) return;
        // The buff is applied only to blasts; laser contacts use plain damage.
        var full = damage * powerBuff;
        // Iterates over a copy, so a hit that changes the enemy collection can't break the loop.
        foreach (var enemy in level.GetEnemies().Values.ToArray())
        {
            if (enemy.hp <= 0f) continue;
            var d = Vector3.Distance(enemy.GetTransform().Position, at);
            if (d > explodeRadius) continue;
            // With radius 6 and full damage 150, an enemy at 3 takes 150, one at 5 takes 75 and
            // one at 7 nothing.
            var amount = d <= explodeRadius * 0.5f ? full : full * 0.5f;
            enemy.OnHit(new DamageProperty(amount, BlastDirection), gunType, at, Bone.None);
        }
    }
}
