/*
 * Drives two separate patrols. The scene patrol pushes the body along its facing at an eased speed
 * kept in patrolInfo, while the sniper patrol gives the agent destinations and only turns the body
 * itself. SetSnipePatrolInfo must run first for the sniper patrol, since it decides between a
 * route and a wander through patrolInPath. DoSnipePatrol then advances waits and arrivals each
 * frame, and DoChangeSnipePatrolAction turns the current point into an animation, speed and
 * destination. Reaching the escape post or a removal point ends in OnEscaped.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Patrols: the scene patrol around a centre or along a path, and the sniper-level route or wander.</summary>
public partial class Enemy
{
    public const string SnipeStandState = "SnipeActions.SnipeStand";
    public const string SnipeWalkState = "SnipeActions.SnipeWalk";
    public const float PatrolEase = 10f;
    public const float ArriveDistance = 0.1f;

    protected EnemyPatrolInfo? patrolInfo;
    protected List<SnipePatrolPointInfo> allSnipePatrolPoints = [];
    protected SnipePatrolPointInfo? escapePoint;
    protected SnipePatrolPointInfo? curSnipePatrolPoint;
    protected int snipePatrolIndex;
    protected float snipePatrolRestTime;
    protected float snipePatrolRadius = 3f;
    protected bool findPatrolPointInRest;
    protected Vector3 snipePatrolTraget;
    protected Vector3 snipePatrolCenter;
    protected bool patrolInPath;

    public EnemyPatrolInfo? PatrolInfo => patrolInfo;
    public SnipePatrolPointInfo? CurrentSnipePatrolPoint => curSnipePatrolPoint;
    public SnipePatrolPointInfo? EscapePoint => escapePoint;
    public bool SnipePatrolInPath => patrolInPath;

    public void SetPatrolInfo(EnemyPatrolInfo info) => patrolInfo = info;

    public virtual void SetPatrolCenter()
    {
        if (enemyTransform is not null) patrolInfo?.SetPatrolCenter(enemyTransform.Position);
    }

    /// <summary>One step of the scene patrol: ease to a stop while resting, else walk and turn to the target.</summary>
    public virtual void DoPatrol(float deltaTime)
    {
        if (patrolInfo is null || enemyTransform is null) return;
        animator?.SetFloat(EnemyAnimatorParameter.PatrolSpeed, patrolInfo.patrolSpeed);
        // Moves before the rest test, with the speed left by the last step, so a resting body
        // glides to a halt instead of stopping dead.
        if (nav is { IsActiveAndEnabled: true }) nav.Move(enemyTransform.Forward * patrolInfo.patrolSpeed * deltaTime);
        // The share of the speed gap closed this step: 0.2 at 0.02 s. The cap at 1 keeps a frame
        // longer than 0.1 s from overshooting the wanted speed.
        var ease = MathF.Min(1f, deltaTime * PatrolEase);
        if (patrolInfo.InRest(deltaTime, enemyTransform.Position))
        {
            patrolInfo.patrolSpeed += (0f - patrolInfo.patrolSpeed) * ease;
            return;
        }
        patrolInfo.patrolSpeed += ((attr?.patrolSpeed ?? 1f) - patrolInfo.patrolSpeed) * ease;
        var d = Flat(patrolInfo.patrolTarget - enemyTransform.Position);
        TurnToward(d, deltaTime);
        // Squared lengths are compared, so 0.1 becomes 0.01 and no root is needed; height is
        // ignored.
        if (d.LengthSquared() < ArriveDistance * ArriveDistance) patrolInfo.ResetPatrolRestTime();
    }

    /// <summary>Takes the route, centre and radius of a sniper-level spawn entry; its first escape post leaves the route.</summary>
    public void SetSnipePatrolInfo(BaseEnemySpawnInfo info)
    {
        snipePatrolIndex = 0;
        // A new list, because the escape post is removed from it below and the spawn entry's own
        // collection must keep that post. The points inside are still the shared objects.
        allSnipePatrolPoints = [.. info.snipePatrolInfos];
        escapePoint = allSnipePatrolPoints.Find(p => p.isEscape);
        if (escapePoint is not null) allSnipePatrolPoints.Remove(escapePoint);
        curSnipePatrolPoint = allSnipePatrolPoints.Count > 0 ? allSnipePatrolPoints[0] : null;
        ResetSnipeWait(curSnipePatrolPoint);
        snipePatrolCenter = info.trans?.Position ?? Vector3.Zero;
        snipePatrolRadius = info.snipePatrolRadius;
        // Tested after the removal: an entry holding nothing but an escape post wanders until
        // DoChangeToEscapeAction sends it there.
        patrolInPath = allSnipePatrolPoints.Count > 0;
    }

    public void DoSnipePatrol(float deltaTime)
    {
        // Without a game scene the pattern does not match, so the patrol still runs.
        if (gameScene is { PlayingState: not PlayingState.GamePlaying } || enemyTransform is null) return;
        if (patrolInPath) DoSnipeRouteStep(deltaTime);
        else DoSnipeWanderStep(deltaTime);
        if (nav is null) return;
        var d = nav.SteeringTarget - enemyTransform.Position;
        if (d.LengthSquared() > 1e-8f) enemyTransform.Rotation = Quaternion.Slerp(enemyTransform.Rotation, Rotations.LookRotation(d), MathF.Min(1f, deltaTime * PatrolEase));
    }

    private void DoSnipeRouteStep(float deltaTime)
    {
        // A point with no next place ends the step here, so neither its wait nor an arrival is
        // handled.
        if (curSnipePatrolPoint is not { nextPoint: { } next } point) return;
        if (SnipeWaiting)
        {
            snipeWaitLeft -= deltaTime;
            // True just once per wait, on the step that uses it up: 0.01 left minus 0.02 gives
            // -0.01, and the walk starts.
            if (!SnipeWaiting) DoChangeSnipePatrolAction();
            return;
        }
        if (Flat(next.Position - enemyTransform!.Position).LengthSquared() >= ArriveDistance * ArriveDistance) return;
        // Checked before the index moves on, because the escape post was taken out of the list and
        // has no successor there.
        if (ReferenceEquals(point, escapePoint))
        {
            OnEscaped();
            return;
        }
        if (allSnipePatrolPoints.Count == 0) return;
        // Wraps to the start: with three points, index 2 is followed by 0.
        snipePatrolIndex = (snipePatrolIndex + 1) % allSnipePatrolPoints.Count;
        curSnipePatrolPoint = allSnipePatrolPoints[snipePatrolIndex];
        ResetSnipeWait(curSnipePatrolPoint);
        DoChangeSnipePatrolAction();
    }

    private void DoSnipeWanderStep(float deltaTime)
    {
        var position = enemyTransform!.Position;
        if (snipePatrolRestTime > 0f)
        {
            // The rest clock stands still until a point is found. A failed search is repeated on
            // the next step, which lengthens the rest.
            if (!findPatrolPointInRest)
            {
                findPatrolPointInRest = EnemyPatrolInfo.TryFindPoint(snipePatrolCenter, snipePatrolRadius, position, out var found);
                if (findPatrolPointInRest) snipePatrolTraget = found;
                return;
            }
            snipePatrolRestTime -= deltaTime;
            if (snipePatrolRestTime > 0f) return;
            animator?.CrossFade(SnipeWalkState, 0.1f);
            if (nav is null) return;
            // The agent is enabled before it is given its destination, and its speed is restored
            // because SnipeRest set it to zero.
            nav.Enabled = true;
            nav.Speed = 1f;
            nav.SetDestination(snipePatrolTraget);
            return;
        }
        if (Flat(snipePatrolTraget - position).LengthSquared() < ArriveDistance * ArriveDistance) SnipeRest();
    }

    private void SnipeRest()
    {
        animator?.CrossFade(SnipeStandState, 0.1f);
        if (nav is not null) nav.Speed = 0f;
        snipePatrolRestTime = GameRandom.Range(EnemyPatrolInfo.MinRest, EnemyPatrolInfo.MaxRest);
        // Makes the coming rest search for a new target instead of walking to the one just
        // reached.
        findPatrolPointInRest = false;
    }

    /// <summary>Starts the current sniper patrol action; also how a frozen sniper level lets its enemies go on.</summary>
    public virtual void DoChangeSnipePatrolAction()
    {
        // Animator speed and agent are restored before the state test, so an enemy in any other
        // state is released too and simply carries on with that state.
        if (animator is not null) animator.Speed = 1f;
        if (nav is not null) nav.Enabled = true;
        if (!ReferenceEquals(state, SNIPE_PATROL)) return;
        if (!patrolInPath)
        {
            SnipeRest();
            return;
        }
        if (curSnipePatrolPoint is not { } point) return;
        // The wait comes before the removal test, so a removal point with a wait plays it first;
        // DoSnipeRouteStep calls this again once the wait is over.
        if (SnipeWaiting)
        {
            animator?.CrossFade(point.waitAction, 0.05f);
            if (nav is not null) nav.Speed = 0f;
            return;
        }
        if (point.removeAndDetectMission)
        {
            OnEscaped();
            return;
        }
        animator?.CrossFade(point.patrolAnimationName, 0.05f);
        if (nav is null) return;
        nav.Speed = point.speed;
        if (point.nextPoint is { } next) nav.SetDestination(next.Position);
    }

    /// <summary>
    /// The wait at the current point is this enemy's own: points are shared by every enemy of a route, so a
    /// wait kept on the point would be counted down by each of them.
    /// </summary>
    protected float snipeWaitLeft;

    public float SnipeWaitLeft => snipeWaitLeft;

    private bool SnipeWaiting => snipeWaitLeft > 0f;

    /// <summary>
    /// No point means no wait, which leaves SnipeWaiting false.
    /// </summary>
    private void ResetSnipeWait(SnipePatrolPointInfo? point) => snipeWaitLeft = point?.waitTime ?? 0f;

    public void DoChangeToEscapeAction()
    {
        if (escapePoint is null) return;
        // Only the point and its wait change here; animation, speed and destination follow when
        // DoChangeSnipePatrolAction next runs. Setting patrolInPath also moves a wandering enemy
        // onto the route logic, which is what recognises the escape post.
        curSnipePatrolPoint = escapePoint;
        ResetSnipeWait(escapePoint);
        patrolInPath = true;
    }

    /// <summary>Leaves the level alive: no kill, no drop; the spawner hears through its escape callback.</summary>
    public void OnEscaped()
    {
        // The removal comes before the callback and the scene's closing check, so both run after
        // the scene has been told this enemy is gone.
        gameScene?.RemoveEnemy(name);
        if (nav is not null) nav.Enabled = false;
        enemyObject?.SetActive(false);
        escapeCallBack?.Invoke(name);
        gameScene?.CheckEnemyEscapedOrReachPathEnd();
    }
}
