namespace DataCenter;

/// <summary>A daily mission row; offered while the current main-line level's ID lies in <see cref="LevelRange"/>.</summary>
public sealed class DailyMission
{
    public int ID;
    public string? Describe;
    public DailyMissionType Type;
    public int TargetValue;
    public int[]? LevelRange;
    public int[]? AwardID;
    public int[]? AwardCount;
    public int CurrentValue;
    public int State;
}
