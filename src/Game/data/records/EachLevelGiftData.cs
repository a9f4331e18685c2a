namespace DataCenter;

/// <summary>A gift of the per-level track: claimable (State 1) once its main-line level is passed, taken at 2.</summary>
public sealed class EachLevelGiftData
{
    public int ID;
    public int RequireLevel;
    public int[]? AwardItem;
    public int[]? AwardCount;
    public int State;
}
