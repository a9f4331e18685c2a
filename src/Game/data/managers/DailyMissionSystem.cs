namespace DataCenter;

/// <summary>
/// Today's missions, chosen by the current main-line level. This holds the day's rebuild that the
/// daily refresh and the levels call; progress, awards and the page's order join it later.
/// </summary>
public static class DailyMissionSystem
{
    public const string SaveKey = "SAVE_KEY_DAILYMISSION";

    static Tables? tables;

    static Tables Data => tables ?? Load();

    /// <summary>Today's missions, a subset of the table's rows (the same objects).</summary>
    public static List<DailyMission> CurrentMissions => Data.Current;

    /// <summary>A new day: every mission back to 0, today's list rebuilt from the current main-line level's ID; saves.</summary>
    public static void ResetDailyMission()
    {
        var data = Data;
        int id = CheckpointDataManager.GetCurrentCheckpoint()?.ID ?? 0;
        data.Current.Clear();
        foreach (var mission in data.Missions)
        {
            mission.CurrentValue = 0;
            mission.State = 0;
            if (mission.LevelRange is { Length: >= 2 } range && range[0] <= id && id <= range[1])
            {
                data.Current.Add(mission);
            }
        }

        Save();
    }

    static void Save()
    {
        var rows = Data.Current.ConvertAll(m => new DailyMissionSaveData { ID = m.ID, CurrentValue = m.CurrentValue, State = m.State });
        DataManager.SaveToJson(SaveKey, rows);
    }

    static Tables Load()
    {
        var loaded = new Tables(DataManager.ParseOptionalXmlData<DailyMission>("DailyMission"));
        tables = loaded;
        foreach (var row in DataManager.ReadSavedList<DailyMissionSaveData>(SaveKey) ?? new List<DailyMissionSaveData>())
        {
            if (loaded.Missions.Find(m => m.ID == row.ID) is { } mission && !loaded.Current.Contains(mission))
            {
                mission.CurrentValue = row.CurrentValue;
                mission.State = row.State;
                loaded.Current.Add(mission);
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
