using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// A sample calendar for looking at the log-on page (<c>--page LogonAwardPage</c>) on a fresh profile: five days
/// logged on, the first two taken (offered again for a video), three ready, the rest to come.
/// </summary>
public static class LogonAwardSamples
{
    public const int Days = 5;
    public const int Taken = 2;

    public static bool SeedIfFresh()
    {
        if (LogonAwardSystem.GetLogonDays() > 1 || LogonAwardSystem.LogonAwards.Exists(day => day.State == 2)) return false;
        while (LogonAwardSystem.GetLogonDays() < Days) LogonAwardSystem.SetLogon();
        for (var id = 1; id <= Taken; id++)
        {
            if (LogonAwardSystem.GetLogonAward(id) is not { } day) continue;
            ItemDataManager.CollectItem(day.AwardItem, day.AwardCount);
            LogonAwardSystem.SetAwardReceived(day);
        }
        Log.Debug("Log-on samples: five days, two taken, three ready.");
        return true;
    }
}
