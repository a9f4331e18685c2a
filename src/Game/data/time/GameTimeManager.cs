using System.Globalization;
using Engine;

namespace DataCenter;

/// <summary>
/// Named date-time stamps ("Time_" + name) and texts of the local now. Stamps are written in one
/// invariant form so they read back after a change of language or region.
/// </summary>
public static class GameTimeManager
{
    public const string KeyPrefix = "Time_";

    /// <summary>The form every stamp is written in: local date and time with milliseconds, culture-free.</summary>
    public const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";

    static readonly string[] invariantForms = { StampFormat, "yyyy-MM-dd HH:mm:ss", "yyyy-MM-ddTHH:mm:ss.FFFFFFF" };

    public static void RecordTime(string name)
        => Preferences.SetString(KeyPrefix + name, WallClock.Now.ToString(StampFormat, CultureInfo.InvariantCulture));

    /// <summary>Seconds from the stamp to now (negative for a stamp in the future); 0 without a stamp or with an unreadable one.</summary>
    public static double CalculateTimeToNow(string name)
    {
        string key = KeyPrefix + name;
        if (!Preferences.HasKey(key))
        {
            return 0;
        }

        if (!TryReadStamp(Preferences.GetString(key), out var stamp))
        {
            DataManager.KeepUnreadable(key, "not a date and time");
            return 0;
        }

        return (WallClock.Now - stamp).TotalSeconds;
    }

    /// <summary>Reads a stamp: the invariant form first, then what older builds wrote in the device culture.</summary>
    internal static bool TryReadStamp(string text, out DateTime stamp)
    {
        if (DateTime.TryParseExact(text, invariantForms, CultureInfo.InvariantCulture, DateTimeStyles.None, out stamp))
        {
            return true;
        }

        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out stamp)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out stamp);
    }

    public static string? getCurrentTime(CurrentTime part)
    {
        var now = WallClock.Now;
        string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);
        return part switch
        {
            CurrentTime.Year => Two(now.Year % 100),
            CurrentTime.Month => Two(now.Month),
            CurrentTime.Day => Two(now.Day),
            CurrentTime.Hour => Two(now.Hour),
            CurrentTime.Minute => Two(now.Minute),
            CurrentTime.Second => Two(now.Second),
            CurrentTime.Millisecond => Two(now.Millisecond / 10),
            CurrentTime.Date => $"{Two(now.Year % 100)}.{Two(now.Month)}.{Two(now.Day)}",
            CurrentTime.Time => $"{Two(now.Hour)}.{Two(now.Minute)}.{Two(now.Second)}",
            CurrentTime.All => $"{Two(now.Year % 100)}.{Two(now.Month)}.{Two(now.Day)}.{Two(now.Hour)}.{Two(now.Minute)}.{Two(now.Second)}",
            _ => null,
        };
    }

    /// <summary>Seconds left until the next local midnight.</summary>
    public static int GetLeftSecondsToday()
    {
        var now = WallClock.Now;
        return 86400 - (int)(now - now.Date).TotalSeconds;
    }

    /// <summary>Hours, minutes and seconds joined by ":", each at least two digits; hours are not limited.</summary>
    public static string ConvertToString(int seconds)
    {
        int h = seconds / 3600;
        int m = seconds % 3600 / 60;
        int s = seconds % 3600 % 60;
        return string.Join(":", h.ToString("00", CultureInfo.InvariantCulture), m.ToString("00", CultureInfo.InvariantCulture), s.ToString("00", CultureInfo.InvariantCulture));
    }

    public static int getTodayOfYear() => WallClock.Now.DayOfYear;

    /// <summary>"h.m.s", "m.s" or "s" to seconds; more than three parts give 0.</summary>
    public static int ConvertToSceond(string time)
    {
        var parts = time.Split('.');
        var values = Array.ConvertAll(parts, NumberText.ParseInt);
        return values.Length switch
        {
            1 => values[0],
            2 => values[0] * 60 + values[1],
            3 => values[0] * 3600 + values[1] * 60 + values[2],
            _ => 0,
        };
    }

    public static int GetDifftime(string startTime, string endTime) => Math.Abs(ConvertToSceond(endTime) - ConvertToSceond(startTime));
}
