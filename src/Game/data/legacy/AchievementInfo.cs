namespace Grimhold;

/// <summary>One entry of the oldest fixed achievement set.</summary>
public sealed class AchievementInfo
{
    public AchieveType type;
    public int upperlimit;
    public string? desc;
    public string? title;
    public bool submitting;
    public bool complete;
}
