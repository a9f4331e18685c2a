namespace Grimhold;

/// <summary>One entry of a round of the older wave description.</summary>
public sealed class EnemyInfo
{
    public EnemyType EType;
    public int Count;
    public SpawnFromType From;
}
