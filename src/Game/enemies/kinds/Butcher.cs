using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The heavy melee zombie: it shrugs off small hits (it flinches only after a share of its hit points), and
/// while chasing it checks every half second whether to charge at its target from middle distance.
/// </summary>
public class Butcher : Enemy
{
    public const float SkillCheckSeconds = 0.5f;
    public const float RushPushFactor = 1f;

    protected float dmg2Hurt;
    protected float rushThresholdMin = 5f;
    protected float rushThresholdMax = 10f;
    protected ButcherAttr? butcherAttr;
    protected TimeScheduler? skillScheduler;
    protected float skillCD;

    public float SkillCountdown => skillCD;

    public override void Init(SceneObject gObject, EnemyState startState, int startAniID, bool armored, bool armed, bool redEye)
    {
        skillScheduler = new TimeScheduler(SkillCheckSeconds, SkillCheckSeconds, DoCheckSkill, null);
        base.Init(gObject, startState, startAniID, armored, armed, redEye);
        butcherAttr = attr as ButcherAttr ?? throw new InvalidOperationException($"{gObject.Name}: a butcher body needs its {nameof(ButcherAttr)}");
        rushThresholdMin = butcherAttr.rushDisMin;
        rushThresholdMax = butcherAttr.rushDisMax;
        PlayAudio("Appear");
        skillCD = butcherAttr.skillCD;
    }

    public override void DoLogic(float deltaTime)
    {
        state?.NextState(this, deltaTime);
        if (nav is { IsActiveAndEnabled: true })
        {
            nav.AvoidancePriority = ReferenceEquals(state, RUSH_ATTACK) ? 0 : (int)MathF.Min(SqrDistanceFromPlayer(), NavAgent.MaxAvoidancePriority);
        }
        // A charge carries the body forward at running speed: the animation's stride, which our bodies do not apply.
        if (ReferenceEquals(state, RUSH_ATTACK) && nav is { IsActiveAndEnabled: true } && enemyTransform is not null)
        {
            nav.Move(enemyTransform.Forward * (attr?.runSpeed ?? 3f) * RushPushFactor * deltaTime);
        }
        if (!ReferenceEquals(state, DEAD_STATE)) UpdateHpBar();
        CountDownSkill(deltaTime);
    }

    protected virtual void CountDownSkill(float deltaTime)
    {
        if (ReferenceEquals(state, RUSH_START) || ReferenceEquals(state, RUSH_ATTACK) || ReferenceEquals(state, RUSH_END)) return;
        skillCD = System.Math.Clamp(skillCD - deltaTime, 0f, butcherAttr?.skillCD ?? 0f);
    }

    public override void DoMove(float deltaTime)
    {
        if (DoTurnStep(deltaTime)) skillScheduler?.DoUpdate(deltaTime);
    }

    /// <summary>A charge is possible strictly inside the window, measured to the current target, on a short straight path to the player.</summary>
    public virtual bool CheckDistances()
    {
        var distance = DistancesFromPlayer();
        if (!(distance > rushThresholdMin && distance < rushThresholdMax)) return false;
        Log.Debug("dis = " + distance);
        if (LevelPlayer?.playerTransform is not { } p) return false;
        var corners = WalkableCornersTo(p.Position);
        return corners is >= 0 and < 3;
    }

    public virtual void DoCheckSkill()
    {
        if (skillCD != 0f || !CheckDistances()) return;
        skillCD = butcherAttr?.skillCD ?? 0f;
        SetState(RUSH_START, true);
    }

    public override void OnAttackBoxEnterTrigger(Collider other, int boxID)
    {
        if (boxID == 1 && other.Owner.Layer == PhysicsLayer.PLAYER) SetAnimationEnd(E_ANIMATION.RUSH_ATTACK);
    }

    /// <summary>Small hits do not interrupt: the flinch comes once the damage taken outside a flinch reaches its share.</summary>
    public override void OnHit(DamageProperty dp, WeaponType weaponType, Vector3 pos, Bone bone)
    {
        if (hp <= 0f) return;
        RecordHit(dp, weaponType, bone);
        if (!ReferenceEquals(state, GOTHIT_STATE) && !ReferenceEquals(state, DIZZINESS_STATE)) dmg2Hurt += dp.damage;
        if (dmg2Hurt >= MaxHp * (butcherAttr?.change2Hurt ?? 0.1f))
        {
            dmg2Hurt = 0f;
            state?.OnHit(this);
        }
        gameScene?.ShowHitBlood(pos, Quaternion.Identity);
        PlayAudio("Hurt");
        SetHP();
    }

    public override void OnHeadShoot(DamageProperty dp, WeaponType weaponType, Vector3 pos) => OnHit(dp, weaponType, pos, Bone.Head);

    public override void OnDead()
    {
        OnDieDropItems();
        StillBody();
        PlayDeadAudio();
        deadTime = GameTime.Now;
        dieCallBack?.Invoke(name);
        gameScene?.DoKillEnemy(enemyType, lastHurtWeapon, false, keyEnemy);
        if (enemyType == EnemyType.E_DESPOT) gameScene?.SetUIDisplayEvnt(UIDisplayEvnt.BOSS_DEAD, []);
        ResetBoneNames();
    }

    public override void RemoveDeadBodyTimer(float dt) => RemoveKeptBody();

    public override void OnAttack() =>
        StartAttack(animator is not null && animator.GetInt(EnemyAnimatorParameter.AttackID) != 0 ? "Attack2" : "Attack");

    public override void OnSpecialEventFrame(int id)
    {
    }
}
