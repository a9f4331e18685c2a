namespace Grimhold.Legacy;

/// <summary>One older staged achievement; <see cref="Desc"/> is a format whose placeholder 0 takes the stage's target.</summary>
public sealed class AchievementInfo
{
    public AchievementInfo()
    {
    }

    public AchievementInfo(AchievementType type, string name, string desc, AchievementItem[] items)
    {
        AchiveType = type;
        Name = name;
        Desc = desc;
        AchiItems = items;
    }

    public AchievementType AchiveType;
    public string? Name;
    public string? Desc;
    public AchievementItem[] AchiItems = Array.Empty<AchievementItem>();
}
