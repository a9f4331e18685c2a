/*
 * Checks GameState: its cash and diamonds, the progress and stars of its levels, and the guns in
 * its battle slots. NewState builds a state on a configuration made in memory, with 100 cash and 5
 * diamonds, and the gun tests call InitWeapons on it themselves. Spending is also counted by
 * DailyTaskMgr, so the money tests open a world on a GlobalDataHost before they create the state.
 */
using Engine;
using Grimhold;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class GameStateTests
{
    /// <summary>
    /// Level IDs start at 1, so levels[i] belongs to level i + 1. The configuration must be filled
    /// before InitLevelData, and the wanted states are set only after it, when GetLevelData has
    /// records to return. Without arguments no level is configured.
    /// </summary>
    private static GameState NewState(params LevelState[] levels)
    {
        var config = new GameConfig { globalConf = new GlobalConfig { startMoney = 100, startDiamond = 5 } };
        for (var i = 0; i < levels.Length; i++) config.levelCfg[i + 1] = new LevelCfg { levelID = i + 1 };
        var state = new GameState { gConfig = config };
        state.Init();
        state.InitLevelData();
        for (var i = 0; i < levels.Length; i++) state.GetLevelData(i + 1)!.state = levels[i];
        return state;
    }

    /// <summary>
    /// Levels(3) gives 1 to 3 complete, 4 open and the rest locked. The next level is opened only
    /// when the rest are locked, and the bound keeps a full table from writing past its end.
    /// </summary>
    private static LevelState[] Levels(int complete, LevelState rest = LevelState.Lock)
    {
        var levels = Enumerable.Repeat(rest, GameState.LevelCount).ToArray();
        for (var i = 0; i < complete; i++) levels[i] = LevelState.Complete;
        if (complete < GameState.LevelCount && rest == LevelState.Lock) levels[complete] = LevelState.Open;
        return levels;
    }

    /// <summary>
    /// Each case starts from 100 cash: -100 is accepted and leaves 0, while -101 is refused whole,
    /// with the balance kept and no notification sent.
    /// </summary>
    [Theory]
    [InlineData(-100, true, 0, 1)]
    [InlineData(-101, false, 100, 0)]
    [InlineData(50, true, 150, 1)]
    public void Cash_never_goes_below_zero_and_spending_is_counted(int delta, bool accepted, int cash, int raised)
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        host.OpenWorld();
        var state = NewState();
        var notified = 0;
        state.RegisterCashNum(() => notified++);

        Assert.Equal(accepted, state.Alert_cash(delta));

        Assert.Equal((cash, raised), (state.Cash, notified));
        // Only accepted spending reaches the daily task, as a positive amount; income and refused
        // spending count 0.
        Assert.Equal(accepted && delta < 0 ? -delta : 0, Singleton<DailyTaskMgr>.Instance!.GetDailyTaskNum(DailyTask.CONSUME_CASH));
    }

    [Fact]
    public void Diamonds_refuse_an_overdraft_count_spending_and_lost_cash_stops_at_zero()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        host.OpenWorld();
        var state = NewState();

        Assert.False(state.Alert_diamond(-6));
        Assert.True(state.Alert_diamond(-5));
        Assert.Equal(0, state.Diamond);
        // The refused 6 is not counted, only the 5 that were paid.
        Assert.Equal(5, Singleton<DailyTaskMgr>.Instance!.GetDailyTaskNum(DailyTask.CONSUME_DIA));

        // Unlike Alert_cash, this does not refuse an amount above the balance: 100 less 250 ends
        // at 0.
        state.LoseCash(250);
        Assert.Equal(0, state.Cash);

        // Init again keeps the balances; ClearState starts over from the configuration.
        state.Alert_cash(40);
        state.Init();
        Assert.Equal(40, state.Cash);
        state.ClearState();
        Assert.Equal((100, 5), (state.Cash, state.Diamond));
    }

    /// <summary>
    /// The completed number is the count of levels before the first open one, or 30 when none is
    /// open, which is why an entirely locked table gives 30. The maximum is the highest level that
    /// is not locked, or 0 when all are.
    /// </summary>
    public static TheoryData<string, LevelState[], int, int> LevelTables => new()
    {
        { "new", Levels(0), 0, 1 },
        { "three passed", Levels(3), 3, 4 },
        { "all passed", Levels(GameState.LevelCount, LevelState.Complete), 30, 30 },
        { "level 1 open, others complete", Enumerable.Range(0, 30).Select(i => i == 0 ? LevelState.Open : LevelState.Complete).ToArray(), 0, 30 },
        { "level 1 locked", Enumerable.Repeat(LevelState.Lock, 30).ToArray(), 30, 0 },
    };

    [Theory]
    [MemberData(nameof(LevelTables))]
    public void Completed_and_highest_open_levels_follow_the_level_states(string _, LevelState[] levels, int complete, int max)
    {
        using var scope = new DataScope();
        var state = NewState(levels);

        Assert.Equal(complete, state.GetCompleteLevelNum());
        Assert.Equal(max, state.GetMaxLevelID());
    }

    [Fact]
    public void Stars_cover_all_thirty_levels_and_other_ids_are_refused()
    {
        using var scope = new DataScope();
        var state = NewState(Levels(0));

        state.SetLevelStar(30, 3);
        state.SetLevelStar(21, 2);
        // 31 and 0 lie just outside the valid IDs: the write is dropped, and reading them back
        // gives 0 instead of throwing.
        state.SetLevelStar(31, 1);
        state.SetLevelStar(0, 1);

        Assert.Equal((3, 2, 0, 0), (state.GetLevelStar(30), state.GetLevelStar(21), state.GetLevelStar(31), state.GetLevelStar(0)));
        Assert.Null(state.GetLevelData(31));
        Assert.True(scope.Logged("no level 31"));
    }

    [Fact]
    public void Without_a_shipped_configuration_the_battle_slots_stay_empty_and_say_why()
    {
        using var scope = new DataScope();
        var state = NewState();

        state.InitWeapons();

        Assert.Empty(state.GetWeapons());
        // The map has one entry per battle slot, and -1 marks an empty slot.
        Assert.Equal(new[] { -1, -1, -1 }, state.GetRectToWeaponMap());
        Assert.True(scope.Logged("no weapon \"AK47\" for battle slot 0"));
        Assert.True(scope.Logged("no weapon \"WINCHERSTER\" for battle slot 1"));
        // With no guns at all there is none left to own, so GotAllWeapons is true while both
        // counts are 0.
        Assert.Equal((0, 0, true), (state.GetOwnedWeaponNum(), state.GetOwnedWeaponUpgradeLevels(), state.GotAllWeapons()));
    }

    [Fact]
    public void Configured_guns_fill_the_slots_and_buying_exactly_the_cash_owns_one()
    {
        using var scope = new DataScope();
        var state = NewState();
        state.gConfig!.weaponConfTable.Add(new WeaponConfig { name = "AK47", wType = WeaponType.AssaultRifle, startEquip = WeaponExistState.Owned });
        // Placed between two usable guns on purpose: no gun is made for this kind, and the entry
        // is skipped without a gap, so WINCHERSTER becomes index 1.
        state.gConfig.weaponConfTable.Add(new WeaponConfig { name = "SALIVA", wType = WeaponType.NurseSaliva });
        state.gConfig.weaponConfTable.Add(new WeaponConfig { name = "WINCHERSTER", wType = WeaponType.ShotGun, startEquip = WeaponExistState.Unlocked });

        state.InitWeapons();

        Assert.Equal(new[] { "AK47", "WINCHERSTER" }, state.GetWeapons().Select(w => w.Name));
        Assert.IsType<ShotGun>(state.GetWeapons()[1]);
        Assert.True(scope.Logged("no weapon of kind NurseSaliva for the configuration \"SALIVA\""));
        // Slots hold indexes into GetWeapons: slot 0 has gun 0, slot 1 has gun 1, and slot 2 is
        // empty.
        Assert.Equal(new[] { 0, 1, -1 }, state.GetRectToWeaponMap());
        Assert.True(state.GetWeapons()[0].IsSelectedForBattle);
        // An unlocked gun gets its slot, but only the owned one is selected for battle.
        Assert.False(state.GetWeapons()[1].IsSelectedForBattle);
        Assert.Equal(1, state.GetOwnedWeaponNum());

        Assert.Equal(WeaponBuyStatus.NotEnoughCash, state.BuyWeapon(state.GetWeapons()[1], 101));
        // The refused offer at 101 took nothing, so exactly 100 is still there and the purchase
        // leaves 0.
        Assert.Equal(WeaponBuyStatus.Succeed, state.BuyWeapon(state.GetWeapons()[1], 100));
        Assert.Equal((0, 2, 1), (state.Cash, state.GetOwnedWeaponNum(), state.GetWeaponByOwnedIndex(1)));
        // Each non-zero step raises one level, whatever its size; the frequency level is not summed.
        Assert.True(state.UpgradeWeapon(state.GetWeapons()[0], 1, 1, 2, 0, 1, 0));
        // Four of the six steps are not zero, so four levels rise by one; without the frequency
        // level the sum is 3, not the 5 that adding up the steps would give.
        Assert.Equal(3, state.GetOwnedWeaponUpgradeLevels());
    }
}
