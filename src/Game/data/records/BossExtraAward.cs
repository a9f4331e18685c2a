namespace DataCenter;

/// <summary>An award that a won boss level may add; <see cref="Index"/> is the boss level's ID.</summary>
public sealed class BossExtraAward
{
    public int ID;
    public int Index;
    public int AwardID;
    public int AwardCount;
    public int AwardWeight;
}
