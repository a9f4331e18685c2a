/*
 * Adds three timed skills to the boomer: drum throws, summons and a shout. DoMove counts down to
 * CheckSkill, which either locks the player's position and enters the throw state or places a
 * summon order; the throw's animation event then releases the drums through OnSpecialEventFrame.
 * An order is just the number in callZombieNum, which DoCallZombies works off one body at a time
 * from DoLogic. Damage collected in OnHit leads to the shout state, whose steps run through
 * DoShout, and DoDizziness places an order that ignores the limit.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The fat boss: it summons red-eyed zombies, throws three burning drums at the player, and after taking a
/// share of its hit points it shouts (hurting the player anywhere), then stands dizzy while more zombies come.
/// </summary>
public sealed class BossBoomer : Boomer
{
    public const float ShoutShare = 0.05f;
    public const int ThrowEvent = 2;

    private BossBoomerAttr? bossAttr;
    private float skillCount;
    /// <summary>
    /// Taken when the throw is chosen, not when the drums leave, so a player who keeps moving can
    /// get clear of them.
    /// </summary>
    private Vector3 lockedPlayerPosition;
    private float shoutTime;
    private float shoutHurtInterval;
    /// <summary>
    /// Damage taken since the last shout began, including hits during the shout and the dizziness.
    /// </summary>
    private float gethurtHp;
    private float callZombieInterval;
    private int callZombieNum;
    /// <summary>
    /// Summoned zombies now alive: raised once a body has come out, lowered by its die callback.
    /// </summary>
    private int zombieInScene;

    public int ZombiesToCall => callZombieNum;
    public int ZombiesAlive => zombieInScene;

    public override void Init(SceneObject gObject, EnemyState startState, int startAniID, bool armored, bool armed, bool redEye)
    {
        // Read from the body before base.Init, so the attributes and timers are in place for any
        // override the base may call.
        bossAttr = gObject.GetComponent<BossBoomerAttr>() ?? throw new InvalidOperationException($"{gObject.Name}: a boss boomer body needs its {nameof(BossBoomerAttr)}");
        skillCount = bossAttr.skillCD;
        shoutTime = bossAttr.shoutTime;
        shoutHurtInterval = bossAttr.shoutHurtInterval;
        callZombieInterval = bossAttr.callZombieInterval;
        base.Init(gObject, startState, startAniID, armored, armed, redEye);
    }

    public override void DoLogic(float deltaTime)
    {
        base.DoLogic(deltaTime);
        DoCallZombies(deltaTime);
    }

    public override void DoMove(float deltaTime)
    {
        base.DoMove(deltaTime);
        CheckSkill(deltaTime);
    }

    public void CheckSkill(float dt)
    {
        skillCount -= dt;
        // The countdown goes on below zero while the player is within attack range, so a skill
        // that came due in close combat is used on the first move after the player steps out.
        if (skillCount > 0f || SqrDistanceFromPlayer() <= attackRange * attackRange || bossAttr is null) return;
        skillCount = bossAttr.skillCD;
        // At oilRange or beyond, about half the choices throw; nearer, or without a player body,
        // the choice falls through to a summon.
        if (DistancesFromPlayer() >= bossAttr.oilRange && GameRandom.Value >= 0.5f && LevelPlayer?.playerTransform is { } p)
        {
            lockedPlayerPosition = p.Position;
            SetState(THROW_STATE, true);
            return;
        }
        StartCallZombies(true);
    }

    /// <summary>A summon order: with the limit, only as many as keep the summoned ones at the limit.</summary>
    public void StartCallZombies(bool caculateLimit)
    {
        if (bossAttr is null) return;
        if (caculateLimit)
        {
            if (zombieInScene > bossAttr.callZombieLimit) return;
            // With a limit of 4, 3 alive and 4 per order, the result is min(4, 1) = 1. With 4
            // alive it is 0, which also cancels what was left of an earlier order, since the
            // number is replaced and not added to.
            callZombieNum = System.Math.Max(0, System.Math.Min(bossAttr.callNumOnce, bossAttr.callZombieLimit - zombieInScene));
        }
        else
        {
            callZombieNum = bossAttr.callNumOnce;
        }
        callZombieInterval = bossAttr.callZombieInterval;
    }

    public override void DoDizziness(float deltaTime) => StartCallZombies(false);

    public void DoCallZombies(float deltaTime)
    {
        // A dying or dead boss calls no more.
        if (hp <= 0f || gameScene is not { PlayingState: PlayingState.GamePlaying } scene || callZombieNum <= 0 || bossAttr is null || enemyTransform is null) return;
        callZombieInterval -= deltaTime;
        if (callZombieInterval > 0f) return;
        // Restarted before the point is sought, so a failed search keeps the order but waits a
        // full interval before the next try.
        callZombieInterval = bossAttr.callZombieInterval;
        if (!RandomPoint(enemyTransform.Position, attackRange, out var point)) return;
        callZombieNum--;
        if (GetSpawnType(EnemyType.REDEYE_NORMAL) is not { } spawnType || scene.GetEnemyPool(spawnType.eType) is not { } pool) return;
        pool.CreateObject(point, enemyTransform.Rotation, body =>
        {
            // The pool hands the body over through this callback, so the scene is checked again
            // here; a body that cannot become an enemy is switched off and not counted.
            if (scene.IsDisposed || BaseEnemySpawn.OnEnemyCreated(scene, body, spawnType, point, COMEOUT_STATE, 1, null, null, null) is not { } zombie)
            {
                body.SetActive(false);
                return;
            }
            zombie.DoCheckTarget();
            zombieInScene++;
            zombie.SetDieCallBack(_ => zombieInScene--);
        });
    }

    public static bool RandomPoint(Vector3 center, float range, out Vector3 result)
    {
        // The probe lies anywhere in a ball around the centre and is moved to walkable ground
        // within 1 unit. On failure the result is zero and must not be used as a place.
        var probe = center + GameRandom.InsideUnitSphere() * range;
        if (SceneNavigation.SamplePosition(probe, 1f, NavArea.AllAreas, out var hit))
        {
            result = hit.Position;
            return true;
        }
        result = Vector3.Zero;
        return false;
    }

    public override void OnHit(DamageProperty dp, WeaponType weaponType, Vector3 pos, Bone bone)
    {
        // At zero the boss is a corpse: no more loot, no more shouting.
        if (hp <= 0f || bossAttr is null) return;
        base.OnHit(dp, weaponType, pos, bone);
        // Counted before the state check, so damage taken while shouting or dizzy can bring on the
        // next shout with the first hit afterwards.
        gethurtHp += dp.damage;
        if (ReferenceEquals(state, SHOUT_STATE) || ReferenceEquals(state, DIZZINESS_STATE)) return;
        if (!CheckHp() || hp <= 0f) return;
        // Starts again from zero, so damage beyond the threshold is not carried over.
        gethurtHp = 0f;
        shoutTime = bossAttr.shoutTime;
        shoutHurtInterval = bossAttr.shoutHurtInterval;
        SetState(SHOUT_STATE, true);
        gameScene?.SetUIDisplayEvnt(UIDisplayEvnt.SHOW_BOSS_SKILL_EFFECT, [1f]);
    }

    /// <summary>
    /// With 1000 maximum hit points and a threshold of 0.3, the shout comes at 300 collected
    /// damage. The MaxHp test keeps the division away from zero.
    /// </summary>
    public bool CheckHp() => MaxHp > 0f && gethurtHp / MaxHp >= (bossAttr?.shoutHurtThreadhold ?? 0.3f);

    /// <summary>One shout step: a tick of 5 % of the player's maximum hit points every interval, wherever the player is.</summary>
    public override bool DoShout(float deltaTime)
    {
        // Returns true when the shout is over. With 4 seconds and an interval of 0.5 the first
        // tick comes after half a second, and there are at most 8 ticks, together 40 percent of
        // the player's maximum before any reduction.
        shoutTime -= deltaTime;
        shoutHurtInterval -= deltaTime;
        if (shoutHurtInterval <= 0f)
        {
            shoutHurtInterval = bossAttr?.shoutHurtInterval ?? 0.5f;
            DoShout();
        }
        return shoutTime <= 0f;
    }

    public void DoShout()
    {
        if (LevelPlayer is Player p) p.OnHit(p.GetMaxHp() * ShoutShare, false, AttackType.NORMAL);
    }

    public override void OnSpecialEventFrame(int id)
    {
        if (id != ThrowEvent || enemyTransform is null || bossAttr is null) return;
        // Neighbouring drums land two blast radii apart: with a radius of 4 they are 8 units from
        // each other, so the circles touch without overlapping.
        var side = enemyTransform.Right * bossAttr.bombAttackRange * 2f;
        DoThrowOilDrum(lockedPlayerPosition);
        DoThrowOilDrum(lockedPlayerPosition + side);
        DoThrowOilDrum(lockedPlayerPosition - side);
    }

    public void DoThrowOilDrum(Vector3 position)
    {
        if (bossAttr is null || Assets.Load<SceneObject>(BossOilDrum.ResourcePath) is not { } template) return;
        var root = bossAttr.drumRoot ?? enemyTransform!;
        // The drum must stand at its root before Init, which takes the start of the curve from its
        // transform. The warning passes to the drum, which destroys it on exploding.
        var drum = SceneObject.Clone(template, root.Position, root.Rotation);
        var warning = bossAttr.skillBombWarning is { } w ? SceneObject.Clone(w, position, Quaternion.Identity) : null;
        drum.GetComponent<BossOilDrum>()?.Init(position, bossAttr.damageBomb * attackDamage, bossAttr.bombAttackRange, bossAttr.ctrlOffset, warning);
    }

    public override void DoExplod()
    {
        foreach (var drum in bossAttr?.drums ?? []) drum?.SetActive(false);
        base.DoExplod();
    }
}
