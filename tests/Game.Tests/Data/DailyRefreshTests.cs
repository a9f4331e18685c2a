/*
 * Checks the once-a-day refresh that GlobalData runs when the saved date differs from the clock's
 * date. The refresh refills daily counters, draws missions, counts the log-on and stores the new
 * date, so a second call on the same date changes nothing. The tests first set counters to used-up
 * values, so that a refill can be told from a value that was never touched. The scope is declared
 * before the host in each test, which means the host is disposed while the simulated store and
 * clock are still in place.
 */
using DataCenter;
using Engine;
using Grimhold;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class DailyRefreshTests
{
    [Fact]
    public void A_new_date_resets_the_daily_values_and_counts_the_log_on()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        using var host = new GlobalDataHost();
        var data = host.Create();
        // These values all differ from what the refresh must leave behind. DebrisDropCount runs
        // the other way: it counts up during the day and goes back to 0.
        data.FreeLotteryTimes = 0;
        data.DebrisDropCount = 4;
        data.SpeedUpAdvertisementCount = 0;
        data.AdvertisementLotteryTimes = 0;
        Preferences.SetInt("GOLD_CHECKPOINT", 0);

        data.RunDailyRefresh();

        Assert.Equal(GlobalData.DailySkipVideos, data.SpeedUpAdvertisementCount);
        Assert.Equal(GlobalData.DailyLotteryVideos, data.AdvertisementLotteryTimes);
        Assert.Equal("26.03.10", Preferences.GetString(GlobalData.DateSaveKey));
        Assert.Equal(1, data.FreeLotteryTimes);
        Assert.Equal(0, data.DebrisDropCount);
        Assert.Equal(1, data.TodayVIPReward);
        Assert.Equal("true", Preferences.GetString("SHARE_FACEBOOK"));
        Assert.Equal(1, Preferences.GetInt("WEAPON_TRY_CHECKPOINT"));
        Assert.Equal(2, Preferences.GetInt("GOLD_CHECKPOINT"));
        Assert.Equal(4, CheckpointDataManager.GetBossCheckpointCount());
        // One key per boss checkpoint, numbered from 0. The check for key 4 proves that the loop
        // stops at the count of four.
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(Preferences.HasKey("BOSS_CHECKPOINT_" + i)));
        Assert.False(Preferences.HasKey("BOSS_CHECKPOINT_4"));
        Assert.Equal(1, LogonAwardSystem.LogonDays);
        Assert.Equal(1, LogonAwardSystem.LogonAwards[0].State);
        Assert.Equal(1, PlayerDataManager.Player.LogonDays);
        Assert.Equal(1, FixtureTables.Achievement(AchievementType.LOGIN_DAYS));
        Assert.Equal(1, GameLogManager.GetLog("FirstLogon_null")!.Count);
        Assert.Equal(new[] { 1 }, DailyMissionSystem.CurrentMissions.Select(m => m.ID));
    }

    [Fact]
    public void A_new_date_gives_back_the_daily_videos_and_the_monthly_cards_next_reward()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        using var host = new GlobalDataHost();
        var data = host.Create();
        data.MainPageAdvertisementCount = 0;
        data.StorePageAdvertisement = 0;
        // The card's reward is claimed first, so Due can only be true afterwards because the new
        // date released the next one.
        MonthlyCardRewards.Start();
        Assert.True(MonthlyCardRewards.Claim());

        data.RunDailyRefresh();

        Assert.Equal(GlobalData.DailyHubVideos, data.MainPageAdvertisementCount);
        Assert.Equal(GlobalData.DailyStoreVideos, data.StorePageAdvertisement);
        Assert.True(MonthlyCardRewards.Due);
    }

    [Theory]
    [InlineData(29, 1)]
    [InlineData(30, 0)]
    [InlineData(45, 0)]
    public void The_vip_period_ends_thirty_days_after_the_purchase(int daysLater, int vip)
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        using var host = new GlobalDataHost();
        host.Create();
        ItemDataManager.SetCurrency(CommonDataType.VIP, 1);
        UITick.SetVipTime();

        scope.Clock.Advance(daysLater * 86400.0);
        // The expiry is applied when GlobalData is created, not by RunDailyRefresh, so a second
        // Create stands in for the next launch. Day 30 itself already ends the period.
        host.Create();

        Assert.Equal(vip, ItemDataManager.GetCurrency(CommonDataType.VIP));
    }

    [Fact]
    public void The_same_date_runs_nothing_a_later_or_earlier_date_runs_again()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        using var host = new GlobalDataHost();
        var data = host.Create();
        data.RunDailyRefresh();
        // Serves as a marker: the value is still 0 if the refresh was skipped and 1 if it ran.
        data.FreeLotteryTimes = 0;

        data.RunDailyRefresh();
        Assert.Equal(0, data.FreeLotteryTimes);

        scope.Clock.Advance(86400);
        data.RunDailyRefresh();
        Assert.Equal(1, data.FreeLotteryTimes);
        Assert.Equal(2, PlayerDataManager.Player.LogonDays);
        Assert.Equal(1, GameLogManager.GetLog("FirstLogon_null")!.Count);

        data.FreeLotteryTimes = 0;
        // Moves from 11 March back to 9 March. The stored date is compared for being different,
        // not for being earlier, so a clock set back also refreshes and counts a third log-on day.
        // The first log-on entry is still written only once.
        scope.Clock.Advance(-2 * 86400);
        data.RunDailyRefresh();
        Assert.Equal(1, data.FreeLotteryTimes);
        Assert.Equal("26.03.09", Preferences.GetString(GlobalData.DateSaveKey));
        Assert.Equal(3, LogonAwardSystem.LogonDays);
    }

    [Fact]
    public void Share_does_nothing_after_a_refresh()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        var data = host.Create();
        int shown = 0;
        data.MessageRequested += (_, _) => shown++;

        data.RunDailyRefresh();
        data.FacebookShare(null);
        Assert.Equal(0, shown);

        // The flag is stored as the text "true" or "false". The refresh sets "true", under which
        // the share call raises no message; with "false" the same call raises one.
        Preferences.SetString("SHARE_FACEBOOK", "false");
        data.FacebookShare(null);
        Assert.Equal(1, shown);
    }
}
