/*
 * Checks the item manager as the entry point for everything a player can own: currencies and flags
 * it keeps itself, and ids it hands on to the role, weapon, equipment, prop, fragment and store
 * managers. A test opens a DataScope, often with the fixture tables, grants or spends through
 * SetCurrency or CollectItem, then reads the result from the manager that owns it. The managers
 * load on first use and stay loaded, so tests about saved data write the preferences and call
 * Restart before reading again.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class ItemDataManagerTests
{
    [Fact]
    public void A_fresh_profile_owns_the_table_counts_plus_three_revive_coins_and_saves_one_row_per_item()
    {
        using var scope = new DataScope();

        Assert.Equal(2000, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(3, ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN));
        // The saved rows must match the loaded items in number and order, which shows that the
        // first load alone already writes a complete save.
        var saved = DataManager.ParseJson<ItemSaveData>(ItemDataManager.SaveKey);
        Assert.Equal(ItemDataManager.CommonDatas.Select(i => i.ID), saved.Select(s => s.ID));

        // The three coins are a first-run grant; a second load that granted them again would read
        // 6.
        scope.Restart();
        Assert.Equal(3, ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN));
    }

    [Fact]
    public void Spending_and_earning_feed_achievements_and_statistics()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());

        // A spend raises only the usage achievement and an earning only the earned total. The two
        // never cancel out, so after -50 and +50 both stand at 50.
        ItemDataManager.SetCurrency(CommonDataType.GOLD, -50);
        Assert.Equal(1950, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(50, FixtureTables.Achievement(AchievementType.USE_GOLD));
        Assert.Equal(0, PlayerDataManager.Player.EarnGoldCoins);

        ItemDataManager.SetCurrency(CommonDataType.GOLD, 50);
        Assert.Equal(50, PlayerDataManager.Player.EarnGoldCoins);
        Assert.Equal(50, FixtureTables.Achievement(AchievementType.USE_GOLD));

        ItemDataManager.SetCurrency(CommonDataType.DIAMOND, 7);
        Assert.Equal(7, PlayerDataManager.Player.EarnDiamonds);

        // Losing DNA must leave the gain achievement alone; a signed sum would end at 0 instead of
        // 10.
        ItemDataManager.SetCurrency(CommonDataType.DNA, -10);
        Assert.Equal(0, FixtureTables.Achievement(AchievementType.GAIN_DNA));
        ItemDataManager.SetCurrency(CommonDataType.DNA, 10);
        Assert.Equal(10, FixtureTables.Achievement(AchievementType.GAIN_DNA));
    }

    [Fact]
    public void Flag_items_are_set_and_counted_items_are_added()
    {
        using var scope = new DataScope();

        // For a flag the amount is the new value, so setting 1 twice still reads 1. For a counted
        // item it is a difference: 3 + 1 + 1 = 5.
        ItemDataManager.SetCurrency(CommonDataType.VIP, 1);
        ItemDataManager.SetCurrency(CommonDataType.VIP, 1);
        Assert.Equal(1, ItemDataManager.GetCurrency(CommonDataType.VIP));
        ItemDataManager.SetCurrency(CommonDataType.VIP, 0);
        Assert.Equal(0, ItemDataManager.GetCurrency(CommonDataType.VIP));

        ItemDataManager.SetCurrency(CommonDataType.REVIVE_COIN, 1);
        ItemDataManager.SetCurrency(CommonDataType.REVIVE_COIN, 1);
        Assert.Equal(5, ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN));
    }

    [Fact]
    public void A_spend_the_balance_cannot_cover_is_refused_and_changes_nothing()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        // The first access loads the items and writes their save. Without it the snapshot would be
        // taken too early and would differ from the save even after a refused spend.
        _ = ItemDataManager.CommonDatas;
        string before = Preferences.GetString(ItemDataManager.SaveKey);

        Assert.False(ItemDataManager.SetCurrency(CommonDataType.DIAMOND, -51));

        Assert.Equal(50, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(0, FixtureTables.Achievement(AchievementType.USE_DIAMOND));
        Assert.Equal(before, Preferences.GetString(ItemDataManager.SaveKey));
        // The balance is 50, so 51 is refused as a whole, not cut to 50, while spending exactly 50
        // is allowed.
        Assert.True(ItemDataManager.SetCurrency(CommonDataType.DIAMOND, -50));
        Assert.Equal(0, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
    }

    /// <summary>
    /// The pairs sit on the edges of the ranges. An id can have an owner without having a row: 2999
    /// belongs to weapons here, yet a later test shows that collecting it does nothing.
    /// </summary>
    [Theory]
    [InlineData(1, ItemType.Common)]
    [InlineData(999, ItemType.Common)]
    [InlineData(1000, ItemType.Role)]
    [InlineData(2999, ItemType.Weapon)]
    [InlineData(3000, ItemType.Equipment)]
    [InlineData(4999, ItemType.Prop)]
    [InlineData(5000, null)]
    [InlineData(7999, null)]
    [InlineData(8000, ItemType.Debris)]
    [InlineData(9999, ItemType.Gift)]
    [InlineData(10000, null)]
    public void The_id_range_alone_names_the_owner(int id, ItemType? owner)
    {
        Assert.Equal(owner, ItemDataManager.OwnerOf(id));
    }

    [Fact]
    public void CollectItem_routes_every_range_to_its_owner()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());

        ItemDataManager.CollectItem(1, 100);
        ItemDataManager.CollectItem(1003, 5);
        // The same weapon is collected twice, seven at a time, to show that neither the count nor
        // the repeat matters for a weapon already owned.
        ItemDataManager.CollectItem(2005, 7);
        ItemDataManager.CollectItem(2005, 7);
        ItemDataManager.CollectItem(3002, 4);
        ItemDataManager.CollectItem(4001, 3);
        ItemDataManager.CollectItem(8010, 4);
        ItemDataManager.CollectItem(9001, 9);

        // The total is the starting 2000, the 100 collected under id 1, and 1000 that another
        // grant in the list pays out.
        Assert.Equal(2000 + 100 + 1000, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.True(RoleDataManager.GetRoleData(1003)!.Enable);
        Assert.Equal(WeaponState.ReadyToUpgrade, WeaponDataManager.GetWeaponData(2005)!.State);
        // Two of the three are counted by the weapon manager's first run, as the last test of this
        // class shows; weapon 2005 adds one, not fourteen.
        Assert.Equal(3, FixtureTables.Achievement(AchievementType.GAIN_WEAPON));
        Assert.Equal(EquipmentState.ReadyToUpgrade, EquipmentDataManager.GetEquipmentData(3002)!.State);
        Assert.Equal(1, EquipmentDataManager.GetEquipmentData(3002)!.Level);
        Assert.Equal(5 + 3, PropDataManager.GetPropData(4001)!.Count);
        Assert.Equal(4, DebrisDataManager.GetDebrisData(8010)!.Count);
        // Pack 9030 was not collected itself. It counts as bought because weapon 2005 is now
        // owned.
        Assert.True(StoreDataManager.GetStoreData(9030)!.Purchased);
    }

    /// <summary>
    /// Two kinds of id are mixed: 5000, 7999 and 10000 have no owner, while 2999 and 500 lie in an
    /// owned range but have no row. Both must be ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData(5000)]
    [InlineData(7999)]
    [InlineData(10000)]
    [InlineData(2999)]
    [InlineData(500)]
    public void Ids_outside_every_range_or_without_a_row_change_nothing(int id)
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        var before = Preferences.Keys.ToDictionary(k => k, k => Preferences.GetString(k));
        _ = ItemDataManager.CommonDatas;

        ItemDataManager.CollectItem(id, 3);

        Assert.Null(ItemDataManager.GetItemData(id));
        Assert.Equal(2000, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        // Only keys that existed at the snapshot are compared, because managers add their own
        // saves when they first load.
        Assert.DoesNotContain(before.Keys, k => before[k] != Preferences.GetString(k));
    }

    [Fact]
    public void Fragments_unlock_their_target_once_enough_are_owned()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());

        // Weapon 2005 needs ten fragments: nine leave it locked and the tenth makes it ready to
        // produce. Owning enough does not yet give the weapon.
        ItemDataManager.CollectItem(8005, 9);
        Assert.Equal(WeaponState.Locked, WeaponDataManager.GetWeaponData(2005)!.State);
        ItemDataManager.CollectItem(8005, 1);
        Assert.Equal(WeaponState.ReadyToProduce, WeaponDataManager.GetWeaponData(2005)!.State);

        ItemDataManager.CollectItem(8402, 5);
        Assert.Equal(PropState.ReadyToProduce, PropDataManager.GetPropData(4002)!.State);
    }

    [Fact]
    public void A_fragment_reward_does_not_reset_a_prop_in_production()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        var prop = PropDataManager.GetPropData(4002)!;
        // Five fragments would move this prop to ReadyToProduce, as in the test above. Setting the
        // state on the live row first shows that the step applies only to a prop not yet that far.
        prop.State = PropState.Producing;

        ItemDataManager.CollectItem(8402, 5);

        Assert.Equal(PropState.Producing, prop.State);
    }

    [Fact]
    public void A_pack_that_holds_itself_is_granted_once_without_looping()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());

        ItemDataManager.CollectItem(9050, 1);

        // DNA starts at 20, so a difference of 10 means the contents were paid once. A grant that
        // followed the pack's own id again would pay more or never return.
        Assert.Equal(10, ItemDataManager.GetCurrency(CommonDataType.DNA) - 20);
        Assert.True(StoreDataManager.GetStoreData(9050)!.Purchased);
    }

    [Fact]
    public void Gift_packs_count_as_bought_only_when_all_their_contents_are_owned()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());

        ItemDataManager.CollectItem(2005, 1);
        Assert.True(StoreDataManager.GetStoreData(9030)!.Purchased);
        Assert.False(StoreDataManager.GetStoreData(9041)!.Purchased);

        // Pack 9041 also needs weapon 2010, so it stays unbought while just one of its weapons is
        // owned.
        ItemDataManager.CollectItem(2010, 1);
        Assert.True(StoreDataManager.GetStoreData(9041)!.Purchased);
    }

    [Fact]
    public void Boss_extra_awards_skip_fragments_of_unlocked_targets_and_follow_the_weights()
    {
        const string awards = "<BossExtraAwards>"
            + "<BossExtraAward ID=\"1\" Index=\"101\" AwardID=\"8005\" AwardCount=\"5\" AwardWeight=\"30\" />"
            + "<BossExtraAward ID=\"2\" Index=\"101\" AwardID=\"2\" AwardCount=\"20\" AwardWeight=\"0\" />"
            + "<BossExtraAward ID=\"3\" Index=\"109\" AwardID=\"8005\" AwardCount=\"5\" AwardWeight=\"30\" />"
            + "<BossExtraAward ID=\"4\" Index=\"101\" AwardID=\"2\" AwardCount=\"30\" AwardWeight=\"10\" />"
            + "</BossExtraAwards>";
        var tables = FixtureTables.Items();
        // The table is replaced before the scope is built, since the scope takes its tables at
        // construction.
        tables["BossExtraAward"] = awards;
        using var scope = new DataScope(extraTables: tables);
        var random = new Random(7);

        var drawn = Enumerable.Range(0, 400).Select(_ => ItemDataManager.DrawBossExtraAward(101, random)!.ID).ToList();
        Assert.DoesNotContain(2, drawn);
        // Weights 30 and 10 give row 1 three quarters of the draws, about 300 of 400. The seeded
        // generator makes the run repeatable, and the margin of 40 leaves the exact sequence free.
        Assert.InRange(drawn.Count(id => id == 1), 260, 340);
        // The list still contains the row of weight 0; only the draw passes over it.
        Assert.Equal(new[] { 1, 2, 4 }, ItemDataManager.GetBossExtraAwardList(101).Select(a => a.ID));

        // Unlocking weapon 2005 makes its fragments useless as a reward. Index 109 then has
        // nothing to draw and gives null, and index 101 is left with row 4 alone.
        WeaponDataManager.Unlock(2005);
        Assert.Null(ItemDataManager.DrawBossExtraAward(109, random));
        Assert.Equal(4, ItemDataManager.DrawBossExtraAward(101, random)!.ID);
    }

    [Fact]
    public void A_common_item_new_in_the_table_starts_at_its_table_count_and_stale_rows_are_dropped()
    {
        using var scope = new DataScope();
        _ = ItemDataManager.CommonDatas;
        Preferences.SetString(ItemDataManager.SaveKey, "{\"CommonItemDatas\":[{\"ID\":2,\"Count\":77},{\"ID\":777,\"Count\":1}]}");
        scope.Restart();

        Assert.Equal(77, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(2000, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        // Any change writes the save again from the table's items, and that is when the unknown
        // row 777 disappears.
        ItemDataManager.SetCurrency(CommonDataType.GOLD, 1);
        Assert.DoesNotContain(DataManager.ParseJson<ItemSaveData>(ItemDataManager.SaveKey), row => row.ID == 777);
    }

    [Fact]
    public void Weapons_saved_by_the_older_upgrade_design_load_as_owned()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        _ = WeaponDataManager.Weapons;
        Preferences.SetString(WeaponDataManager.SaveKey,
            "{\"WeaponDatas\":[{\"ID\":2005,\"State\":5,\"Level\":3},{\"ID\":2010,\"State\":6,\"Level\":4}]}");
        scope.Restart();

        var upgrading = WeaponDataManager.GetWeaponData(2005)!;
        var atMax = WeaponDataManager.GetWeaponData(2010)!;

        // State 5 becomes owned with the pending level added, 3 to 4. State 6 becomes owned and
        // keeps level 4.
        Assert.Equal((WeaponState.ReadyToUpgrade, 4), (upgrading.State, upgrading.Level));
        Assert.Equal((WeaponState.ReadyToUpgrade, 4), (atMax.State, atMax.Level));
        // Weapon 2001 has no saved row and loads as locked: an existing save keeps the first-run
        // grant from happening.
        Assert.Equal(WeaponState.Locked, WeaponDataManager.GetWeaponData(2001)!.State);
    }

    [Fact]
    public void The_weapon_first_run_reaching_back_through_the_store_loads_once()
    {
        var tables = FixtureTables.Items();
        // The pack holds the two starting weapons, so granting them makes the store check this
        // pack and ask the weapon manager again while it is still loading.
        tables["StoreData"] = FixtureTables.Table("StoreData", "ID=\"9060\" Type=\"4\" Tag=\"1\" ItemID=\"2001,2002\" ItemCount=\"1,1\"");
        using var scope = new DataScope(extraTables: tables);

        Assert.Equal(WeaponState.ReadyToUpgrade, WeaponDataManager.GetWeaponData(2002)!.State);
        Assert.True(StoreDataManager.GetStoreData(9060)!.Purchased);
        Assert.Same(WeaponDataManager.Weapons, WeaponDataManager.Weapons);
        // A second load inside the first would grant the starting weapons again and count more
        // than 2.
        Assert.Equal(2, FixtureTables.Achievement(AchievementType.GAIN_WEAPON));
    }
}
