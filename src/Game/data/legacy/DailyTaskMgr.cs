/*
 * Tracks one day's task counts, award flags and reward boxes, and stores them as separate
 * preference values. Most methods call Loaded first, which reads the stored book on first use and
 * clears it in memory if its date is not today. Points are not stored: GetDailyEnegeryNum works
 * them out from the counts, and the box methods compare that sum with the box thresholds. Changes
 * stay in memory until SaveDailyTaskRecorder runs.
 */
using System.Globalization;
using Engine;

namespace Grimhold;

/// <summary>
/// The older daily-task book: today's count per task, points for finished tasks and five reward
/// boxes opened by points. Nothing current calls it; the legacy game state counts spending in it.
/// </summary>
public sealed class DailyTaskMgr : Singleton<DailyTaskMgr>
{
    /// <summary>
    /// Points for a finished task, indexed by the DailyTask value like DailyMaxNum, so both arrays
    /// need one entry per member in enum order.
    /// </summary>
    public static readonly int[] DailyEnegery = { 10, 10, 10, 10, 10, 20, 10, 15, 15, 10, 10, 20 };
    /// <summary>
    /// The count that finishes a task: LOTTERY, value 4, needs 6 and then brings the 10 points at
    /// index 4 above.
    /// </summary>
    public static readonly int[] DailyMaxNum = { 3, 3, 3, 3, 6, 1, 1000, 10, 2, 40, 10, 1 };
    /// <summary>
    /// Points needed per box. Opening a box spends none, so 60 points make the first three boxes
    /// ready. The length also sets how many box flags are kept.
    /// </summary>
    public static readonly int[] DailyBoxNeedEnegery = { 20, 40, 60, 80, 100 };

    const string DefaultDate = "1970-1-1";
    const string TimesSuffix = "Times";
    const string IsGotSuffix = "IsGot";

    readonly int[] boxIsGot = new int[DailyBoxNeedEnegery.Length];
    /// <summary>
    /// Keyed by the enum member's name, which also forms the preference key: "LOTTERY" here is
    /// "LOTTERYTimes" in the store. Renaming a member would leave its stored count behind.
    /// </summary>
    readonly Dictionary<string, int> dailyTaskTimes = new();
    readonly Dictionary<string, int> dailyTaskIsGot = new();
    DateTime recorderDate;
    bool isLoad;

    /// <summary>Told whether a box is ready whenever a box is taken.</summary>
    public Action<bool>? RefreshDayMissionBtn { get; set; }

    public DateTime RecorderDate => recorderDate;

    /// <summary>Loads the book once; a book of another day starts afresh.</summary>
    public void LoadDailyTaskRecorder()
    {
        if (isLoad)
        {
            return;
        }

        isLoad = true;
        // With no stored date the default is used, which differs from today, so a first start ends
        // in the clearing below.
        recorderDate = ParseDate(Preferences.GetString(RecorderKey.DAILY_DATE_RECODER, DefaultDate));
        for (int i = 0; i < boxIsGot.Length; i++)
        {
            boxIsGot[i] = Preferences.GetInt(RecorderKey.DAILY_BOX_RECODER + i.ToString(CultureInfo.InvariantCulture), 0);
        }

        // Gives both dictionaries an entry for each task; the plain indexer reads elsewhere rely
        // on that and would throw for a missing key.
        foreach (var task in Enum.GetValues<DailyTask>())
        {
            dailyTaskTimes[task.ToString()] = Preferences.GetInt(task + TimesSuffix, 0);
            dailyTaskIsGot[task.ToString()] = Preferences.GetInt(task + IsGotSuffix, 0);
        }

        // Compares dates without the time. Any other day clears the book, a later one included, as
        // after the clock is set back.
        if (recorderDate.Date != WallClock.Now.Date)
        {
            ClearDailyTaskRecorder(WallClock.Now);
        }
    }

    /// <summary>A new book for <paramref name="day"/>: every count, award flag and box flag 0; nothing is written.</summary>
    public void ClearDailyTaskRecorder(DateTime day)
    {
        recorderDate = day.Date;
        Array.Clear(boxIsGot);
        foreach (var task in Enum.GetValues<DailyTask>())
        {
            dailyTaskTimes[task.ToString()] = 0;
            dailyTaskIsGot[task.ToString()] = 0;
        }
    }

    public void SaveDailyTaskRecorder()
    {
        // Loads before writing; otherwise an unloaded book would overwrite stored box flags with
        // zeros and fail on the empty dictionaries.
        Loaded();
        Preferences.SetString(RecorderKey.DAILY_DATE_RECODER, FormatDate(recorderDate));
        for (int i = 0; i < boxIsGot.Length; i++)
        {
            Preferences.SetInt(RecorderKey.DAILY_BOX_RECODER + i.ToString(CultureInfo.InvariantCulture), boxIsGot[i]);
        }

        foreach (var task in Enum.GetValues<DailyTask>())
        {
            Preferences.SetInt(task + TimesSuffix, dailyTaskTimes[task.ToString()]);
            Preferences.SetInt(task + IsGotSuffix, dailyTaskIsGot[task.ToString()]);
        }

        Preferences.Flush();
    }

    /// <summary>Counts a task; the book loads first if it has not, instead of failing.</summary>
    public void AddDailyTaskNum(DailyTask task, int num, bool save)
    {
        // Adds without a cap, so a count may pass its maximum; the points for the task do not grow
        // with it.
        Loaded()[task.ToString()] += num;
        if (save)
        {
            SaveDailyTaskRecorder();
        }
    }

    public int GetDailyTaskNum(DailyTask task) => Loaded()[task.ToString()];

    /// <summary>The points of every finished task (all twelve give 150).</summary>
    public int GetDailyEnegeryNum()
    {
        int points = 0;
        foreach (var task in Enum.GetValues<DailyTask>())
        {
            // A task gives all its points or none: 39 kills of 40 add 0, while 40 or more add 10.
            if (GetDailyTaskNum(task) >= DailyMaxNum[(int)task])
            {
                points += DailyEnegery[(int)task];
            }
        }

        return points;
    }

    public bool GetDilyTaskGot(DailyTask task)
    {
        Loaded();
        return dailyTaskIsGot[task.ToString()] == 1;
    }

    /// <summary>
    /// Only sets the flag in memory; it neither checks that the task is finished nor saves.
    /// </summary>
    public void SetDailyTaskGot(DailyTask task)
    {
        Loaded();
        dailyTaskIsGot[task.ToString()] = 1;
    }

    public bool GetDailyBoxGot(int index)
    {
        Loaded();
        return boxIsGot[index] == 1;
    }

    public void SetDailyBoxGot(int index)
    {
        Loaded();
        boxIsGot[index] = 1;
        // Runs after the flag is set, so the box just taken no longer counts as ready in the
        // answer passed on.
        RefreshDayMissionBtn?.Invoke(GetHasReadyBox());
    }

    /// <summary>
    /// Looks at the points alone, so a box already taken is still ready here; GetHasReadyBox adds
    /// that check.
    /// </summary>
    public bool GetBoxIsReady(int index) => GetDailyEnegeryNum() >= DailyBoxNeedEnegery[index];

    public bool GetHasReadyBox()
    {
        for (int i = 0; i < DailyBoxNeedEnegery.Length; i++)
        {
            if (GetBoxIsReady(i) && !GetDailyBoxGot(i))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Makes sure the book is loaded and returns the counts, so callers can index the result
    /// directly; others call it just for the loading.
    /// </summary>
    Dictionary<string, int> Loaded()
    {
        LoadDailyTaskRecorder();
        return dailyTaskTimes;
    }

    /// <summary>
    /// Writes no leading zeros, giving the form of DefaultDate, and avoids the culture's own date
    /// pattern so ParseDate can split at the dashes.
    /// </summary>
    static string FormatDate(DateTime date)
        => string.Join("-", date.Year.ToString(CultureInfo.InvariantCulture), date.Month.ToString(CultureInfo.InvariantCulture), date.Day.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Text without three plain numbers, or with a month or day that does not exist, such as month
    /// 13, gives the default day, so the book counts as old and is cleared.
    /// </summary>
    static DateTime ParseDate(string text)
    {
        var parts = text.Split('-');
        return parts.Length == 3 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int y)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int m)
               && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int d)
               && m is >= 1 and <= 12 && d >= 1 && d <= DateTime.DaysInMonth(System.Math.Clamp(y, 1, 9999), m)
            ? new DateTime(y, m, d)
            : new DateTime(1970, 1, 1);
    }
}
