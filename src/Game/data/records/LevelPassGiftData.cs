namespace DataCenter;

/// <summary>A gift of the level-pass chain, taken in table order once its level has been passed.</summary>
public sealed class LevelPassGiftData
{
    public int ID;
    public string? Describe;
    public int RequireLevel;
    public int[]? AwardID;
    public int[]? AwardCount;
    public bool Received;
}
