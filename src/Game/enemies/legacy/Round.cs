namespace Grimhold;

/// <summary>One round of a wave of the older wave description.</summary>
public sealed class Round
{
    public List<EnemyInfo> EnemyInfos = new();
    public float intermission;
}
