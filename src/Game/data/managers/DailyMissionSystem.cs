using Engine;

namespace DataCenter;

/// <summary>
/// Today's missions: the table rows whose level range holds the current main-line level, their
/// progress from reported events, and the day's order. The page grants the awards.
/// </summary>
public static class DailyMissionSystem
{
    public const string SaveKey = "SAVE_KEY_DAILYMISSION";

    static Tables? tables;

    static Tables Data => tables ?? Load();

    /// <summary>Today's missions, a subset of the table's rows (the same objects), in the day's current order.</summary>
    public static List<DailyMission> CurrentMissions => Data.Current;

    public static List<DailyMission> Missions => Data.Missions;

    /// <summary>Today's missions, sorted first: COMPLETE_ALL, FACEBOOK_SHARE, WATCH_VIDEO, then done, running, taken, then by kind.</summary>
    public static List<DailyMission> GetCurrentMissions()
    {
        Sort();
        return Data.Current;
    }

    /// <summary>There is no single current mission.</summary>
    public static DailyMission? GetCurrentDailyMission() => null;

    /// <summary>
    /// A new day: every mission back to 0 and today's list rebuilt from the current main-line level;
    /// saves. With <paramref name="keepDone"/> (the rebuild after the first win of chapter 1 level 5,
    /// on the same day) missions already done keep their state: a waiting award stays claimable even
    /// out of the new range, and a taken one is not offered again; running ones start afresh.
    /// </summary>
    public static void ResetDailyMission(bool keepDone = false)
    {
        var data = Data;
        int id = CheckpointDataManager.GetCurrentCheckpoint()?.ID ?? 0;
        var previous = keepDone ? new List<DailyMission>(data.Current) : new List<DailyMission>();
        data.Current.Clear();
        foreach (var mission in data.Missions)
        {
            bool inRange = InRange(mission, id);
            if (previous.Contains(mission) && (mission.State == 1 || (mission.State == 2 && inRange)))
            {
                data.Current.Add(mission);
                continue;
            }

            mission.CurrentValue = 0;
            mission.State = 0;
            if (inRange)
            {
                data.Current.Add(mission);
            }
        }

        Save();
    }

    static bool InRange(DailyMission mission, int id)
        => mission.LevelRange is { Length: >= 2 } range && range[0] <= id && id <= range[1];

    /// <summary>Progress for every running mission of the kind; a report that leaves none running completes COMPLETE_ALL; sorts and saves.</summary>
    public static void SetDailyMission(DailyMissionType type, int value)
    {
        foreach (var mission in Data.Current)
        {
            if (mission.Type != type || mission.State != 0)
            {
                continue;
            }

            mission.CurrentValue = (int)Math.Clamp((long)mission.CurrentValue + value, int.MinValue, int.MaxValue);
            if (mission.CurrentValue >= mission.TargetValue)
            {
                mission.State = 1;
                if (IsAllComplete())
                {
                    SetAllMissionComplete();
                }
            }
        }

        Sort();
        Save();
    }

    /// <summary>
    /// Marks a done mission's award taken (the page grants it after); sorts and saves. A mission
    /// that is not today's or not done is refused, so an award is paid once and only when earned.
    /// </summary>
    public static bool GetAward(DailyMission mission)
    {
        if (mission.State != 1 || !Data.Current.Contains(mission))
        {
            Log.Warning($"Daily mission {mission.ID} has no award to take (state {mission.State}).");
            return false;
        }

        mission.State = 2;
        Sort();
        Save();
        return true;
    }

    public static bool HasMissionCompleted() => Data.Current.Exists(m => m.State == 1);

    public static void GetSameStateMissions(List<DailyMission> list, int state)
        => list.AddRange(Data.Current.FindAll(m => m.State == state));

    /// <summary>True when no mission of today other than COMPLETE_ALL is still running.</summary>
    public static bool IsAllComplete() => !Data.Current.Exists(m => m.Type != DailyMissionType.COMPLETE_ALL && m.State == 0);

    public static void SetAllMissionComplete()
    {
        foreach (var mission in Data.Current)
        {
            if (mission.Type == DailyMissionType.COMPLETE_ALL && mission.State == 0)
            {
                mission.CurrentValue = mission.TargetValue;
                mission.State = 1;
            }
        }

        Save();
    }

    static void Sort() => Data.Current.Sort(Compare);

    internal static int Compare(DailyMission a, DailyMission b)
    {
        int order = First(a, b, m => m.Type == DailyMissionType.COMPLETE_ALL);
        order = order != 0 ? order : First(a, b, m => m.Type == DailyMissionType.FACEBOOK_SHARE);
        order = order != 0 ? order : First(a, b, m => m.Type == DailyMissionType.WATCH_VIDEO);
        order = order != 0 ? order : First(a, b, m => m.State == 1);
        order = order != 0 ? order : First(a, b, m => m.State == 0);
        order = order != 0 ? order : First(a, b, m => m.State == 2);
        return order != 0 ? order : ((int)a.Type).CompareTo((int)b.Type);
    }

    static int First(DailyMission a, DailyMission b, Predicate<DailyMission> key)
        => key(a) == key(b) ? 0 : key(a) ? -1 : 1;

    static void Save()
    {
        var rows = Data.Current.ConvertAll(m => new DailyMissionSaveData { ID = m.ID, CurrentValue = m.CurrentValue, State = m.State });
        DataManager.SaveToJson(SaveKey, rows);
    }

    static Tables Load()
    {
        var loaded = new Tables(DataManager.ParseXmlData<DailyMission>("DailyMission"));
        foreach (var mission in loaded.Missions)
        {
            if (mission.LevelRange is not { Length: >= 2 })
            {
                Log.Error($"DataConfig/DailyMission.xml: mission {mission.ID} needs two LevelRange values; it is never offered.");
            }
        }

        tables = loaded;

        // Today's missions come back in table order; the page sorts them when it asks.
        var saved = DataManager.ReadSavedList<DailyMissionSaveData>(SaveKey) ?? new List<DailyMissionSaveData>();
        foreach (var mission in loaded.Missions)
        {
            foreach (var row in saved)
            {
                if (row.ID != mission.ID)
                {
                    continue;
                }

                mission.CurrentValue = row.CurrentValue;
                mission.State = row.State;
                if (!loaded.Current.Contains(mission))
                {
                    loaded.Current.Add(mission);
                }
            }
        }

        return loaded;
    }

    internal static void Unload() => tables = null;

    sealed class Tables
    {
        public Tables(List<DailyMission> missions)
        {
            Missions = missions;
        }

        public List<DailyMission> Missions { get; }

        public List<DailyMission> Current { get; } = new();
    }
}
