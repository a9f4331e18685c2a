using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The once-per-launch daily refresh: when the stored date differs from today (a clock set back
/// included), the daily counters of the managers are reset.
/// </summary>
public sealed partial class GlobalData
{
    public const string DailyRefreshLogLine = "Daily_Refresh";

    /// <summary>Runs the refresh when the date changed; the routine calls it 0.5 s after start.</summary>
    public void RunDailyRefresh()
    {
        Log.Debug(DailyRefreshLogLine);
        string today = GameTimeManager.getCurrentTime(CurrentTime.Date)!;
        if (Preferences.GetString(DateSaveKey, "") == today)
        {
            return;
        }

        Preferences.SetString(DateSaveKey, today);
        LogonAwardSystem.SetLogon();
        PlayerDataManager.SetStatisticsDatas(PlayerStatistics.LogonDays, 1);
        AchievementDataManager.SetAchievementValue(AchievementType.LOGIN_DAYS, 1);
        DailyMissionSystem.ResetDailyMission();
        StoreDataManager.ResetCountLimitGifts();
        Preferences.SetString("SHARE_FACEBOOK", "true");
        Preferences.SetInt("WEAPON_TRY_CHECKPOINT", 1);
        Preferences.SetInt("GOLD_CHECKPOINT", 2);
        int bosses = CheckpointDataManager.GetBossCheckpointCount();
        for (int i = 0; i < bosses; i++)
        {
            Preferences.SetInt("BOSS_CHECKPOINT_" + i.ToString(CultureInfo.InvariantCulture), 0);
        }

        DebrisDropCount = 0;
        TodayVIPReward = 1;
        FreeLotteryTimes = 1;
        // The lottery's video draws are a daily allowance too; nothing restored them before.
        AdvertisementLotteryTimes = DailyLotteryVideos;

        // The video allowances are daily (the keys say so); without this they ran out for good after the first ones.
        SpeedUpAdvertisementCount = DailySkipVideos;
        MainPageAdvertisementCount = DailyHubVideos;
        StorePageAdvertisement = DailyStoreVideos;
        MonthlyCardRewards.NewDay();
        // The box page's free diamonds were unlimited; they are a daily allowance like the others.
        BoxPageAdvertisement = DailyBoxPageVideos;
    }
}
