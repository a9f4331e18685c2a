/*
 * Drives an enemy through its shared state objects and translates states into animator parameters.
 * SetState is the one route between states here: it swaps the state, raises the entry flag, sets
 * the animation and at once runs the new state's rule. The flags in animationState are raised at
 * the start of an action and lowered through SetAnimationEnd, and WaitingFor polls them.
 * CheckDeath, ShouldGoToForceIdle and WaitingFor may change the state themselves, so a rule that
 * gets true from them should return without acting further.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The shared states, the transition and the animation flags.</summary>
public partial class Enemy
{
    /// <summary>
    /// One instance of each state serves all enemies, and code compares states by reference. A
    /// state object therefore must not keep data about a particular enemy; that belongs in the
    /// Enemy passed to its methods.
    /// </summary>
    public static readonly EnemyState IDLE_STATE = new IdleState();
    public static readonly EnemyState CATCHING_STATE = new CatchingState();
    public static readonly EnemyState GOTHIT_STATE = new GotHitState();
    public static readonly EnemyState ATTACK_STATE = new AttackState();
    public static readonly EnemyState DEAD_STATE = new DeadState();
    public static readonly EnemyState WAIT_STATE = new WaitState();
    public static readonly EnemyState WAKEUP_STATE = new WakeUpState();
    public static readonly EnemyState COMEOUT_STATE = new ComeOutState();
    public static readonly EnemyState CLIMB_STATE = new ClimbState();
    public static readonly EnemyState FORCE_IDLE = new ForceIdleState();
    public static readonly EnemyState PATROL_STATE = new PatrolState();
    public static readonly EnemyState SNIPE_PATROL = new SnipePatrolState();
    public static readonly EnemyState RUSH_START = new RushingStartState();
    public static readonly EnemyState RUSH_ATTACK = new RushingAttackState();
    public static readonly EnemyState RUSH_END = new RushingEndState();
    public static readonly EnemyState DIZZINESS_STATE = new DizzinessState();
    public static readonly EnemyState SKILL_STATE = new EnemySkillState();
    public static readonly EnemyState JUMP_STATE = new JumpState();
    public static readonly EnemyState THROW_STATE = new ThrowState();
    public static readonly EnemyState SHOUT_STATE = new ShoutState();
    public static readonly EnemyState BUTCHER_ATTACK = new BossAttack();

    /// <summary>
    /// Exit, enter, the entry flag, the animation parameters, then the new state's rule at once, so
    /// transitions can chain within one call (idle to chase to attack).
    /// </summary>
    public void SetState(EnemyState newState, bool setAnimation)
    {
        // Both DoExit and DoEnter run while the field still holds the old state, so GetState
        // called from DoEnter answers the state being left. On the first call, from Init, the
        // field may be null and there is nothing to exit.
        state?.DoExit(this);
        newState.DoEnter(this);
        state = newState;
        // The flag goes up before the new rule runs below; otherwise a rule that waits for its
        // animation would find it already over and leave the state at once.
        if (EntryFlag(newState.key) is { } flag) SetAnimationStart(flag);
        if (setAnimation) SetStateAnimation(newState.key);
        // This rule may call SetState again, so when SetState returns the current state can
        // already be a later one than newState. Callers should reread the state instead of
        // assuming it.
        newState.NextState(this, GameTime.Delta);
    }

    /// <summary>
    /// Maps a state to the flag that must be up from its first step. Null means that entry raises
    /// no flag, as for walking or waiting, which have no entry here.
    /// </summary>
    private static E_ANIMATION? EntryFlag(StateKey key) => key switch
    {
        StateKey.GOTHIT_STATE => E_ANIMATION.HURT,
        StateKey.ATTACK_STATE => E_ANIMATION.ATTACK,
        StateKey.DEAD_STATE => E_ANIMATION.DIE,
        StateKey.WAKEUP_STATE => E_ANIMATION.WAKEUP,
        StateKey.COMEOUT_STATE => E_ANIMATION.COMEOUT,
        StateKey.ANGERY_STATE => E_ANIMATION.ANGERY,
        StateKey.CLIMB_STATE => E_ANIMATION.CLIMB,
        StateKey.RUSH_START => E_ANIMATION.RUSH_START,
        StateKey.RUSH_ATTACK => E_ANIMATION.RUSH_ATTACK,
        StateKey.RUSH_END => E_ANIMATION.RUSH_END,
        StateKey.DIZZINESS => E_ANIMATION.DIZZINESS,
        StateKey.EXPLOD_STATE => E_ANIMATION.EXPLOD,
        StateKey.SKILL_STATE => E_ANIMATION.SKILL,
        StateKey.THROW_STATE => E_ANIMATION.THROW,
        _ => null,
    };

    /// <summary>
    /// Answers whether the key has an animation to start. RUSH_ATTACK has an entry flag but no
    /// animation of its own here, so it gives false and leaves the animator as it was.
    /// </summary>
    public virtual bool SetStateAnimation(StateKey key)
    {
        E_ANIMATION? animation = key switch
        {
            StateKey.CATCHING_STATE or StateKey.PATHWALK_STATE => E_ANIMATION.WALK,
            StateKey.GOTHIT_STATE => E_ANIMATION.HURT,
            StateKey.PATROL_STATE => E_ANIMATION.PATROL,
            StateKey.DEAD_STATE => E_ANIMATION.DIE,
            StateKey.WAIT_STATE => E_ANIMATION.WAIT,
            StateKey.WAKEUP_STATE => E_ANIMATION.WAKEUP,
            StateKey.COMEOUT_STATE => E_ANIMATION.COMEOUT,
            StateKey.ANGERY_STATE => E_ANIMATION.ANGERY,
            StateKey.CLIMB_STATE => E_ANIMATION.CLIMB,
            StateKey.RUSH_START => E_ANIMATION.RUSH_START,
            StateKey.RUSH_END => E_ANIMATION.RUSH_END,
            StateKey.DIZZINESS => E_ANIMATION.DIZZINESS,
            StateKey.EXPLOD_STATE => E_ANIMATION.EXPLOD,
            StateKey.SKILL_STATE or StateKey.BOSS_ATTACK => E_ANIMATION.SKILL,
            StateKey.FORCE_IDLE => E_ANIMATION.FORCE_IDLE,
            StateKey.THROW_STATE => E_ANIMATION.THROW,
            StateKey.SHOUT_STATE => E_ANIMATION.SHOUT,
            StateKey.JUMP_STATE => E_ANIMATION.JUMP,
            _ => null,
        };
        // The attack has no entry in the switch, so it must be handled before the null test below.
        // It goes through the virtual OnAttack, which also reloads the attack interval.
        if (key == StateKey.ATTACK_STATE)
        {
            OnAttack();
            return true;
        }
        if (animation is not { } a) return false;
        SetAnimation(a);
        return true;
    }

    /// <summary>
    /// Integer parameters such as ActionID keep their value until the next write, while a trigger
    /// is a one-time request that a transition consumes. A value with no case changes nothing, and
    /// so does a body without an animator.
    /// </summary>
    public void SetAnimation(E_ANIMATION a)
    {
        if (animator is not { } an) return;
        switch (a)
        {
            case E_ANIMATION.COMEOUT: an.SetInt(EnemyAnimatorParameter.ActionID, 1); break;
            case E_ANIMATION.WAIT: an.SetInt(EnemyAnimatorParameter.ActionID, 2); break;
            case E_ANIMATION.WAKEUP: an.SetTrigger(EnemyAnimatorParameter.OnWakeUp); break;
            case E_ANIMATION.WALK: an.SetInt(EnemyAnimatorParameter.ActionID, 4); break;
            case E_ANIMATION.ATTACK:
                // The variant and the action are written before the trigger, so the transition it
                // starts already sees them. With attackAniNum 3 the draw gives 0, 1 or 2.
                an.SetInt(EnemyAnimatorParameter.AttackID, DrawVariant(attackAniNum));
                an.SetInt(EnemyAnimatorParameter.ActionID, 5);
                an.SetTrigger(EnemyAnimatorParameter.OnAttack);
                break;
            case E_ANIMATION.HURT:
                // The side and the bone must be in place before OnHurt fires, because they
                // describe the hit that the reaction is chosen for.
                an.SetBool(EnemyAnimatorParameter.MiddleSpineRight, middleSpineRight);
                an.SetInt(EnemyAnimatorParameter.HurtBone, (int)hurtBone);
                an.SetTrigger(EnemyAnimatorParameter.OnHurt);
                break;
            case E_ANIMATION.DIE: an.SetTrigger(EnemyAnimatorParameter.OnDie); break;
            case E_ANIMATION.ANGERY:
                an.SetBool(EnemyAnimatorParameter.Angery, true);
                an.SetTrigger(EnemyAnimatorParameter.OnAngery);
                break;
            // The same state serves both directions: UP fires OnClimb, and any other climb type
            // fires OnStepOut. toClimb must therefore be set before CLIMB_STATE is entered.
            case E_ANIMATION.CLIMB: an.SetTrigger(toClimb == ClimbType.UP ? EnemyAnimatorParameter.OnClimb : EnemyAnimatorParameter.OnStepOut); break;
            case E_ANIMATION.RUSH_START: an.SetTrigger(EnemyAnimatorParameter.OnRush); break;
            case E_ANIMATION.RUSH_END: an.SetTrigger(EnemyAnimatorParameter.OnRushEnd); break;
            case E_ANIMATION.DIZZINESS: an.SetTrigger(EnemyAnimatorParameter.OnDizziness); break;
            case E_ANIMATION.EXPLOD: an.SetTrigger(EnemyAnimatorParameter.OnExplod); break;
            case E_ANIMATION.SKILL: an.SetTrigger(EnemyAnimatorParameter.OnSkill); break;
            case E_ANIMATION.FORCE_IDLE:
                an.SetInt(EnemyAnimatorParameter.ActionID, 16);
                an.SetTrigger(EnemyAnimatorParameter.ForceIdle);
                break;
            case E_ANIMATION.THROW: an.SetTrigger(EnemyAnimatorParameter.Throw); break;
            case E_ANIMATION.SHOUT: an.SetTrigger(EnemyAnimatorParameter.Shout); break;
            case E_ANIMATION.PATROL: an.SetInt(EnemyAnimatorParameter.ActionID, 19); break;
            case E_ANIMATION.JUMP: an.SetInt(EnemyAnimatorParameter.ActionID, 20); break;
        }
    }

    public void SetAnimationStart(E_ANIMATION a)
    {
        // AnimationCount is the array's length, so it and anything outside the range is ignored
        // instead of indexing past the end.
        if (a is >= E_ANIMATION.IDLE and < E_ANIMATION.AnimationCount) animationState[(int)a] = true;
    }

    public void SetAnimationEnd(E_ANIMATION a)
    {
        // The value can come from an animation event as a plain integer cast to the enum, so the
        // range is checked here as well.
        if (a is >= E_ANIMATION.IDLE and < E_ANIMATION.AnimationCount) animationState[(int)a] = false;
    }

    /// <summary>
    /// A value outside the range counts as ended, so nobody waits for an animation that cannot be
    /// tracked. The range test comes first and keeps the array access within bounds.
    /// </summary>
    public bool GetAnimationEnds(E_ANIMATION a) => a is < E_ANIMATION.IDLE or >= E_ANIMATION.AnimationCount || !animationState[(int)a];

    /// <summary>
    /// Compares squares to avoid a root: with a range of 2, a squared distance of 3.9 is in reach
    /// and 4 is not. Without a target the distance is float.MaxValue, so the answer is false.
    /// </summary>
    public virtual bool CouldEnterAttackState() => SqrDistanceFromPlayer() < attackRange * attackRange;

    /// <summary>
    /// Counts down as well as checks, so call it once per step. From 0.5 with steps of 0.2 it
    /// leaves about 0.3, 0.1 and -0.1, and the third call answers true; it stays true until an
    /// attack reloads the interval.
    /// </summary>
    public virtual bool CheckAttackInterval(float deltaTime)
    {
        attackInterval -= deltaTime;
        return attackInterval <= 0f;
    }

    public virtual void OnAttack() => OnAttackCore();

    /// <summary>The core attack start: the attack flag raised and the interval loaded.</summary>
    protected void OnAttackCore()
    {
        SetAnimationStart(E_ANIMATION.ATTACK);
        // Without attributes the interval is 0, so the next check passes at once.
        attackInterval = attr?.attackInterval ?? 0f;
    }

    /// <summary>Outside play (pause, plot, result) enters forced idle and answers true.</summary>
    public virtual bool ShouldGoToForceIdle()
    {
        if (IsLevelPlaying) return false;
        SetState(FORCE_IDLE, true);
        return true;
    }

    public virtual void DoDizziness(float deltaTime)
    {
    }

    /// <summary>The death check that opens most states' step: true when the enemy has just died.</summary>
    public bool CheckDeath()
    {
        // Exactly 0 hit points is dead. OnDead runs while the old state is still current, and only
        // then does the dead state take over.
        if (hp > 0f) return false;
        OnDead();
        SetState(DEAD_STATE, true);
        return true;
    }

    /// <summary>The wait for an animation: true while it runs, or when the level's pause has just taken over.</summary>
    public bool WaitingFor(E_ANIMATION a) => !GetAnimationEnds(a) || ShouldGoToForceIdle();

    /// <summary>Turns toward the target on the horizontal plane (a taller target does not tip the body back).</summary>
    public virtual void RotateEnemyToTarget()
    {
        if (target?.GetTransform() is not { } t || enemyTransform is null) return;
        // The offset is not normalised, so distance weighs in. At a delta of 0.02 the blend is
        // 0.1: a target 10 units to the side gives 0.9 forward plus 1.0 sideways, a turn of about
        // 48 degrees, while a near one turns the body more slowly.
        var to = t.Position - enemyTransform.Position;
        to.Y = 0f;
        var forward = enemyTransform.Forward;
        forward.Y = 0f;
        var blended = Vector3.Lerp(forward, to, Mathx.Clamp01(GameTime.Delta * 5f));
        // When the target lies straight behind, the two parts can cancel out and leave no
        // direction to look in; the body then keeps its rotation for this frame.
        if (blended.LengthSquared() > 1e-8f) enemyTransform.Rotation = Rotations.LookRotation(blended);
    }
}
