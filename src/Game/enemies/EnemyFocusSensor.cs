/*
 * Acts as an enemy target that a level object can switch on and off. Enabling creates a scheduler,
 * OnStep advances it, and its callback offers this sensor to the game scene; disabling drops the
 * scheduler and has the scene release enemies by the owner object. Hits, pausing and revival have
 * no effect on it.
 */
using Engine;

namespace Grimhold;

/// <summary>A lure in the level: while enabled it draws every enemy to itself; disabled, it lets them go.</summary>
public sealed class EnemyFocusSensor : Component, EnemyTarget
{
    public float sensorRadius = 5f;
    [Transient] private TimeScheduler? updateEnemy;

    protected override void OnEnabled() => updateEnemy = new TimeScheduler(0.5f, 0f, DoCheckEnemyDistances, null);

    protected override void OnDisabled()
    {
        updateEnemy = null;
        GameApp.GetInstance().GetGameScene()?.ReleaseEnemyTargetOnSensor(Owner);
    }

    protected override void OnStep() => updateEnemy?.DoUpdate(GameTime.Delta);

    public void DoCheckEnemyDistances() => GameApp.GetInstance().GetGameScene()?.SetEnemyTargetOnSensor(this);

    public void OnHit(float damage, bool isCritical, AttackType type)
    {
    }

    public Transform GetTransform() => Transform;

    public void DoRevive()
    {
    }

    public void DoPause()
    {
    }

    public void DoResume()
    {
    }

    public bool IsVisible() => Owner.ActiveSelf;

    public EnemyTargetType GetTargetType() => EnemyTargetType.FOCUS_SENSOR;
}
