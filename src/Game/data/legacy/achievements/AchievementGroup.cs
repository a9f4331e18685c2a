using Engine;

namespace Grimhold.Legacy;

/// <summary>The live state of one older achievement; its five values live only in the preference store, keyed by the kind's name.</summary>
public sealed class AchievementGroup
{
    public AchievementGroup(AchievementInfo info)
    {
        achievementInfo = info;
    }

    public AchievementInfo achievementInfo;
    public int totalProcess;
    public AchievementItem? nextItem;

    string Key => achievementInfo.AchiveType.ToString();

    public int currentIndex { get => Preferences.GetInt(Key, 0); set => Preferences.SetInt(Key, value); }

    public bool isComplete { get => Preferences.GetInt(Key + "_isComplete", 0) == 1; set => Preferences.SetInt(Key + "_isComplete", value ? 1 : 0); }

    public bool isReceive { get => Preferences.GetInt(Key + Key, 0) == 1; set => Preferences.SetInt(Key + Key, value ? 1 : 0); }

    public int showIndex { get => Preferences.GetInt(Key + "_isShow", 0); set => Preferences.SetInt(Key + "_isShow", value); }

    public int tempShowIndex { get => Preferences.GetInt(Key + "_tempShowIndex", 0); set => Preferences.SetInt(Key + "_tempShowIndex", value); }

    /// <summary>The target of a stage; a stage the list lacks has none (never reached).</summary>
    public double TargetAt(int index)
        => index >= 0 && index < achievementInfo.AchiItems.Length ? achievementInfo.AchiItems[index].Count : double.PositiveInfinity;
}
