/*
 * Implements an enemy whose attack is a single blast. Init takes the tuning from BoomerAttr,
 * OnAttack starts the attack, and OnSpecialEventFrame leads to DoExplod whatever the event id.
 * OnHit starts a hurt timer that DoLogic runs down on the animator. OnHit and OnDead do their
 * whole work here without calling the base versions.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The bloated zombie: it never flinches, and at a frame of its attack it explodes, killing the ordinary
/// zombies around it and hurting the player close by.
/// </summary>
public class Boomer : Enemy
{
    public const string GOTHITTIME = "GotHitTime";
    public const float HurtBlendSeconds = 0.5f;
    public const float ExplosionForce = 400f;

    protected float explosionRadius;
    protected float dizzinessThreshold;
    protected SceneObject? upperBody;
    protected float hurtDuration;

    public override void Init(SceneObject gObject, EnemyState startState, int startAniID, bool armored, bool armed, bool redEye)
    {
        // Read before base.Init so the values are in place during base set-up. Without a
        // BoomerAttr the fields keep their earlier values, which on a new instance means a radius
        // of 0.
        if (gObject.GetComponent<BoomerAttr>() is { } boomerAttr)
        {
            explosionRadius = boomerAttr.explosionRadius;
            dizzinessThreshold = boomerAttr.dizzinessThreshold;
            upperBody = boomerAttr.upperBodyMesh;
        }
        base.Init(gObject, startState, startAniID, armored, armed, redEye);
        PlayAudio("Appear");
    }

    public override void InitEnemyAttribute(SceneObject obj, bool armored, bool armed, bool redEye)
    {
        base.InitEnemyAttribute(obj, armored, armed, redEye);
        // DoExplod hides this mesh, so a body set up again has to show it.
        upperBody?.SetActive(true);
    }

    /// <summary>Hurt without flinching: only a short hurt blend on the animator.</summary>
    public override void OnHit(DamageProperty dp, WeaponType weaponType, Vector3 pos, Bone bone)
    {
        if (hp <= 0f) return;
        RecordHit(dp, weaponType, bone);
        gameScene?.ShowHitBlood(pos, Quaternion.Identity);
        PlayAudio("Hurt");
        hurtDuration = HurtBlendSeconds;
        animator?.SetFloat(GOTHITTIME, hurtDuration);
        SetHP();
    }

    public override void OnHeadShoot(DamageProperty dp, WeaponType weaponType, Vector3 pos) => OnHit(dp, weaponType, pos, Bone.Head);

    public override void DoLogic(float deltaTime)
    {
        base.DoLogic(deltaTime);
        if (hurtDuration <= 0f) return;
        // The last write may fall below zero: with steps of 0.2, 0.5 gives 0.3, 0.1, then -0.1,
        // after which the updates stop.
        hurtDuration -= deltaTime;
        animator?.SetFloat(GOTHITTIME, hurtDuration);
    }

    public override void OnSpecialEventFrame(int id) => DoExplod();

    /// <summary>Ordinary zombies within twice the radius die; the player is hurt only within the radius, for half the attack.</summary>
    public virtual void DoExplod()
    {
        if (enemyTransform is null) return;
        upperBody?.SetActive(false);
        var position = enemyTransform.Position;
        if (rConfig?.woodExplode is { } effect) SceneObject.Clone(effect, position, Quaternion.Identity);
        // With a radius of 3, the scene call gets 6, while the player is hurt up to and including
        // 3; an attack damage of 40 then costs 20.
        gameScene?.Bomb2Enemies(float.PositiveInfinity, position, ExplosionForce, explosionRadius * 2f, WeaponType.NoGun, false, null);
        if (LevelPlayer is { playerTransform: { } p } victim && Vector3.Distance(p.Position, position) <= explosionRadius)
        {
            victim.OnHit(attackDamage * 0.5f, true, AttackType.BOMB);
        }
    }

    public override void DoMove(float deltaTime) => DoTurnStep(deltaTime);

    public override void OnAttack() => StartAttack("Attack");

    public override void OnDead()
    {
        OnDieDropItems();
        StillBody();
        deadTime = GameTime.Now;
        // The spawner's callback runs before the scene counts the kill, and the current state is
        // left only after both.
        dieCallBack?.Invoke(name);
        PlayDeadAudio();
        gameScene?.DoKillEnemy(enemyType, lastHurtWeapon, false, keyEnemy);
        state?.DoExit(this);
        ResetBoneNames();
    }

    public override void RemoveDeadBodyTimer(float dt) => RemoveKeptBody();
}
