/*
 * Exercises the talent trees through TalentDataManager's static calls: a fresh profile, spending,
 * reset and reload. A test opens a DataScope first and holds it to the end, because the manager's
 * state is static and the scope supplies the profile, the log and the restart. Talents are live
 * objects: Upgrade takes an ID, and the change shows on an object fetched earlier. Most expected
 * values are computed from the manager's own tables; the refunds are fixed numbers.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class TalentDataManagerTests
{
    const int Tree = 1;

    [Fact]
    public void A_fresh_profile_has_every_first_tier_unlocked_and_nothing_learnt()
    {
        using var scope = new DataScope();

        foreach (int root in new[] { 1, 2, 3 })
        {
            var tree = TalentDataManager.GetTalentTree(root);
            Assert.All(tree, t => Assert.Equal(t.Tier == 1, t.Unlock));
            Assert.All(tree, t => Assert.Equal(0, t.Level));
            Assert.All(Enumerable.Range(1, 5), tier => Assert.NotNull(TalentDataManager.GetTalentData(root, tier, 1)));
        }

        // Costs are numbered by the point being bought, so with nothing spent the next upgrade is
        // priced as point 1.
        Assert.Equal(TalentDataManager.GetTalentCost(1), TalentDataManager.GetUpgradeCost(Tree));
        Assert.True(TalentDataManager.isTierUnlocked(Tree, 1));
        Assert.False(TalentDataManager.isTierUnlocked(Tree, 2));
    }

    [Fact]
    public void Points_spent_anywhere_in_a_tree_unlock_the_tiers_that_need_them()
    {
        using var scope = new DataScope();
        int need = TalentDataManager.GetUnlockNeedPoints(Tree, 2);
        var first = TalentDataManager.GetTalentData(Tree, 1, 1)!;
        var second = TalentDataManager.GetTalentData(Tree, 1, 2)!;

        // Stops one point short and splits the points over two talents, so only their sum can open
        // the tier. With a need of 5, four passes put 2 points in each and the tier stays shut;
        // the next Upgrade brings the fifth.
        for (int i = 0; i < need - 1; i++)
        {
            TalentDataManager.Upgrade(i % 2 == 0 ? first.ID : second.ID);
        }

        Assert.False(TalentDataManager.isTierUnlocked(Tree, 2));
        TalentDataManager.Upgrade(second.ID);
        Assert.True(TalentDataManager.isTierUnlocked(Tree, 2));
        Assert.All(TalentDataManager.GetTalentTree(Tree), t => Assert.Equal(t.RequirePoints <= need, t.Unlock));
        // Tier 0 asks for the sum over the whole tree, 1 and 2 for a single tier.
        Assert.Equal(need, TalentDataManager.GetCurrentPoints(Tree, 0));
        Assert.Equal(need, TalentDataManager.GetCurrentPoints(Tree, 1));
        Assert.Equal(0, TalentDataManager.GetCurrentPoints(Tree, 2));
        Assert.Equal(need, FixtureTables.Achievement(AchievementType.TALENT_UPGRADE));
        Assert.False(TalentDataManager.isTierUnlocked(2, 2));
    }

    /// <summary>
    /// The refunds fit total costs of 15, 63 and 135: ninety per cent is 13.5, 56.7 and 121.5, and
    /// the fraction goes.
    /// </summary>
    [Theory]
    [InlineData(1, 13)]
    [InlineData(3, 56)]
    [InlineData(5, 121)]
    public void A_reset_refunds_ninety_per_cent_with_the_fraction_dropped_and_counts_no_gain(int points, int refund)
    {
        using var scope = new DataScope();
        var talent = TalentDataManager.GetTalentData(Tree, 1, 1)!;
        for (int i = 0; i < points; i++)
        {
            TalentDataManager.Upgrade(talent.ID);
        }

        // Both figures are read after the spending, so the comparison below sees the effect of
        // Reset alone.
        int dna = ItemDataManager.GetCurrency(CommonDataType.DNA);
        int gained = FixtureTables.Achievement(AchievementType.GAIN_DNA);
        Assert.Equal(Enumerable.Range(1, points).Sum(TalentDataManager.GetTalentCost), TalentDataManager.GetTotalCost(Tree));

        TalentDataManager.Reset(Tree);

        Assert.Equal(dna + refund, ItemDataManager.GetCurrency(CommonDataType.DNA));
        Assert.Equal(gained, FixtureTables.Achievement(AchievementType.GAIN_DNA));
        Assert.Equal(0, TalentDataManager.GetCurrentPoints(Tree, 0));
        Assert.All(TalentDataManager.GetTalentTree(Tree), t => Assert.Equal(t.RequirePoints <= 0, t.Unlock));
    }

    [Fact]
    public void A_full_tree_costs_nothing_more_and_its_values_sum_per_kind_for_the_current_role()
    {
        using var scope = new DataScope();
        // Filling talents in list order works only while the points already spent open the next
        // tier in time, since CanUpgrade must hold at every step.
        foreach (var talent in TalentDataManager.GetTalentTree(Tree))
        {
            while (talent.Level < talent.MaxLevel)
            {
                Assert.True(TalentDataManager.CanUpgrade(talent));
                TalentDataManager.Upgrade(talent.ID);
            }
        }

        Assert.Equal(0, TalentDataManager.GetUpgradeCost(Tree));
        Assert.Equal(TalentDataManager.GetTotalPoints(Tree, 0), TalentDataManager.GetCurrentPoints(Tree, 0));
        var pickup = TalentDataManager.GetTalentTree(Tree).Single(t => t.Type == Talent.PICKUP_RANGE);
        // Value is indexed by level and holds ten-thousandths: an entry of 1500 would read as
        // 0.15.
        Assert.Equal(pickup.Value![pickup.MaxLevel] * 0.0001f, TalentDataManager.GetTalentValue(Talent.PICKUP_RANGE), 5);
        Assert.Equal(0f, TalentDataManager.GetTalentValue(Talent.TURRET_DAMAGE));
        PlayerDataManager.SelectRole(1002);
        Assert.Equal(0f, TalentDataManager.GetTalentValue(Talent.CRITICAL_PROBABILITY));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_tier_outside_one_to_five_is_logged_and_answered_with_nothing(int tier)
    {
        using var scope = new DataScope();

        // 0 and 6 are the nearest values outside the range. Tier 0 has a meaning for
        // GetCurrentPoints but none here.
        Assert.Equal(0, TalentDataManager.GetUnlockNeedPoints(Tree, tier));
        Assert.False(TalentDataManager.isTierUnlocked(Tree, tier));
        Assert.True(scope.Logged(TalentDataManager.TierErrorLogLine));
    }

    [Fact]
    public void Saved_talents_are_matched_by_position_and_a_mismatch_starts_afresh()
    {
        using var scope = new DataScope();
        var talents = TalentDataManager.Talents;
        TalentDataManager.Upgrade(talents[0].ID);
        TalentDataManager.Upgrade(talents[1].ID);
        Assert.StartsWith($"{{\"TalentDatas\":[{{\"ID\":{talents[0].ID},\"Level\":1,\"Unlock\":true}},", Preferences.GetString(TalentDataManager.SaveKey));
        // The rows stay valid and only trade places, so the ID check fails at positions 0 and 1
        // while row 2 still matches its talent.
        var rows = DataManager.ParseJson<TalentSaveData>(TalentDataManager.SaveKey);
        (rows[0], rows[1]) = (rows[1], rows[0]);
        DataManager.SaveToJson(TalentDataManager.SaveKey, rows);

        scope.Restart();

        Assert.Equal((0, false), (TalentDataManager.Talents[0].Level, TalentDataManager.Talents[0].Unlock));
        Assert.Equal((0, false), (TalentDataManager.Talents[1].Level, TalentDataManager.Talents[1].Unlock));
        Assert.True(TalentDataManager.Talents[2].Unlock);
    }
}
