namespace DataCenter;

/// <summary>A row of the enemy weight table; read with the stats and otherwise unused.</summary>
public sealed class EnemyProbability
{
    public EnemyDataType Type;
    public int[]? Weight;
    public int[]? WeightHard;
}
