using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The daily windows of the gold and weapon-trial levels (kept in the preference store, reset by the daily
/// refresh) as a button's state: open, or closed with a countdown to when it opens again.
/// </summary>
public static class DailyWindows
{
    public const string GoldKey = "GOLD_CHECKPOINT";
    public const string TrialKey = "WEAPON_TRY_CHECKPOINT";
    public const int GoldWinsPerDay = 2;
    /// <summary>After the first gold win of the day the next opens an hour later.</summary>
    public const int GoldPause = 3600;

    /// <summary>Seconds until the gold window opens: 0 when it is open now.</summary>
    public static int GoldSecondsLeft()
    {
        var left = Preferences.GetInt(GoldKey, GoldWinsPerDay);
        if (left == GoldWinsPerDay) return 0;
        if (left == 1) return System.Math.Max(0, GoldPause - (int)GameTimeManager.CalculateTimeToNow(GoldKey));
        return GameTimeManager.GetLeftSecondsToday();
    }

    public static int TrialSecondsLeft() => Preferences.GetInt(TrialKey, 1) == 1 ? 0 : GameTimeManager.GetLeftSecondsToday();

    /// <summary>Puts the gold window on <paramref name="button"/> and <paramref name="timer"/>; gives the countdown's seconds.</summary>
    public static float ApplyGoldWindow(Button? button, Text? timer, float dt) => Apply(GoldSecondsLeft(), button, timer, dt);

    public static float ApplyTrialWindow(Button? button, Text? timer, float dt) => Apply(TrialSecondsLeft(), button, timer, dt);

    private static float Apply(int secondsLeft, Button? button, Text? timer, float dt)
    {
        var open = secondsLeft <= 0;
        if (button is not null) button.Interactable = open;
        timer?.Owner.SetActive(!open);
        if (open) return dt;
        if (timer is not null) timer.Value = GameTimeManager.ConvertToString(secondsLeft);
        return secondsLeft;
    }

    /// <summary>
    /// One frame of a closed window's countdown; true once it has run out. The day's windows are reset by the
    /// daily refresh, which otherwise runs only at launch: a countdown that ends on a new day runs it first, so
    /// the window read afterwards is the new day's.
    /// </summary>
    public static bool CountDown(ref float dt, float frame, Text timer)
    {
        if (dt > 0f)
        {
            dt -= frame;
            timer.Value = GameTimeManager.ConvertToString((int)System.Math.Max(dt, 0f));
            return false;
        }
        Singleton<GlobalData>.Instance?.RunDailyRefresh();
        return true;
    }
}
