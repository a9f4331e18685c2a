/*
 * Checks the settings object against stored preferences and a clock the test moves by hand: energy
 * recovery, prices, reward ratio, start-up defaults, the one-time compensation and the delayed
 * daily refresh. Most tests open a DataScope, then a GlobalDataHost, and call Create for a live
 * object; a second Create stands for a new process that finds the same preferences. Managers and
 * preferences are static, so the tests share one xUnit collection, which keeps them from running
 * in parallel with each other.
 */
using System.Reflection;
using DataCenter;
using Engine;
using Grimhold;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class GlobalDataTests
{
    /// <summary>
    /// The stored value is the number of seconds until energy is full, not the energy itself.
    /// Energy is the capacity less the timer divided by 900, rounded up: with 600 seconds left, 8 -
    /// 1 = 7.
    /// </summary>
    [Fact]
    public void Energy_recovers_one_unit_per_900_seconds_of_wall_clock()
    {
        using var scope = new DataScope();
        // Declared after the scope, so it is disposed first and the world closes before the scope
        // does.
        using var host = new GlobalDataHost();
        var data = host.Create();

        Assert.Equal(8, data.GetEnergy());
        Assert.Equal(0, data.GetEnergyRecoveryTime());

        data.SetEnergy(-1);
        Assert.Equal(7, data.GetEnergy());
        Assert.Equal(900f, Preferences.GetFloat(GlobalData.EnergyTimerKey));
        Assert.Equal(900f, data.GetEnergyRecoveryTime());

        scope.Clock.Advance(300);
        Assert.Equal(7, data.GetEnergy());
        Assert.Equal(600f, data.GetEnergyRecoveryTime());

        scope.Clock.Advance(600);
        Assert.Equal(8, data.GetEnergy());
        Assert.Equal(0, data.GetEnergyRecoveryTime());
    }

    [Fact]
    public void Spending_and_adding_clamp_to_the_capacity()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        var data = host.Create();

        // Seven units put 6300 seconds on the timer. Two more would make 8100, which is cut to 8 x
        // 900 = 7200, so an overspend empties the energy instead of being refused.
        data.SetEnergy(-7);
        data.SetEnergy(-2);
        Assert.Equal(0, data.GetEnergy());
        Assert.Equal(7200f, data.EnergyTimer);

        data.EnergyBackToFull();
        data.SetEnergy(1);
        Assert.Equal(0f, data.EnergyTimer);
        Assert.Equal(8, data.GetEnergy());
    }

    [Fact]
    public void Energy_is_kept_across_restarts_and_keeps_recovering_while_closed()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        host.Create().SetEnergy(-3);

        // The timer stood at 3 x 900 = 2700. After 1000 seconds closed, 1700 are left: two units
        // are still missing, and the next one is due in 1700 - 900 = 800 seconds.
        scope.Restart();
        scope.Clock.Advance(1000);
        var data = host.Create();

        Assert.Equal(6, data.GetEnergy());
        Assert.Equal(800f, data.GetEnergyRecoveryTime());
    }

    [Fact]
    public void Only_a_vip_count_of_exactly_one_doubles_the_capacity_and_the_timer_is_clamped_when_it_ends()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        var data = host.Create();

        ItemDataManager.SetCurrency(CommonDataType.VIP, 1);
        Assert.Equal(16, data.GetEnergy());
        // Twelve units are 10800 seconds, which leaves 4 of 16. Once the capacity falls back to 8,
        // the timer exceeds 7200 and is cut to it, so energy reads 0 and not a negative number.
        data.SetEnergy(-12);
        Assert.Equal(4, data.GetEnergy());

        ItemDataManager.SetCurrency(CommonDataType.VIP, 0);
        Assert.Equal(0, data.GetEnergy());
        Assert.Equal(7200f, data.EnergyTimer);

        ItemDataManager.SetCurrency(CommonDataType.VIP, 2);
        Assert.Equal(8, data.GetMaxEnergy());
    }

    [Fact]
    public void A_clock_set_back_lengthens_the_timer_up_to_the_clamp()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        var data = host.Create();
        data.SetEnergy(-1);

        // The hour set back is added to the 900 seconds already owed, giving 4500, or five missing
        // units.
        scope.Clock.Advance(-3600);

        Assert.Equal(3, data.GetEnergy());
        Assert.Equal(4500f, data.EnergyTimer);
    }

    /// <summary>
    /// The price moves in whole minutes: 0 and 59 cost the same, as do 60 and 119. Integer division
    /// turns -1 into minute 0, so it still costs 10, while a full negative minute must give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(59, 10)]
    [InlineData(60, 17)]
    [InlineData(119, 17)]
    [InlineData(120, 23)]
    [InlineData(600, 63)]
    [InlineData(3600, 236)]
    [InlineData(14400, 679)]
    [InlineData(86400, 2689)]
    [InlineData(-1, 10)]
    [InlineData(-60, 0)]
    [InlineData(-600, 0)]
    [InlineData(int.MinValue, 0)]
    public void The_skip_price_follows_the_power_curve_and_never_goes_nan(int seconds, int diamonds)
    {
        Assert.Equal(diamonds, GlobalData.GetSkipDiamond(seconds));
    }

    [Fact]
    public void The_reward_ratio_counts_only_flag_values_of_exactly_one()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        var data = host.Create();

        Assert.Equal(1f, data.RewardRatio);
        ItemDataManager.SetCurrency(CommonDataType.DOUBLE, 1);
        ItemDataManager.SetCurrency(CommonDataType.VIP, 1);
        Assert.Equal(2.1f, data.RewardRatio, 4);
        // DOUBLE accounts for 1.0 of the earlier 2.1 and VIP for 0.1, so a DOUBLE count of 2 drops
        // the ratio to 1.1.
        ItemDataManager.SetCurrency(CommonDataType.DOUBLE, 2);
        Assert.Equal(1.1f, data.RewardRatio, 4);
    }

    [Fact]
    public void Start_up_counts_launches_loads_defaults_and_writes_the_version()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        var data = host.Create();

        Assert.Equal(1, data.GameLogonTimes);
        Assert.Equal("Version_2.0", Preferences.GetString("GameVersion"));
        Assert.Equal(15, data.Sensitivity);
        Assert.Equal(3, data.FirstEquipMent);
        Assert.Equal(2, data.FirstMedic);
        Assert.Equal(3, data.FinishPageAdvertisement);

        data.Sensitivity = 22;
        // A stored 0 has to win over the default of 3, so a missing key and a zero value must be
        // told apart.
        data.FirstEquipMent = 0;
        scope.Restart();
        data = host.Create();
        Assert.Equal(2, data.GameLogonTimes);
        Assert.Equal(22, data.Sensitivity);
        Assert.Equal(0, data.FirstEquipMent);

        // The launch counter must stay at the largest integer instead of wrapping to a negative
        // number.
        Preferences.SetInt("GAME_LOGON_TIMES", int.MaxValue);
        Assert.Equal(int.MaxValue, host.Create().GameLogonTimes);
    }

    /// <summary>Every stored integer setting: public, read and written from outside, and not the launch counter.</summary>
    static readonly PropertyInfo[] StoredFlags = typeof(GlobalData)
        .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
        .Where(p => p.PropertyType == typeof(int) && p.GetSetMethod() != null && p.Name != nameof(GlobalData.GameLogonTimes))
        .ToArray();

    [Fact]
    public void Every_settings_flag_reads_back_after_a_restart_under_its_own_key()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        var data = host.Create();
        // The first argument is the superset, so this fails if the reflection filter stops finding
        // these names and the loop below would check too little.
        Assert.Subset(StoredFlags.Select(p => p.Name).ToHashSet(), new HashSet<string> { "Sensitivity", "FirAdvice", "RacingTimes", "FacebookNoticeCounts" });
        for (int i = 0; i < StoredFlags.Length; i++)
        {
            // Each property gets a different value, so two properties sharing a key show up as the
            // earlier one reading the later one's number.
            StoredFlags[i].SetValue(data, 1000 + i);
        }

        scope.Restart();
        data = host.Create();

        var wrong = StoredFlags
            .Select((p, i) => (p.Name, Expected: 1000 + i, Read: (int)p.GetValue(data)!))
            .Where(f => f.Read != f.Expected)
            .Select(f => $"{f.Name} read {f.Read}, wrote {f.Expected}");
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_update_compensation_is_due_once_for_a_player_past_level_ten()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        for (int id = 1; id <= 10; id++)
        {
            CheckpointDataManager.SetCheckpointPassed(CheckpointDataManager.GetCheckpointData(id)!);
        }

        Assert.True(host.Create().UpdateCompensate);
        Assert.Equal("V2.0", Preferences.GetString("UpdateCompensate"));
        Assert.False(host.Create().UpdateCompensate);

        // With the marker gone, only the missing progress can make the result false. Unload drops
        // the loaded checkpoints, so the empty list is what the next start reads.
        Preferences.DeleteKey("UpdateCompensate");
        CheckpointDataManager.Unload();
        Preferences.SetString(CheckpointDataManager.SaveKey, "{\"CheckpointDatas\":[]}");
        Assert.False(host.Create().UpdateCompensate);
    }

    [Fact]
    public void The_template_creates_the_manager_and_the_daily_refresh_runs_half_a_second_after_start()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        host.OpenWorld();
        var loop = host.Loop;

        var data = Singleton<GlobalData>.Instance!;
        Assert.False(data.isDebug);
        // The prefix tells this object, made on first access through Singleton, from the plainly
        // named one that Create builds.
        Assert.Equal("(singleton) GlobalData", data.Owner.Name);

        // Four frames of 0.1 seconds reach 0.4, short of the half second. The two frames further
        // down pass it with one to spare, so float rounding cannot decide the result.
        for (int frame = 0; frame < 4; frame++)
        {
            loop.RunFrame();
        }

        Assert.False(Preferences.HasKey(GlobalData.DateSaveKey));
        loop.RunFrame();
        loop.RunFrame();
        Assert.Equal("26.03.10", Preferences.GetString(GlobalData.DateSaveKey));
        Assert.True(scope.Logged(GlobalData.DailyRefreshLogLine));
    }
}
