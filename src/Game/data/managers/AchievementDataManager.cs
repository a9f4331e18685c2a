namespace DataCenter;

/// <summary>
/// Long-term achievements counted from reported events. This holds the reporting that other
/// managers feed; the page's claims and texts join it later.
/// </summary>
public static class AchievementDataManager
{
    public const string SaveKey = "AchievementDatas";
    public const string FirstRunFlag = "InitAchievementData";

    static List<AchievementData>? achievements;

    /// <summary>The live list: not completed first, then reached first, then by ID.</summary>
    public static List<AchievementData> Achievements => achievements ?? Load();

    public static AchievementData? GetAchievementData(AchievementType type) => Achievements.Find(a => a.Type == type);

    public static AchievementData? GetAchievementData(int id) => Achievements.Find(a => a.ID == id);

    /// <summary>Reports an event: Tag 1 adds the value, Tag 2 replaces the count; reaching the stage's target marks it reached.</summary>
    public static void SetAchievementValue(AchievementType type, int value)
    {
        var achievement = GetAchievementData(type);
        if (achievement == null)
        {
            return;
        }

        if (achievement.Tag == 2)
        {
            achievement.CurrentValue = value;
        }
        else if (achievement.Tag == 1)
        {
            achievement.CurrentValue = (int)Math.Clamp((long)achievement.CurrentValue + value, int.MinValue, int.MaxValue);
        }

        var targets = achievement.TargetValue ?? Array.Empty<int>();
        if (!achievement.Completed && achievement.Level >= 0 && achievement.Level < targets.Length
            && achievement.CurrentValue >= targets[achievement.Level])
        {
            achievement.Reached = true;
        }

        Save();
        Sort();
    }

    static void Sort()
        => Achievements.Sort((a, b) =>
            a.Completed != b.Completed ? (a.Completed ? 1 : -1)
            : a.Reached != b.Reached ? (a.Reached ? -1 : 1)
            : a.ID.CompareTo(b.ID));

    static void Save()
    {
        var rows = Achievements.ConvertAll(a => new AchievementSaveData { ID = a.ID, CurrentValue = a.CurrentValue, Level = a.Level, Reached = a.Reached, Completed = a.Completed });
        DataManager.SaveToJson(SaveKey, rows);
    }

    static List<AchievementData> Load()
    {
        var loaded = DataManager.ParseOptionalXmlData<AchievementData>("AchievementData");
        achievements = loaded;
        var saved = DataManager.ReadSavedRowsUnlessFirstRun<AchievementSaveData>(FirstRunFlag, SaveKey);
        if (saved == null)
        {
            Save();
            return loaded;
        }

        SavedRowMatching.ById(loaded, achievement => achievement.ID, saved, row => row.ID, (achievement, row) =>
        {
            achievement.CurrentValue = row.CurrentValue;
            achievement.Level = row.Level;
            achievement.Reached = row.Reached;
            achievement.Completed = row.Completed;
        });

        Sort();
        return loaded;
    }

    internal static void Unload() => achievements = null;
}
