/*
 * Follows equipment pieces from locked through production and upgrades to the maximum level, and
 * checks what worn pieces and whole sets add to the player. A piece advances by explicit calls in
 * order: StartFabricate, FinishFabricate and Collect, then StartUpgrade and FinishUpgrade for each
 * further level. The managers share static state and save it to Preferences, so scope.Restart or a
 * second DataScope can play the part of a later launch. One test brings its own tables to control
 * which rows exist and in what order.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class EquipmentDataManagerTests
{
    /// <summary>
    /// Looks the piece up on each call; after scope.Restart a reference taken earlier need not be
    /// the manager's current object.
    /// </summary>
    static EquipmentData Piece(int id) => EquipmentDataManager.GetEquipmentData(id)!;

    [Fact]
    public void A_fresh_profile_keeps_the_table_states_and_saves_the_pieces_in_sorted_order()
    {
        using var scope = new DataScope();

        Assert.Equal(EquipmentState.Locked, Piece(3001).State);
        Assert.Equal(EquipmentState.ReadyToProduce, Piece(3004).State);
        var ids = EquipmentDataManager.Equipments.Select(p => p.ID).ToList();
        Assert.Equal(new[] { 3001, 3002, 3003 }, ids.Take(3));
        Assert.Equal(new[] { 1, 2, 3 }, EquipmentDataManager.Equipments.Take(3).Select(p => p.Part));
        Assert.Equal(ids, DataManager.ParseJson<EquipmentSaveData>(EquipmentDataManager.SaveKey).Select(r => r.ID));
        // Pins the stored format: field names and their order, the lower-case isNew, and State as
        // a number, with 0 for Locked. Renaming a field or reordering the enum would change what
        // existing saves mean.
        Assert.StartsWith("{\"EquipmentDatas\":[{\"ID\":3001,\"isNew\":false,\"State\":0,\"Level\":0},", Preferences.GetString(EquipmentDataManager.SaveKey));
    }

    [Fact]
    public void A_piece_is_produced_on_its_timer_owned_at_level_one_and_upgraded_to_its_maximum()
    {
        using var scope = new DataScope();
        var cap = Piece(3004);

        int price = EquipmentDataManager.GetNextPrice(cap);
        // The level is the index of the next price, so level 0 gives the cost of production and
        // levels 1 to 4 give the cost of each upgrade.
        Assert.Equal(cap.RequiredPrice![0], price);
        EquipmentDataManager.StartFabricate(3004);
        // The timer has to be started before the clock moves; advancing by exactly the required
        // time then brings the remainder to zero or below.
        UITick.setItemSec(3004, 1);
        scope.Clock.Advance(EquipmentDataManager.GetNextTime(cap));
        Assert.True(UITick.getItemRemainderSec(3004, cap.RequiredTime![0]) <= 0);
        EquipmentDataManager.FinishFabricate(3004);
        EquipmentDataManager.Collect(3004);
        // Collecting again must change nothing: the level stays 1 and the achievement counts one
        // piece.
        EquipmentDataManager.Collect(3004);

        Assert.Equal((EquipmentState.ReadyToUpgrade, 1, true), (cap.State, cap.Level, cap.isNew));
        Assert.Equal(1, FixtureTables.Achievement(AchievementType.GAIN_EQUIPMENT));
        // Makes four passes, for levels 1 to 4. The pass that starts at 4 ends at level 5, so only
        // that one reaches AtMaxLevel.
        for (int level = 1; level < EquipmentDataManager.MaxLevel; level++)
        {
            Assert.Equal(cap.RequiredPrice[level], EquipmentDataManager.GetNextPrice(cap));
            EquipmentDataManager.StartUpgrade(3004);
            Assert.Equal(EquipmentState.Upgrading, cap.State);
            EquipmentDataManager.FinishUpgrade(3004);
            Assert.Equal(level == 4 ? EquipmentState.AtMaxLevel : EquipmentState.ReadyToUpgrade, cap.State);
        }

        Assert.Equal(5, cap.Level);
        Assert.Equal(4, FixtureTables.Achievement(AchievementType.EQUIPMENT_UPGRADE));
        scope.Restart();
        Assert.Equal((EquipmentState.AtMaxLevel, 5), (Piece(3004).State, Piece(3004).Level));
    }

    [Fact]
    public void Only_worn_pieces_of_a_set_count_and_a_whole_set_adds_its_bonus()
    {
        using var scope = new DataScope();
        foreach (int id in new[] { 3001, 3002, 3003, 3005 })
        {
            ItemDataManager.CollectItem(id, 1);
        }

        PlayerDataManager.Equip(EquipmentPosition.Cap, 3001);
        PlayerDataManager.Equip(EquipmentPosition.Coat, 3005);
        PlayerDataManager.Equip(EquipmentPosition.Shoes, 3003);
        // The result is a count of worn pieces, not a yes or no: 3001 and 3003 make two of set 1,
        // 3005 makes one of set 2, and 3002 is owned but not worn, so it is left out.
        Assert.Equal((2, 1), (EquipmentDataManager.isSetsActivated(1), EquipmentDataManager.isSetsActivated(2)));
        Assert.True(EquipmentDataManager.isEquip(3005));
        Assert.False(EquipmentDataManager.isEquip(3002));

        // Takes the coat slot from 3005, which completes set 1 with its third piece.
        PlayerDataManager.Equip(EquipmentPosition.Coat, 3002);
        Assert.Equal(3, EquipmentDataManager.isSetsActivated(1));
        var worn = PlayerDataManager.GetEquipmentAttribute();
        float hp = EquipmentDataManager.GetAttributeValue(Piece(3001)) + EquipmentDataManager.GetAttributeValue(Piece(3002));
        // The set value is a percentage on the sum of the pieces: hit points of 100 and 50 with a
        // value of 10 give 150 * 1.1 = 165.
        Assert.Equal(hp * (1 + EquipmentDataManager.GetSetData(1)!.Value / 100f), worn.attrHP, 3);

        // Every attribute but hit points is written in per cent: the player reads it as a fraction.
        Assert.Equal(EquipmentDataManager.GetAttributeValue(Piece(3003)) / 100f, worn.moveSpeed, 4);
        Assert.Equal(new[] { 3001, 3002, 3003 }, EquipmentDataManager.GetSets(1).Select(p => p.ID));
    }

    [Fact]
    public void Tenacity_is_ten_times_the_health_value_at_the_level_or_at_the_maximum()
    {
        using var scope = new DataScope();
        var cap = Piece(3001);

        // A piece that is not owned is rated at its maximum, index 5, even when the flag is false.
        // Once collected at level 1, false reads index 1 and true still reads index 5.
        Assert.Equal(10 * cap.AttributeValue![5], EquipmentDataManager.GetFighting(3001, false));
        ItemDataManager.CollectItem(3001, 1);
        Assert.Equal(10 * cap.AttributeValue[1], EquipmentDataManager.GetFighting(3001, false));
        Assert.Equal(10 * cap.AttributeValue[5], EquipmentDataManager.GetFighting(3001, true));
        // 3003 carries move speed, not hit points, so it is worth 0 even at its maximum.
        Assert.Equal(0, EquipmentDataManager.GetFighting(3003, true));
    }

    [Fact]
    public void Saved_progress_survives_pieces_added_to_the_table_and_an_unsorted_table()
    {
        using var scope = new DataScope(extraTables: new Dictionary<string, string>
        {
            ["EquipmentData"] = FixtureTables.Table("EquipmentData",
                "ID=\"3001\" Quality=\"1\" SetID=\"1\" Part=\"1\"",
                "ID=\"3003\" Quality=\"1\" SetID=\"1\" Part=\"3\""),
        });
        ItemDataManager.CollectItem(3001, 1);
        ItemDataManager.CollectItem(3003, 1);
        // Copied out before the second scope is opened, then written into that scope's Preferences
        // below.
        string saved = Preferences.GetString(EquipmentDataManager.SaveKey);

        // A later table lists its rows out of order and adds a piece between and after the old ones.
        using var later = new DataScope(extraTables: new Dictionary<string, string>
        {
            ["EquipmentData"] = FixtureTables.Table("EquipmentData",
                "ID=\"3009\" Quality=\"2\" SetID=\"3\" Part=\"1\"",
                "ID=\"3003\" Quality=\"1\" SetID=\"1\" Part=\"3\"",
                "ID=\"3002\" Quality=\"1\" SetID=\"1\" Part=\"2\"",
                "ID=\"3001\" Quality=\"1\" SetID=\"1\" Part=\"1\""),
        });
        // Both keys are written before this scope first reads the pieces, so that loading finds an
        // existing profile with its progress instead of starting a new one.
        Preferences.SetString(EquipmentDataManager.FirstRunFlag, "false");
        Preferences.SetString(EquipmentDataManager.SaveKey, saved);

        Assert.Equal(new[] { 3001, 3002, 3003, 3009 }, EquipmentDataManager.Equipments.Select(p => p.ID));
        Assert.Equal(EquipmentState.ReadyToUpgrade, Piece(3001).State);
        // Shows that saved rows are matched by ID, not by position: the second saved row belongs
        // to 3003, but 3002 now stands second in the sorted table and must stay locked.
        Assert.Equal(EquipmentState.Locked, Piece(3002).State);
        Assert.Equal(EquipmentState.ReadyToUpgrade, Piece(3003).State);
        Assert.True(later.Logged("sorted on load"));
    }

    [Fact]
    public void Unlock_acts_only_on_a_locked_piece_and_the_production_line_counter_is_stored()
    {
        using var scope = new DataScope();
        EquipmentDataManager.StartFabricate(3004);

        // 3004 is already producing, so this call must leave it alone, while the next one moves
        // 3001 from Locked to ReadyToProduce.
        EquipmentDataManager.Unlock(3004);
        EquipmentDataManager.Unlock(3001);
        EquipmentDataManager.UseProductionLine();
        EquipmentDataManager.UseProductionLine();
        EquipmentDataManager.FinishProductionLine();

        Assert.Equal(EquipmentState.Producing, Piece(3004).State);
        Assert.Equal(EquipmentState.ReadyToProduce, Piece(3001).State);
        Assert.False(Piece(3001).isNew);
        // Two lines taken and one given back leave 1, which is already in Preferences before the
        // restart.
        Assert.Equal(1, Preferences.GetInt(EquipmentDataManager.ProductionLineKey));
        scope.Restart();
        Assert.Equal(1, EquipmentDataManager.GetProductionLine());
        var active = new List<EquipmentData>();
        // Fills the caller's list. 3004 is still producing after the restart and counts as active;
        // 3001 is only ready to produce and does not.
        EquipmentDataManager.GetActiveEquipment(active);
        Assert.Equal(new[] { 3004 }, active.Select(p => p.ID));
    }
}
