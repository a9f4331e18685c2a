namespace DataCenter;

/// <summary>Base hit points and damage of one enemy kind, one value per difficulty column (a level's DataID).</summary>
public sealed class EnemyData
{
    public int ID;
    public string? Name;
    public string? Describe;
    public string? Icon;
    public EnemyDataType Type;
    public int[]? HP;
    public int[]? Damage;
    public int Interval;
}
