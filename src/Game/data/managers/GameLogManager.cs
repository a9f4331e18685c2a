namespace DataCenter;

/// <summary>
/// Local counters of page transitions and counted actions under "GameLogDatas". Nothing is sent
/// anywhere; the other usage-log operations do nothing.
/// </summary>
public static class GameLogManager
{
    public const string SaveKey = "GameLogDatas";
    public const string FirstRunFlag = "InitGameLog";

    static List<LogData>? logs;

    static List<LogData> Logs => logs ?? Load();

    /// <summary>Counts the pair <paramref name="current"/>_<paramref name="next"/> (a null word counts as empty) and saves.</summary>
    public static void SendPageLog(string? current, string? next)
    {
        string name = (current ?? "") + "_" + (next ?? "");
        var log = GetLog(name);
        if (log == null)
        {
            log = new LogData { Name = name, Count = 0 };
            Logs.Add(log);
        }

        log.Count += 1;
        Save();
    }

    public static LogData? GetLog(string name) => Logs.Find(log => log.Name == name);

    public static void SendCostLog(int type, int count, int itemID, int tag)
    {
    }

    public static void SendGameOverLog(bool iswin, int revive)
    {
    }

    public static void StartGameLog()
    {
    }

    public static void SendCheckpointLog(bool _success, int id)
    {
    }

    public static void SendSnipeLog(int type)
    {
    }

    public static void SendLotteryLog(int type)
    {
    }

    static readonly SavedRows<LogData, LogData> Saved = new(SaveKey, FirstRunFlag, log => log, (rows, saved) => rows.AddRange(saved));

    static void Save() => Saved.Save(Logs);

    static List<LogData> Load()
    {
        logs = new List<LogData>();
        Saved.Load(logs);
        return logs;
    }

    internal static void Unload() => logs = null;
}
