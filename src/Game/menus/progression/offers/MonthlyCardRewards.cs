using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The monthly card's daily diamonds: buying the card stores 30 rewards and makes today's due; each daily
/// refresh makes the next one due while rewards are left; taking one spends a reward.
/// </summary>
public static class MonthlyCardRewards
{
    public const int Days = 30;
    public const int DailyDiamonds = 50;

    public static int DaysLeft => Preferences.GetInt(GlobalData.MonthlyCard, 0);

    /// <summary>Today's reward waits.</summary>
    public static bool Due => DaysLeft > 0 && Preferences.GetInt(GlobalData.MonthlyCardDailyAward, 0) == 1;

    /// <summary>The purchase: the card's rewards, the first of them due today.</summary>
    public static void Start()
    {
        Preferences.SetInt(GlobalData.MonthlyCard, Days);
        Preferences.SetInt(GlobalData.MonthlyCardDailyAward, 1);
    }

    /// <summary>The daily refresh: the next reward is due while any is left.</summary>
    public static void NewDay() => Preferences.SetInt(GlobalData.MonthlyCardDailyAward, DaysLeft > 0 ? 1 : 0);

    /// <summary>Pays today's diamonds once; false (nothing paid) when none is due.</summary>
    public static bool Claim()
    {
        if (!Due) return false;
        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, DailyDiamonds);
        Preferences.SetInt(GlobalData.MonthlyCard, DaysLeft - 1);
        Preferences.SetInt(GlobalData.MonthlyCardDailyAward, 0);
        Preferences.Save();
        return true;
    }
}
