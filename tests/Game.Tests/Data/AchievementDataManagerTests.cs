/*
 * Drives AchievementDataManager from report to claim: SetAchievementValue brings in counts,
 * EarnAward claims one stage at a time, and the tests read back the list order, the texts and the
 * saved JSON. Most tests stage a small table, while the last uses the shipped one. Progress is
 * held behind static calls and in Preferences, so each test opens its own DataScope, and
 * scope.Restart makes the manager load what was saved.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class AchievementDataManagerTests
{
    /// <summary>
    /// The rows are out of ID order so that table order can be told from sorted order. The comma
    /// lists run in parallel, one entry per stage: the first stage of 3 needs 10 and pays 100 of
    /// item 1. Rows 3 and 2 share a type, so 2 has to wait behind 3.
    /// </summary>
    static Dictionary<string, string> Staged() => new()
    {
        ["AchievementData"] = FixtureTables.Table("AchievementData",
            "ID=\"3\" Type=\"2\" Tag=\"1\" TargetValue=\"10,50,100\" AwardItem=\"1,2,3\" AwardCount=\"100,5,7\" Describe=\"KILL #value# ZOMBIES\"",
            "ID=\"1\" Type=\"3\" Tag=\"2\" TargetValue=\"5\" AwardItem=\"2\" AwardCount=\"10\"",
            "ID=\"2\" Type=\"2\" Tag=\"1\" TargetValue=\"1000\" AwardItem=\"2\" AwardCount=\"10\""),
    };

    static AchievementData Achievement(int id) => AchievementDataManager.GetAchievementData(id)!;

    [Fact]
    public void A_count_past_several_stages_is_claimed_stage_by_stage_until_completed()
    {
        using var scope = new DataScope(extraTables: Staged());
        var kills = Achievement(3);
        // The identity function stands in for the translation, so the text shows only the filling
        // in of the current stage's target.
        Assert.Equal("KILL 10 ZOMBIES", AchievementDataManager.GetDescribe(kills, key => key));

        AchievementDataManager.SetAchievementValue(AchievementType.KILL_ENEMY, 120);
        // 120 is past all three targets, yet the level stays 0, because only a claim moves it on.
        Assert.Equal((0, true), (kills.Level, kills.Reached));
        Assert.Equal((1, 100), AchievementDataManager.GetCurrentAward(kills));

        Assert.True(AchievementDataManager.EarnAward(kills));
        // The next target, 50, is already met by 120, so the award for stage 1 is waiting without
        // a new report.
        Assert.Equal((1, true, false), (kills.Level, kills.Reached, kills.Completed));
        Assert.True(AchievementDataManager.EarnAward(kills));
        Assert.True(AchievementDataManager.EarnAward(kills));
        Assert.Equal((3, true), (kills.Level, kills.Completed));
        Assert.False(AchievementDataManager.EarnAward(kills));
        Assert.Null(AchievementDataManager.GetCurrentAward(kills));

        // Once the first of a kind is completed, the next one of the kind takes the reports.
        AchievementDataManager.SetAchievementValue(AchievementType.KILL_ENEMY, 5);
        Assert.Equal((120, 5), (kills.CurrentValue, Achievement(2).CurrentValue));
        // With every stage claimed there is no target left to fill in, so the placeholder stays in
        // the text.
        Assert.Equal("KILL #value# ZOMBIES", AchievementDataManager.GetDescribe(kills, key => key));
    }

    [Fact]
    public void The_list_keeps_table_order_until_the_first_change_then_sorts_reached_first_and_completed_last()
    {
        using var scope = new DataScope(extraTables: Staged());
        Assert.Equal(new[] { 3, 1, 2 }, AchievementDataManager.Achievements.Select(a => a.ID));
        // Reading the list was enough to write a first save, in table order.
        Assert.Equal("{\"AchievementDatas\":[{\"ID\":3,\"CurrentValue\":0,\"Level\":0,\"Reached\":false,\"Completed\":false},"
            + "{\"ID\":1,\"CurrentValue\":0,\"Level\":0,\"Reached\":false,\"Completed\":false},"
            + "{\"ID\":2,\"CurrentValue\":0,\"Level\":0,\"Reached\":false,\"Completed\":false}]}", Preferences.GetString(AchievementDataManager.SaveKey));

        AchievementDataManager.SetAchievementValue(AchievementType.HEADSHOT, 9);
        // 9 meets the target of 5, so 1 moves to the front; 2 and 3 are equal in state and fall
        // back to ID order.
        Assert.Equal(new[] { 1, 2, 3 }, AchievementDataManager.Achievements.Select(a => a.ID));
        Assert.True(AchievementDataManager.CheckAchievement());

        // Tag 2 replaces the count: below the target the award is no longer waiting (nor claimable), back at it again.
        AchievementDataManager.SetAchievementValue(AchievementType.HEADSHOT, 2);
        Assert.Equal((2, false), (Achievement(1).CurrentValue, Achievement(1).Reached));
        Assert.False(AchievementDataManager.CheckAchievement());
        Assert.False(AchievementDataManager.EarnAward(Achievement(1)));
        AchievementDataManager.SetAchievementValue(AchievementType.HEADSHOT, 5);
        Assert.True(AchievementDataManager.EarnAward(Achievement(1)));
        // Claiming its only stage completes 1 and sends it behind the two unfinished ones.
        Assert.Equal(new[] { 2, 3, 1 }, AchievementDataManager.Achievements.Select(a => a.ID));
        Assert.False(AchievementDataManager.CheckAchievement());

        scope.Restart();
        Assert.Equal(new[] { 2, 3, 1 }, AchievementDataManager.Achievements.Select(a => a.ID));
        Assert.True(Achievement(1).Completed);
    }

    [Fact]
    public void A_saved_stage_beyond_the_table_loads_as_completed_with_a_clear_log()
    {
        using var scope = new DataScope(extraTables: Staged());
        // The first read writes a save of its own, so it is done before the JSON below is put in
        // place for the restart to load.
        _ = AchievementDataManager.Achievements;
        Preferences.SetString(AchievementDataManager.SaveKey,
            "{\"AchievementDatas\":[{\"ID\":3,\"CurrentValue\":500,\"Level\":7,\"Reached\":true,\"Completed\":false},"
            + "{\"ID\":1,\"CurrentValue\":9,\"Level\":-2,\"Reached\":false,\"Completed\":false}]}");
        scope.Restart();

        // Stage 7 is cut to the table's 3 and counted as completed, although the save says
        // otherwise.
        Assert.Equal((3, true), (Achievement(3).Level, Achievement(3).Completed));
        // Stage -2 is raised to 0, and Reached is worked out again from 9 against the target of 5
        // instead of being taken from the save.
        Assert.Equal((0, true, false), (Achievement(1).Level, Achievement(1).Reached, Achievement(1).Completed));
        Assert.True(scope.Logged("achievement 3 was saved at stage 7 but the table has 3"));
        AchievementDataManager.SetAchievementValue(AchievementType.KILL_ENEMY, 1);
        Assert.Equal("KILL #value# ZOMBIES", AchievementDataManager.GetDescribe(Achievement(3), key => key));
    }

    [Fact]
    public void The_shipped_table_counts_each_reported_kind_once_and_the_managers_feed_it()
    {
        using var scope = new DataScope();

        Assert.Single(AchievementDataManager.Achievements, a => a.Type == AchievementType.OPEN_BOXES);
        // Values below 1 and PLAY_AD_TIMES are left out; a new kind added to the enum needs
        // exactly one row in the shipped table to pass here.
        var kinds = Enum.GetValues<AchievementType>().Where(t => (int)t >= 1 && t != AchievementType.PLAY_AD_TIMES);
        Assert.All(kinds, kind => Assert.Single(AchievementDataManager.Achievements, a => a.Type == kind));

        // The amount is a change, not a new total: spending 300 is passed as -300 and reaches the
        // achievement as a positive 300.
        ItemDataManager.SetCurrency(CommonDataType.GOLD, -300);
        ItemDataManager.SetCurrency(CommonDataType.DNA, 15);
        Assert.Equal(300, FixtureTables.Achievement(AchievementType.USE_GOLD));
        Assert.Equal(15, FixtureTables.Achievement(AchievementType.GAIN_DNA));
    }
}
