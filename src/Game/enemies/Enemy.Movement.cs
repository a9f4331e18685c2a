using System.Collections;
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// Movement on the navigation mesh: the agent plans, the enemy pushes itself along its facing and turns toward
/// the next corner; climb, step-down and jump links are crossed by hand in states of their own.
/// </summary>
public partial class Enemy
{
    public const float JumpEntryDistance = 0.1f;
    public const float JumpPushFactor = 3.5f;
    public const float TurnRate = 10f;
    public const float ClimbFixRate = 5f;

    public void DoFindPath()
    {
        if (nav is { IsActiveAndEnabled: true } && target?.GetTransform() is { } t) nav.SetDestination(t.Position);
    }

    public virtual void DoMove(float deltaTime)
    {
        if (!IsLevelPlaying || enemyTransform is null) return;
        findPathScheduler?.DoUpdate(deltaTime);
        checkTargetSchduler?.DoUpdate(deltaTime);
        if (nav is not { IsActiveAndEnabled: true }) return;
        var position = enemyTransform.Position;
        var link = nav.CurrentOffMeshLinkData;
        if (nav.IsOnOffMeshLink && toClimb == ClimbType.JUMP && link.Area == NavMeshArea.EnemyJump)
        {
            // On a jump link the agent moves freely: walk to the link's start instead of off the mesh.
            var toStart = Flat(link.StartPosition - position);
            var distance = toStart.Length();
            if (distance > 1e-5f) nav.Move(toStart / distance * MathF.Min(walkSpeed * deltaTime, distance));
        }
        else
        {
            nav.Move(enemyTransform.Forward * walkSpeed * deltaTime);
        }
        // Only the next corner steers: the rest of the path is not string-pulled every frame.
        var hasCorner = nav.TryGetNextCorner(out var next);
        if (!hasCorner && !nav.IsOnOffMeshLink) return;
        position = enemyTransform.Position;
        var d = hasCorner ? Flat(next - position) : Vector3.Zero;
        if (CheckGetObstacle(d))
        {
            if (toClimb != ClimbType.JUMP) return;
            var start = nav.CurrentOffMeshLinkData.StartPosition;
            // Flat, as the steering is: a link end authored on the floor may sit a little under the mesh surface.
            if (Flat(start - position).LengthSquared() >= JumpEntryDistance * JumpEntryDistance)
            {
                TurnToward(Flat(start - position), deltaTime);
                return;
            }
            SetState(JUMP_STATE, true);
        }
        TurnToward(d, deltaTime);
    }

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    protected void TurnToward(Vector3 direction, float deltaTime)
    {
        if (enemyTransform is null || direction.LengthSquared() < 1e-8f) return;
        enemyTransform.Rotation = Rotations.Nlerp(enemyTransform.Rotation, Rotations.LookRotation(direction), deltaTime * TurnRate);
    }

    /// <summary>Starts crossing the link under the agent: climb up (9), step down (10) or jump (12).</summary>
    public virtual bool CheckGetObstacle(Vector3 delta)
    {
        if (nav is null || !nav.IsOnOffMeshLink || nav.CurrentOffMeshLinkData.Owner is not NavLinkComponent) return false;
        var area = nav.CurrentOffMeshLinkData.Area;
        nav.ActivateCurrentOffMeshLink(false);
        switch (area)
        {
            case NavMeshArea.EnemyClimb:
                toClimb = ClimbType.UP;
                SetState(CLIMB_STATE, true);
                break;
            case NavMeshArea.EnemyStepOut:
                toClimb = ClimbType.DOWN;
                SetState(CLIMB_STATE, true);
                break;
            case NavMeshArea.EnemyJump:
                toClimb = ClimbType.JUMP;
                break;
            default:
                if (toClimb is ClimbType.UP or ClimbType.DOWN) SetState(CLIMB_STATE, true);
                break;
        }
        isStopFixOffset = false;
        return true;
    }

    /// <summary>One climb step: close the gap to the link's start, rise with the animation, face along the link.</summary>
    public virtual void DoClimb(float deltaTime)
    {
        if (nav is null || enemyTransform is null) return;
        var link = nav.CurrentOffMeshLinkData;
        if (!link.Valid) return;
        var s = link.StartPosition;
        var e = link.EndPosition;
        var dir = Vectors.SafeNormalize(e - s);
        var look = s + dir * 1000f - enemyTransform.Position;
        var move = Vector3.Zero;
        if (!isStopFixOffset)
        {
            var gap = Flat(s - enemyTransform.Position);
            climbOffset = Vector3.Lerp(gap, Vector3.Zero, Mathx.Clamp01(deltaTime * ClimbFixRate));
            move += gap - climbOffset;
        }
        // The body rises (or drops) and steps on as the climb animation does.
        if (animator is not null) move += Vector3.UnitY * animator.DeltaVertical + Flat(enemyTransform.Forward) * animator.DeltaForward;
        if (move != Vector3.Zero) nav.Move(move);
        var wanted = Rotations.LookRotation(look);
        if (Quaternion.Dot(enemyTransform.Rotation, wanted) < 1f) enemyTransform.Rotation = Rotations.Nlerp(enemyTransform.Rotation, wanted, deltaTime * TurnRate);
    }

    /// <summary>One jump step: face along the link; once the animation pushes off, fly to the end and land.</summary>
    public virtual void DoJump(float deltaTime)
    {
        if (nav is not { IsActiveAndEnabled: true } || enemyTransform is null) return;
        var link = nav.CurrentOffMeshLinkData;
        if (!link.Valid) return;
        var s = link.StartPosition;
        var e = link.EndPosition;
        var flat = Vectors.SafeNormalize(Flat(e - s));
        if (flat != Vector3.Zero)
        {
            var wanted = Rotations.LookRotation(flat);
            if (Quaternion.Dot(enemyTransform.Rotation, wanted) < 1f) enemyTransform.Rotation = Rotations.Nlerp(enemyTransform.Rotation, wanted, deltaTime * TurnRate);
        }
        if (animator is null || !animator.GetBool(EnemyAnimatorParameter.DoJumpOffset)) return;
        var toEnd = e - enemyTransform.Position;
        var left = toEnd.Length();
        // The step never overshoots the end, so landing within 0.1 is always reached.
        var step = MathF.Min(JumpPushFactor * walkSpeed * deltaTime, left);
        if (left > 1e-6f) nav.Move(toEnd / left * step);
        if (Vector3.Distance(enemyTransform.Position, e) >= JumpEntryDistance) return;
        animator.SetTrigger(EnemyAnimatorParameter.OnGround);
        var crossed = nav.CompleteOffMeshLink();
        // The jump switched the link off for every agent; switch it back on for the next one.
        if (crossed.Link is { } jumped) jumped.Activated = true;
        SetState(CATCHING_STATE, true);
    }

    /// <summary>Ends a climb where the animation put the body: the nearer link end moves there while the agent completes it.</summary>
    public virtual void FixAndCompleteOffMeshLink()
    {
        if (nav is null || enemyTransform is null || nav.CurrentOffMeshLinkData.Owner is not NavLinkComponent link) return;
        if (link.StartPoint is null || link.EndPoint is null) return;
        var body = enemyTransform.Position;
        var end = Vector3.DistanceSquared(link.StartPoint.Position, body) <= Vector3.DistanceSquared(link.EndPoint.Position, body)
            ? link.StartPoint
            : link.EndPoint;
        var saved = end.Position;
        // The end moves onto the body only when the animation left the body on walkable ground; otherwise the
        // agent would be put back where the link starts, and the completion takes it to the link's own end.
        if (SceneNavigation.SamplePosition(body, 0.3f, nav.AreaMask, out var ground) && MathF.Abs(ground.Position.Y - body.Y) < 0.3f)
        {
            end.Position = body;
            link.UpdatePositions();
        }
        // Completed at once: the chase that follows in this same call must not find the agent still on the link
        // and start climbing it again.
        if (nav is { IsActiveAndEnabled: true, IsOnOffMeshLink: true }) nav.CompleteOffMeshLink();
        LinkCompletionRunner.Get().Run(CompleteCurOffMeshLink(end, saved, link));
    }

    /// <summary>Two frames after the completion, the moved link end goes back to its own place.</summary>
    public IEnumerator CompleteCurOffMeshLink(Transform end, Vector3 savedPosition, NavLinkComponent link)
    {
        yield return null;
        yield return null;
        if (end.Owner.IsAlive()) end.Position = savedPosition;
        if (link.IsAlive()) link.UpdatePositions();
    }

    public void StopFixOffset() => isStopFixOffset = true;

    public void StartDoJumpOffset() => animator?.SetBool(EnemyAnimatorParameter.DoJumpOffset, true);

    public void JumpStateReset() => animator?.SetBool(EnemyAnimatorParameter.DoJumpOffset, false);
}
