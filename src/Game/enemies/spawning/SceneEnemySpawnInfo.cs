using Engine;

namespace Grimhold;

/// <summary>One member of a scene spawn group: how it begins, its patrol and its wake-up range.</summary>
public sealed class SceneEnemySpawnInfo : BaseEnemySpawnInfo
{
    public int aniID;
    public EnemyBornAction bornAction;
    public EnemyPatrolInfo patrolInfo = new();
    public float wakeupRadius;

    public SceneEnemySpawnInfo()
    {
    }

    public SceneEnemySpawnInfo(Transform trans, string typeName, int aniID)
    {
        this.aniID = aniID;
        this.trans = trans;
        type = Enemy.GetEnemyTypeByName(typeName);
    }
}
