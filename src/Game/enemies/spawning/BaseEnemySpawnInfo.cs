using Engine;

namespace Grimhold;

/// <summary>A spawn entry placed in the scene: where it appears, its sniper posts and its mission role.</summary>
public class BaseEnemySpawnInfo : BaseEnemySpawnData
{
    public Transform? trans;
    public List<SnipePatrolPointInfo> snipePatrolInfos = [];
    public float snipePatrolRadius = 3f;
    public bool keyEnemy;

    /// <summary>
    /// Where a sniper patroller appears: its first post, unless it has none or only an escape post, when it
    /// stays at its own place.
    /// </summary>
    public Transform? SnipePatrolPlace()
    {
        if (snipePatrolInfos.Count == 0 || (snipePatrolInfos.Count == 1 && snipePatrolInfos[0].isEscape)) return trans;
        return snipePatrolInfos[0].Transform;
    }
}
