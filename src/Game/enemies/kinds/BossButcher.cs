/*
 * Replaces the butcher's single charge with a choice of charge or slam. The inherited scheduler
 * calls DoCheckSkill, which sets the slam's number and hold time through SetSkillID and then
 * enters the attack state. From there animation events drive OnSpecialEventFrame: 10 or 11 shows
 * the marker, 0 or 1 strikes and tests the area, and 999 returns to the chase. The marker is a
 * separate clone held in bossSkillWarning, so each way out of a slam has to clear it.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The boss butcher: from afar it charges or slams a sector ahead; nearer it slams a rectangle. Each slam shows
/// its warning marker first and ends with the animation's event 999.
/// </summary>
public sealed class BossButcher : Butcher
{
    public const string SkillID = "SkillID";
    public const string OnHoldOver = "OnHoldOver";
    public const int SlamEndEvent = 999;

    private BossButcherAttr? bossAttr;
    private float skillHoldTime;
    private bool isHoldOver;
    private SceneObject? bossSkillParticle;
    private SceneObject? bossSkillWarning;

    public SceneObject? Warning => bossSkillWarning;
    public SceneObject? LastSlamEffect => bossSkillParticle;
    public bool IsHoldOver => isHoldOver;

    public override void Init(SceneObject gObject, EnemyState startState, int startAniID, bool armored, bool armed, bool redEye)
    {
        base.Init(gObject, startState, startAniID, armored, armed, redEye);
        // The base has already stored the attributes in attr, so this must follow base.Init.
        bossAttr = attr as BossButcherAttr ?? throw new InvalidOperationException($"{gObject.Name}: a boss butcher body needs its {nameof(BossButcherAttr)}");
    }

    protected override void CountDownSkill(float deltaTime)
    {
        // The cool-down stands still during a slam. In any other state a marker left over from an
        // interrupted slam is removed before counting goes on.
        if (ReferenceEquals(state, BUTCHER_ATTACK)) return;
        if (bossSkillWarning is not null) ClearWarning();
        base.CountDownSkill(deltaTime);
    }

    /// <summary>Close combat stays with the ordinary attack; beyond the charge window half the choices charge.</summary>
    public override void DoCheckSkill()
    {
        if (skillCD > 0f || SqrDistanceFromPlayer() < attackRange * attackRange) return;
        skillCD = bossAttr?.skillCD ?? 0f;
        // With rushDisMax at 10, a player at 12 gets a charge or slam 1, and a player at 8 gets
        // slam 0. The butcher's own minimum distance and path check play no part in this choice.
        if (DistancesFromPlayer() > (bossAttr?.rushDisMax ?? 0f))
        {
            if (GameRandom.Value <= 0.5f)
            {
                SetState(RUSH_START, true);
                return;
            }
            SetSkillID(1);
        }
        else
        {
            SetSkillID(0);
        }
        // Entered after SetSkillID, so the animator's number and the hold time already belong to
        // the chosen slam.
        SetState(BUTCHER_ATTACK, true);
    }

    public void SetSkillID(int id)
    {
        var holds = bossAttr?.skill_hold_time ?? [];
        // A slam without an entry gets 0, so its hold is over at the first GetSkillHoldTimeOver
        // call.
        skillHoldTime = id < holds.Length ? holds[id] : 0f;
        isHoldOver = false;
        animator?.SetInt(SkillID, id);
    }

    public bool GetSkillHoldTimeOver(float dt)
    {
        // Keeps falling below zero, so once the hold is over later calls also answer true until
        // SetSkillID loads a new time.
        skillHoldTime -= dt;
        return skillHoldTime <= 0f;
    }

    public void DoHoldOver()
    {
        isHoldOver = true;
        animator?.SetTrigger(OnHoldOver);
    }

    public void OnBossButcherAttackStateExit()
    {
    }

    public override void OnSpecialEventFrame(int id)
    {
        if (enemyTransform is null) return;
        switch (id)
        {
            // The warning events are the slam number plus 10, so 10 announces slam 0 and 11
            // announces slam 1. Clearing first keeps at most one marker alive.
            case 10 or 11:
                ClearWarning();
                if ((id == 10 ? bossAttr?.skill_0_warning : bossAttr?.skill_1_warning) is { } warning)
                    bossSkillWarning = SceneObject.Clone(warning, enemyTransform.Position, enemyTransform.Rotation);
                break;
            case 0 or 1:
                // A hit event without a warning shown still slams; it only has no marker to take away.
                ClearWarning();
                if ((id == 0 ? bossAttr?.skill_0_effect : bossAttr?.skill_1_effect) is { } effect)
                    bossSkillParticle = SceneObject.Clone(effect, enemyTransform.Position, enemyTransform.Rotation);
                if (id == 0) CheckAttackAreaInRect();
                else CheckAttackAreaInSector();
                break;
            case SlamEndEvent:
                ClearWarning();
                if (!ShouldGoToForceIdle()) SetState(CATCHING_STATE, true);
                break;
        }
    }

    /// <summary>Slam 0: within half the width to either side and short of the reach ahead (no bound behind).</summary>
    public bool CheckAttackAreaInRect()
    {
        if (!TryPlayerLocal(out var local, out var victim)) return false;
        var area = bossAttr!.attackRect;
        // With a width of 4 and a reach of 6, a player 1.9 to the side and 5 ahead is hit, while
        // one exactly 2 to the side is not.
        if (!(MathF.Abs(local.X) < area.X * 0.5f && local.Z < area.Y)) return false;
        victim.OnHit(bossAttr.damageRect * attackDamage, true, AttackType.NORMAL);
        return true;
    }

    /// <summary>Slam 1: within the radius, ahead, and inside half the opening angle.</summary>
    public bool CheckAttackAreaInSector()
    {
        if (!TryPlayerLocal(out var local, out var victim)) return false;
        var area = bossAttr!.attackSector;
        // Measured from straight ahead, the same for left and right. With an opening of 90 degrees
        // and a radius of 5, a player 2 aside and 3 ahead stands at about 34 degrees and is hit; 3
        // aside and 2 ahead gives about 56 and a miss.
        var angle = MathF.Atan2(MathF.Abs(local.X), MathF.Abs(local.Z)) * (180f / MathF.PI);
        // The absolute values fold the rear onto the front, so the test on Z is what spares a
        // player behind. The length also counts height.
        if (!(local.Length() <= area.Y && local.Z > 0f && angle <= area.X * 0.5f)) return false;
        victim.OnHit(bossAttr.damageSector * attackDamage, true, AttackType.NORMAL);
        return true;
    }

    public override void OnDead()
    {
        ClearWarning();
        base.OnDead();
    }

    /// <summary>
    /// Gives the player's position in the boss's own axes, X sideways and Z ahead. True also means
    /// bossAttr is set, which both area checks rely on; after false the outputs must not be used.
    /// </summary>
    private bool TryPlayerLocal(out Vector3 local, out ILevelPlayer victim)
    {
        local = default;
        victim = null!;
        if (bossAttr is null || enemyTransform is null || LevelPlayer is not { playerTransform: { } p } levelPlayer) return false;
        local = enemyTransform.InverseTransformPoint(p.Position);
        victim = levelPlayer;
        return true;
    }

    private void ClearWarning()
    {
        if (bossSkillWarning is null) return;
        bossSkillWarning.SetActive(false);
        SceneObject.Destroy(bossSkillWarning);
        bossSkillWarning = null;
    }
}
