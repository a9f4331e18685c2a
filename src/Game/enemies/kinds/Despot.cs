/*
 * Varies the butcher with a thrown projectile and reports its hit points to the boss bar. The
 * inherited scheduler calls DoCheckSkill, which picks a charge or the throw state; in that state
 * event 0 puts a clone in the hand and event 1 launches it. The field bullet means "held in the
 * hand": it is set by event 0 and emptied on release, death or leaving the throw state.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>The boss-rank butcher: it charges or throws a projectile that flies straight, and drives the boss bar.</summary>
public sealed class Despot : Butcher
{
    /// <summary>A released projectile that meets nothing is removed after this long.</summary>
    public const float BulletLifetime = 4f;

    private DespotAttr? despotAttr;
    private SceneObject? bullet;
    /// <summary>
    /// Hides the butcher's counter of the same name: the overrides here use this one, while members
    /// defined in Butcher go on using theirs.
    /// </summary>
    private new float skillCD;

    public SceneObject? HeldBullet => bullet;

    public override void Init(SceneObject gObject, EnemyState startState, int startAniID, bool armored, bool armed, bool redEye)
    {
        base.Init(gObject, startState, startAniID, armored, armed, redEye);
        despotAttr = attr as DespotAttr ?? throw new InvalidOperationException($"{gObject.Name}: a despot body needs its {nameof(DespotAttr)}");
        rushThresholdMin = despotAttr.rushDisMin;
        rushThresholdMax = despotAttr.rushDisMax;
        skillCD = despotAttr.skillCD;
        // The held projectile is a free clone and does not follow the hand by itself, so this
        // callback copies the anchor's pose onto it.
        despotAttr.lateUpdateCallBack = FixBulletPositionAndRotation;
        PlayAudio("Appear");
        gameScene?.SetUIDisplayEvnt(UIDisplayEvnt.BOSS_APPEAR, []);
    }

    protected override void CountDownSkill(float deltaTime)
    {
        if (!ReferenceEquals(state, SKILL_STATE))
        {
            // Clamped so that it ends at exactly 0, which DoCheckSkill tests for: 0.02 left and a
            // step of 0.05 gives 0. Unlike the butcher's, this count also runs during a charge.
            skillCD = System.Math.Clamp(skillCD - deltaTime, 0f, despotAttr?.skillCD ?? 0f);
            // A throw cut short leaves no projectile hanging in the hand.
            DropHeldBullet();
        }
        else if (bullet is not null)
        {
            // The body follows its target while the projectile is in the hand and stops doing so
            // once it is released.
            RotateEnemyToTarget();
        }
    }

    public override void DoCheckSkill()
    {
        // The butcher's distance window and path check apply to the throw as well as to the
        // charge.
        if (skillCD != 0f || !CheckDistances()) return;
        skillCD = despotAttr?.skillCD ?? 0f;
        if (GameRandom.Range(0, 2) == 0)
        {
            SetState(RUSH_START, true);
        }
        else
        {
            SetState(SKILL_STATE, true);
            PlayAudio("ThrowStart");
        }
    }

    public override void OnAttackBoxEnterTrigger(Collider other, int boxID)
    {
        // Here box 0 ends the charge, where the butcher uses box 1. The box is switched off first,
        // then the charge animation is ended.
        if (boxID != 0 || other.Owner.Layer != PhysicsLayer.PLAYER) return;
        OnEnemyAttackBoxDisable();
        SetAnimationEnd(E_ANIMATION.RUSH_ATTACK);
    }

    public override void OnHit(DamageProperty dp, WeaponType weaponType, Vector3 pos, Bone bone)
    {
        // Repeats the base's test so that hits on a corpse do not update the bar. Head shots come
        // through here too, as Butcher.OnHeadShoot forwards to OnHit.
        if (hp <= 0f) return;
        base.OnHit(dp, weaponType, pos, bone);
        // The last hit may take the hit points below zero; the bar shows empty, not negative.
        gameScene?.SetUIDisplayEvnt(UIDisplayEvnt.BOSS_HP_PERCENT, [MathF.Max(0f, hp), MaxHp]);
    }

    public override void OnDead()
    {
        DropHeldBullet();
        base.OnDead();
    }

    /// <summary>Event 0 takes a projectile in the hand; event 1 throws it at the player.</summary>
    public override void OnSpecialEventFrame(int id)
    {
        if (id == 0)
        {
            if (rConfig?.despotBullet is not { } template || despotAttr?.bulletAnchor is not { } anchor) return;
            // A projectile still in the hand is destroyed first, so a repeated event 0 leaves just
            // one.
            DropHeldBullet();
            bullet = SceneObject.Clone(template, anchor.Position, anchor.Rotation);
        }
        else if (id == 1 && bullet is not null)
        {
            var playerPos = LevelPlayer?.playerTransform?.Position ?? enemyTransform!.Position + enemyTransform.Forward * 5f;
            // Aimed from the body's position and lowered by 2: with the boss at the origin and the
            // player 10 ahead on level ground, the direction is (0, -2, 10). Without a player it
            // aims at a point 5 units in front.
            var dir = playerPos - enemyTransform!.Position - new Vector3(0f, 2f, 0f);
            bullet.GetComponent<StraightLineBullet>()?.Init(dir, despotAttr?.bulletSpeed ?? 5f, attackDamage);
            SceneObject.Destroy(bullet, BulletLifetime);
            // Letting go here keeps DropHeldBullet and the anchor callback from touching a
            // projectile in flight; the timed Destroy limits its life from now on.
            bullet = null;
        }
    }

    public void FixBulletPositionAndRotation()
    {
        if (bullet is null || despotAttr?.bulletAnchor is not { } anchor) return;
        bullet.Transform.SetPositionAndRotation(anchor.Position, anchor.Rotation);
    }

    private void DropHeldBullet()
    {
        if (bullet is null) return;
        SceneObject.Destroy(bullet);
        bullet = null;
    }
}
