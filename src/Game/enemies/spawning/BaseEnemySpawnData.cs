namespace Grimhold;

/// <summary>One spawn entry as the content states it.</summary>
public class BaseEnemySpawnData
{
    public EnemyType type;
    public EnemyBornAction bAction;
    public int startAniID;
    public int dataID = -1;

    /// <summary>The entry's weight in the automatic spawners' weighted draw.</summary>
    public float wi = 1f;

    public BaseEnemySpawnData()
    {
    }

    public BaseEnemySpawnData(EnemyType type, EnemyBornAction bAction, int startAniID, int dataID)
    {
        this.type = type;
        this.bAction = bAction;
        this.startAniID = startAniID;
        this.dataID = dataID;
    }
}
