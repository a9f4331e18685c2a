using Engine;

namespace Grimhold;

/// <summary>A post of a sniper-level patrol route: what the enemy does here and where it walks next.</summary>
public sealed class SnipePatrolPointInfo : Component
{
    public string waitAction = "";
    public float waitTime;
    public string patrolAnimationName = "";
    public float speed = 1f;
    public Transform? nextPoint;
    public bool isEscape;
    public bool removeAndDetectMission;
    [Transient] public float tempWait;

    public void Reset() => tempWait = waitTime;

    public bool InWait() => tempWait > 0f;

    public void DoLogic(float dt) => tempWait -= dt;
}
