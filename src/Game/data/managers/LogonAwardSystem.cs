using Engine;

namespace DataCenter;

/// <summary>
/// The thirty-day log-on calendar. This holds the day count that the daily refresh advances;
/// claiming and the page's questions join it later.
/// </summary>
public static class LogonAwardSystem
{
    public const string SaveKey = "LogonAwardSystemSaveKey";
    public const string DaysKey = "LogonDaysSaveKey";
    public const string FirstRunFlag = "InitLogonAwardSystem";

    static Tables? tables;

    public static List<LogonAward> LogonAwards => Data.Awards;

    /// <summary>Dates on which the game was started since the calendar began.</summary>
    public static int LogonDays => Data.LogonDays;

    static Tables Data => tables ?? Load();

    /// <summary>A new log-on date: one more day, and the next award of the calendar becomes claimable; saves.</summary>
    public static void SetLogon()
    {
        var data = Data;
        data.LogonDays += 1;
        if (data.Awards.Find(award => award.State == 0) is { } next)
        {
            next.State = 1;
        }

        Save();
    }

    static void Save()
    {
        var data = Data;
        DataManager.SaveToJson(SaveKey, data.Awards.ConvertAll(award => new LogonSaveData { ID = award.ID, State = award.State }));
        Preferences.SetInt(DaysKey, data.LogonDays);
    }

    static Tables Load()
    {
        var loaded = new Tables(DataManager.ParseOptionalXmlData<LogonAward>("LogonAward"));
        tables = loaded;
        var saved = DataManager.ReadSavedRowsUnlessFirstRun<LogonSaveData>(FirstRunFlag, SaveKey);
        if (saved == null)
        {
            loaded.Awards.ForEach(award => award.State = 0);
            loaded.LogonDays = 0;
            Save();
            return loaded;
        }

        loaded.LogonDays = Preferences.GetInt(DaysKey, 0);
        SavedRowMatching.ById(loaded.Awards, award => award.ID, saved, row => row.ID, (award, row) => award.State = row.State);

        return loaded;
    }

    internal static void Unload() => tables = null;

    sealed class Tables
    {
        public Tables(List<LogonAward> awards)
        {
            Awards = awards;
        }

        public List<LogonAward> Awards { get; }

        public int LogonDays { get; set; }
    }
}
