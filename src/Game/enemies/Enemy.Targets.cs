using Engine;

namespace Grimhold;

/// <summary>Target choice, sensors, the force-focus lure and waking.</summary>
public partial class Enemy
{
    public void SetTarget(EnemyTarget? t)
    {
        target = t;
        DoCheckTarget();
    }

    public EnemyTarget? GetTarget() => target;

    public void SetForceFocusTarget(EnemyTarget? t)
    {
        forceFocusTarget = t;
        DoCheckTarget();
    }

    /// <summary>A focus sensor stays; else the force-focus target; else what the level picks for this position.</summary>
    public virtual void DoCheckTarget()
    {
        if (target?.GetTargetType() == EnemyTargetType.FOCUS_SENSOR) return;
        if (forceFocusTarget is not null)
        {
            target = forceFocusTarget;
            return;
        }
        if (gameScene is not null && enemyTransform is not null) target = gameScene.CheckTarget(enemyTransform.Position, attackRange);
    }

    public void SetTargetOnSensor(EnemyTarget sensor)
    {
        if (target?.GetTargetType() is EnemyTargetType.SNEER_BOMB or EnemyTargetType.FOCUS_SENSOR) return;
        target = sensor;
        if (ReferenceEquals(state, WAIT_STATE) || ReferenceEquals(state, PATROL_STATE)) WakeUp();
    }

    public void ReleaseSensorTarget(SceneObject sensor)
    {
        if (!enemyObject.IsAlive() || target?.GetTransform() is not { } t || !ReferenceEquals(t.Owner, sensor)) return;
        target = null;
        DoCheckTarget();
    }

    public void WakeUp()
    {
        if (ReferenceEquals(state, PATROL_STATE)) SetState(CATCHING_STATE, true);
        else if (ReferenceEquals(state, WAIT_STATE)) SetState(WAKEUP_STATE, true);
        wakeupCallback?.Invoke();
    }

    /// <summary>The boss boomer's shout; other kinds never shout, so theirs is over at once.</summary>
    public virtual bool DoShout(float deltaTime) => true;
}
