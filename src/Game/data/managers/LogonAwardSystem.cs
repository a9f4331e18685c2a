using Engine;

namespace DataCenter;

/// <summary>
/// The thirty-day log-on calendar: each new local date makes the next award claimable; claimable
/// awards pile up until the page takes them; after the last row the calendar gives nothing more.
/// </summary>
public static class LogonAwardSystem
{
    public const string SaveKey = "LogonAwardSystemSaveKey";
    public const string DaysKey = "LogonDaysSaveKey";
    public const string FirstRunFlag = "InitLogonAwardSystem";
    public const int CalendarDays = 30;

    /// <summary>The row of the calendar's final award, shown by the page (a weapon).</summary>
    public const int FinalAwardIndex = 19;

    /// <summary>The days the loading page may advertise, in order.</summary>
    public static readonly int[] RecommendDays = { 2, 3, 10, 20, 30 };

    static readonly SavedRows<LogonAward, LogonSaveData> Saved = new(SaveKey, FirstRunFlag,
        award => new LogonSaveData { ID = award.ID, State = award.State },
        (rows, saved) => SavedRowMatching.ById(rows, award => award.ID, saved, row => row.ID, (award, row) => award.State = row.State));

    static Tables? tables;

    public static List<LogonAward> LogonAwards => Data.Awards;

    /// <summary>Dates on which the game was started since the calendar began (not clamped).</summary>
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

    public static LogonAward? GetLogonAward(int id) => Data.Awards.Find(award => award.ID == id);

    /// <summary>The day count clamped to 0..30; the clamped value also replaces the count in memory.</summary>
    public static int GetLogonDays()
    {
        Data.LogonDays = Math.Clamp(Data.LogonDays, 0, CalendarDays);
        return Data.LogonDays;
    }

    /// <summary>The award of the day the count stands at; null before the first day or past the table.</summary>
    public static LogonAward? GetCurrentLogonAward() => Data.LogonDays == 0 ? null : GetLogonAward(Data.LogonDays);

    public static bool CanReceive() => Data.Awards.Exists(award => award.State == 1);

    /// <summary>
    /// Records that the page took the award (it grants first): taken, and counted for this run; saves.
    /// Only a claimable award is taken; anything else is refused so an award is paid once.
    /// </summary>
    public static bool SetAwardReceived(LogonAward data)
    {
        if (data.State != 1)
        {
            Log.Warning($"Log-on award of day {data.ID} is not claimable (state {data.State}).");
            return false;
        }

        data.State = 2;
        data.ReceiveTimes += 1;
        Save();
        return true;
    }

    /// <summary>True while today's award was taken exactly once in this run: the page offers it once more for a video.</summary>
    public static bool CanReceiveAgain() => GetCurrentLogonAward() is { State: 2, ReceiveTimes: 1 };

    /// <summary>Records the second, video-paid grant of today's award, so it is offered only once.</summary>
    public static bool SetAwardReceivedAgain() => GetCurrentLogonAward() is { } today && SetAwardReceivedAgain(today);

    /// <summary>
    /// Records the second, video-paid grant of a day taken once in this run (the day cells offer it for any
    /// such day, the close button for today's); anything else is refused, so it is paid once.
    /// </summary>
    public static bool SetAwardReceivedAgain(LogonAward award)
    {
        if (award is not { State: 2, ReceiveTimes: 1 })
        {
            return false;
        }

        award.ReceiveTimes += 1;
        return true;
    }

    /// <summary>The award of the first recommended day after the current count; null from day 30 on.</summary>
    public static LogonAward? GetRecommendAward()
    {
        if (Data.LogonDays >= CalendarDays)
        {
            return null;
        }

        foreach (int day in RecommendDays)
        {
            if (day > Data.LogonDays)
            {
                return GetLogonAward(day);
            }
        }

        return null;
    }

    static void Save()
    {
        var data = Data;
        Saved.Save(data.Awards);
        Preferences.SetInt(DaysKey, data.LogonDays);
    }

    static Tables Load()
    {
        var loaded = new Tables(DataManager.ParseXmlData<LogonAward>("LogonAward"));
        tables = loaded;
        if (Saved.Load(loaded.Awards, awards => awards.ForEach(award => award.State = 0)))
        {
            loaded.LogonDays = Preferences.GetInt(DaysKey, 0);
        }
        else
        {
            loaded.LogonDays = 0;
            Preferences.SetInt(DaysKey, 0);
        }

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
