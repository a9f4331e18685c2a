using System.Globalization;
using Engine;

namespace DataCenter;

/// <summary>
/// Long-term achievements: each counts one kind of event through staged targets with an award per
/// stage. Reports come from gameplay and the other managers; the page takes the awards.
/// </summary>
public static class AchievementDataManager
{
    public const string SaveKey = "AchievementDatas";
    public const string FirstRunFlag = "InitAchievementData";
    public const string ValuePlaceholder = "#value#";

    static readonly SavedRows<AchievementData, AchievementSaveData> Saved = new(SaveKey, FirstRunFlag,
        a => new AchievementSaveData { ID = a.ID, CurrentValue = a.CurrentValue, Level = a.Level, Reached = a.Reached, Completed = a.Completed },
        (rows, saved) => SavedRowMatching.ById(rows, achievement => achievement.ID, saved, row => row.ID, (achievement, row) =>
        {
            achievement.CurrentValue = row.CurrentValue;
            achievement.Level = row.Level;
            achievement.Reached = row.Reached;
            achievement.Completed = row.Completed;
            Reconcile(achievement);
        }));

    static List<AchievementData>? achievements;

    /// <summary>The live list: not completed first, then reached first, then by ID (table order until the first change of a new profile).</summary>
    public static List<AchievementData> Achievements => achievements ?? Load();

    public static AchievementData? GetAchievementData(AchievementType type) => Achievements.Find(a => a.Type == type);

    public static AchievementData? GetAchievementData(int id) => Achievements.Find(a => a.ID == id);

    public static int StageCount(AchievementData data) => data.TargetValue?.Length ?? 0;

    /// <summary>Reports an event: Tag 1 adds the value, Tag 2 replaces the count; the stage is reached while the count meets its target.</summary>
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

        if (!achievement.Completed && TargetAt(achievement, achievement.Level) is { } target)
        {
            // A replaced count can fall back below the target: the award is no longer waiting.
            if (achievement.CurrentValue >= target) achievement.Reached = true;
            else if (achievement.Tag == 2) achievement.Reached = false;
        }

        Save();
        Sort();
    }

    /// <summary>True while some award is waiting (the hub's notice mark).</summary>
    public static bool CheckAchievement() => Achievements.Exists(a => a.Reached && !a.Completed);

    /// <summary>The award of the current stage: item and count, or null when nothing is waiting.</summary>
    public static (int Item, int Count)? GetCurrentAward(AchievementData data)
    {
        if (!data.Reached || data.Completed || data.AwardItem == null || data.AwardCount == null
            || data.Level < 0 || data.Level >= data.AwardItem.Length || data.Level >= data.AwardCount.Length)
        {
            return null;
        }

        return (data.AwardItem[data.Level], data.AwardCount[data.Level]);
    }

    /// <summary>
    /// Records that the current stage's award was taken (the page grants it first): the next stage
    /// starts, already reached when the count meets it; after the last stage the achievement is
    /// completed. A stage that is not reached, or a completed achievement, takes nothing.
    /// </summary>
    public static bool EarnAward(AchievementData data)
    {
        if (!data.Reached || data.Completed)
        {
            return false;
        }

        data.Level += 1;
        if (TargetAt(data, data.Level) is { } target)
        {
            data.Reached = data.CurrentValue >= target;
        }
        else
        {
            data.Completed = true;
        }

        Save();
        Sort();
        return true;
    }

    /// <summary>The description text; "#value#" becomes the current stage's target while a stage remains.</summary>
    public static string GetDescribe(AchievementData data) => GetDescribe(data, key => Grimhold.Singleton<Grimhold.GlobalData>.Instance?.GetText(key) ?? key);

    public static string GetDescribe(AchievementData data, Func<string, string> getText)
    {
        string text = getText(data.Describe ?? "");
        if (text.Contains(ValuePlaceholder, StringComparison.Ordinal) && TargetAt(data, data.Level) is { } target)
        {
            text = text.Replace(ValuePlaceholder, target.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }

        return text;
    }

    static int? TargetAt(AchievementData data, int level)
        => data.TargetValue is { } targets && level >= 0 && level < targets.Length ? targets[level] : null;

    static void Sort()
        => Achievements.Sort((a, b) =>
            a.Completed != b.Completed ? (a.Completed ? 1 : -1)
            : a.Reached != b.Reached ? (a.Reached ? -1 : 1)
            : a.ID.CompareTo(b.ID));

    static void Save() => Saved.Save(Achievements);

    static List<AchievementData> Load()
    {
        var loaded = DataManager.ParseXmlData<AchievementData>("AchievementData");
        achievements = loaded;
        if (Saved.Load(loaded))
        {
            Sort();
        }

        return loaded;
    }

    /// <summary>Saved progress past the stages the table now has counts as every stage taken.</summary>
    static void Reconcile(AchievementData achievement)
    {
        int stages = StageCount(achievement);
        if (achievement.Level < 0 || (achievement.Level >= stages && !achievement.Completed))
        {
            Log.Error($"{SaveKey}: achievement {achievement.ID} was saved at stage {achievement.Level} but the table has {stages}; it loads as completed.");
            achievement.Level = Math.Clamp(achievement.Level, 0, stages);
            achievement.Completed = achievement.Level >= stages;
            achievement.Reached = !achievement.Completed && achievement.CurrentValue >= achievement.TargetValue![achievement.Level];
        }
    }

    internal static void Unload() => achievements = null;
}
