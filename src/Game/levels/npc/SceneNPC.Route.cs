/*
 * Drives the mission NPC either along a list of route points or through a timed work state.
 * SetMission stores the mission and picks one of the two; DoActive then advances curPointIndex,
 * and OnArrivePoint applies what the reached point asks for. Triggers, finished animations and
 * points that continue by themselves all lead back to DoActive. Both ways end in SubmitMission,
 * which calls DoWakeUp on the mission's NPC and so rewinds the route.
 */
using Engine;

namespace Grimhold;

/// <summary>The NPC's missions and route: hand-over, going on, arriving, waking, the work timer and animation ends.</summary>
public sealed partial class SceneNPC
{
    public const string LastPointError = "已到达最后一个点!";

    /// <summary>A protect mission's activation: walk its route, or hold its work state for its time.</summary>
    public void SetMission(Mission _mission)
    {
        // The mission and its points must be stored first, because DoActive reads pathPoint at
        // once.
        mission = _mission;
        pathPoint = _mission.pathPoint;
        if (_mission.isMoveAction) DoActive();
        else
        {
            SetState(_mission.loopAnimation);
            loopCount = _mission.limitTime;
        }
        foreach (var point in pathPoint)
        {
            // Entering the volume calls DoActive; NPCTrigger then disables its collider, so one
            // volume advances the route once.
            if (point.activeCollider is { } trigger) trigger.onTriggerEnter = DoActive;
        }
        isInLoopAnimation = !_mission.isMoveAction;
    }

    public void SetHP2UI(bool on)
    {
        needSetHp2UI = on;
        if (on) ReportHp();
    }

    /// <summary>Sends the NPC on to its next point; past the last one it stays where it is.</summary>
    public void DoActive()
    {
        // From -1 the first call selects point 0; with three points, index 2 stops here, as does
        // an empty list.
        if (curPointIndex + 1 >= pathPoint.Count)
        {
            Log.Error(LastPointError);
            return;
        }
        curPointIndex++;
        var point = pathPoint[curPointIndex];
        target = point.trans;
        // A hurt, attacking or dead NPC keeps its state; the new movement waits in preState until
        // that state ends or a revive restores it.
        if (state is NPCSTATE.HURT or NPCSTATE.ATTACK or NPCSTATE.DEAD) preState = point.moveAction;
        else SetState(point.moveAction);
    }

    private void OnArrivePoint()
    {
        if (CurrentPoint is not { } point)
        {
            SetState(NPCSTATE.IDLE);
            return;
        }
        arrivedIndex = curPointIndex;
        Log.Debug($"mission NPC {Owner.Name} reached point {curPointIndex} of {pathPoint.Count}");
        nav?.ResetPath();
        if (point.arrivePlot != -1) gameScene?.gamePlotManager?.ShowPlot(point.arrivePlot, null);
        if (point.submitMission)
        {
            // Submitting may already set the state through DoWakeUp, so the point's arriveState is
            // not applied afterwards.
            gameScene?.sceneMissions?.SubmitMission();
            return;
        }
        if (point.autoActive && point.arriveState == NPCSTATE.IDLE)
        {
            DoActive();
            return;
        }
        SetState(point.arriveState);
        if (point.activeCollider is { } trigger && point.arriveState == NPCSTATE.IDLE) trigger.Owner.SetActive(true);
    }

    /// <summary>A defend mission's work: counts down playing time only, reports progress, submits at the end.</summary>
    public void CheckLoopAnimationTime(float dt)
    {
        if (!isInLoopAnimation || mission is null || gameScene is not { PlayingState: PlayingState.GamePlaying }) return;
        loopCount -= dt;
        // Reports time worked, not time left: with a limit of 30 and loopCount at 12, it sends 18
        // of 30.
        gameScene.SetUIDisplayEvnt(UIDisplayEvnt.MISSION_ITEM_PERCENT, [mission.limitTime - loopCount, mission.limitTime]);
        if (loopCount > 0f) return;
        isInLoopAnimation = false;
        SetState(NPCSTATE.IDLE);
        gameScene.sceneMissions?.SubmitMission();
    }

    public void DoWakeUp()
    {
        curPointIndex = -1;
        arrivedIndex = -1;
        SetState(state == NPCSTATE.DEPEND ? NPCSTATE.GETUP : NPCSTATE.IDLE);
    }

    public void Reset() => curPointIndex = -1;

    /// <summary>The end of the hurt (5), operate (9) and get-up (11) animations.</summary>
    public void OnActionOverEvent(int actionID)
    {
        switch (actionID)
        {
            case (int)NPCSTATE.HURT:
                // A hurt animation ending after the state has changed, for example to DEAD, must
                // not override it.
                if (state != NPCSTATE.HURT) return;
                SetState(preState == NPCSTATE.NONE ? NPCSTATE.IDLE : preState);
                break;
            case (int)NPCSTATE.OPERATE:
                // While the work timer runs, the end of one operate animation means nothing;
                // CheckLoopAnimationTime ends the work.
                if (isInLoopAnimation) return;
                if (CurrentPoint is { autoActive: true }) DoActive();
                else
                {
                    SetState(NPCSTATE.IDLE);
                    CurrentPoint?.activeCollider?.Owner.SetActive(true);
                }
                break;
            case (int)NPCSTATE.GETUP:
                if (state == NPCSTATE.GETUP) SetState(NPCSTATE.IDLE);
                break;
        }
    }

    public void OnOperate() => SetState(NPCSTATE.OPERATE);

    public void RotateToTarget()
    {
        if (target is not null) RotateHorizontallyToward(target.Position);
    }

    public void RotateToPlayer()
    {
        if (gameScene?.GetPlayer()?.GetTransform() is { } player) RotateHorizontallyToward(player.Position);
    }

    private void RotateHorizontallyToward(System.Numerics.Vector3 position)
    {
        var flat = Flat(position - Transform.Position);
        // Closer than 0.0001 units there is no usable direction to turn to.
        if (flat.LengthSquared() < 1e-8f) return;
        Transform.Rotation = Rotations.Nlerp(Transform.Rotation, Rotations.LookRotation(flat), TurnRate * GameTime.Delta);
    }
}
