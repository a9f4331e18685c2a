using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// What the game scene needs of one live enemy. Spawners register enemies under their name ("E_" and the
/// enemy number); the game scene steps, pauses, damages and retargets them through this.
/// </summary>
public interface ILevelEnemy
{
    string name { get; }

    EnemyType enemyType { get; }

    float MaxHp { get; }

    float hp { get; }

    bool keyEnemy { get; }

    /// <summary>The target this enemy chases; the game scene rewrites it when the level's target changes.</summary>
    EnemyTarget? target { get; set; }

    Transform GetTransform();

    void DoLogic(float deltaTime);

    void Pause();

    void Resume();

    /// <summary>Sniper levels: stops agent and animator instead of pausing.</summary>
    void Freeze();

    /// <summary>Sniper levels: leaves the frozen pose and resumes the patrol.</summary>
    void DoChangeSnipePatrolAction();

    void DoChange2BulletTime(bool on);

    void OnHit(DamageProperty damage, WeaponType weapon, Vector3 hitPoint, Bone bone);

    void SetVisible(bool visible);

    /// <summary>Reports its death to its spawner, leaves the enemy table and hides its body.</summary>
    void RemoveImmediatelyWithCallBack();

    void SetTargetOnSensor(EnemyTarget sensor);

    void ReleaseSensorTarget(SceneObject sensor);

    void DoCheckTarget();
}
