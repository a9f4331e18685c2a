/*
 * Checks how every data manager loads its state from Preferences, both on a first run and when the
 * saved text cannot be read. Each test opens a DataScope, seeds Preferences, and only then touches
 * a manager, because that touch is what makes it load. Results are read back from Preferences, the
 * captured log or the manager's own data. The last test goes through the settings object instead,
 * which pulls in several managers at once.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

/// <summary>The first-run flags of every manager, and start-up surviving any unreadable saved value.</summary>
[Collection(DataCollection.Name)]
public sealed class StartUpResilienceTests
{
    /// <summary>
    /// Each row holds the first-run flag, the save key and an action that reads one member to force
    /// that manager to load. Both theories share the rows, so a manager added here is covered by
    /// both.
    /// </summary>
    public static TheoryData<string, string, Action> Managers => new()
    {
        { "InitItemData", ItemDataManager.SaveKey, () => _ = ItemDataManager.CommonDatas },
        { "InitCheckponitData", CheckpointDataManager.SaveKey, () => _ = CheckpointDataManager.GetCheckpoints() },
        { "InitWeaponData", WeaponDataManager.SaveKey, () => _ = WeaponDataManager.Weapons },
        { "InitEquipmentData", EquipmentDataManager.SaveKey, () => _ = EquipmentDataManager.Equipments },
        { "InitPropData", PropDataManager.SaveKey, () => _ = PropDataManager.Props },
        { "InitDebrisData", DebrisDataManager.SaveKey, () => _ = DebrisDataManager.Debris },
        { "InitRoleDataManager", RoleDataManager.SaveKey, () => _ = RoleDataManager.Roles },
        { "InitStoreData", StoreDataManager.SaveKey, () => _ = StoreDataManager.StoreDatas },
        { "InitAchievementData", AchievementDataManager.SaveKey, () => _ = AchievementDataManager.Achievements },
        { "InitLogonAwardSystem", LogonAwardSystem.SaveKey, () => _ = LogonAwardSystem.LogonAwards },
        { "InitPlayerDataManager", PlayerDataManager.SaveKey, () => _ = PlayerDataManager.Player },
        { "InitGameLog", GameLogManager.SaveKey, () => GameLogManager.GetLog("x") },
    };

    [Theory]
    [MemberData(nameof(Managers))]
    public void A_first_run_stores_false_under_the_flag_and_writes_the_saved_state(string flag, string key, Action load)
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());

        load();

        Assert.Equal("false", Preferences.GetString(flag));
        Assert.True(Preferences.HasKey(key));
    }

    [Theory]
    [MemberData(nameof(Managers))]
    public void An_unreadable_saved_value_is_kept_aside_and_the_manager_starts_fresh(string flag, string key, Action load)
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        Preferences.SetString(flag, "false");
        // The outer brace is left unclosed and the ID is text, so the value fails both as JSON and
        // as data. The flag is "false" because that is what a finished first run leaves behind.
        Preferences.SetString(key, "{\"" + key + "\":[{\"ID\":\"not a number\"}]");

        load();

        // The backup key ends in a fixed time, so this lookup only works while the backup is named
        // from that same time.
        string backup = key + DataManager.UnreadableMarker + "20260310T093000";
        Assert.Equal("{\"" + key + "\":[{\"ID\":\"not a number\"}]", Preferences.GetString(backup));
        Assert.True(scope.Logged("\"" + key + "\""));
        scope.Restart();
        load();
        // Assert.Single rejects none as well as two, so the bad value must be reported once and
        // the load after the restart must find readable state.
        Assert.Single(scope.Logs, line => line.Level == LogLevel.Error && line.Text.Contains(DataManager.UnreadableMarker));
    }

    [Fact]
    public void Fresh_state_after_a_corrupt_value_is_the_first_run_state()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        Preferences.SetString("InitItemData", "false");
        Preferences.SetString("InitCheckponitData", "false");
        Preferences.SetString("InitWeaponData", "false");
        // Three kinds of damage are covered: text that is not JSON, a number where the bool Unlock
        // belongs, and an array at the root instead of an object.
        Preferences.SetString(ItemDataManager.SaveKey, "garbage");
        Preferences.SetString(CheckpointDataManager.SaveKey, "{\"CheckpointDatas\":[{\"ID\":1,\"Unlock\":3}]}");
        Preferences.SetString(WeaponDataManager.SaveKey, "[]");

        Assert.Equal(3, ItemDataManager.GetCurrency(CommonDataType.REVIVE_COIN));
        Assert.True(CheckpointDataManager.GetCheckpointData(1)!.Unlock);
        Assert.Equal(WeaponState.ReadyToUpgrade, WeaponDataManager.GetWeaponData(2001)!.State);
    }

    [Fact]
    public void The_settings_object_starts_although_every_saved_value_it_touches_is_unreadable()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        // With these flags at "false" the managers read the broken values below instead of taking
        // the first-run path.
        foreach (var flag in new[] { "InitItemData", "InitCheckponitData", "InitPlayerDataManager" })
        {
            Preferences.SetString(flag, "false");
        }

        Preferences.SetString(CheckpointDataManager.SaveKey, "{");
        Preferences.SetString(ItemDataManager.SaveKey, "{");
        Preferences.SetString(PlayerDataManager.SaveKey, "{\"Level\":\"one\"}");
        Preferences.SetString("Time_Energy", "?");

        var data = host.Create();

        // The unreadable "Time_Energy" must still give a usable energy value, here 8.
        Assert.Equal(8, data.GetEnergy());
        Assert.Equal(1, CheckpointDataManager.GetCurrentCheckpoint()!.ID);
        Assert.Equal("Player", PlayerDataManager.Player.Name);
        Assert.Equal(0, host.Loop.UnhandledErrors);
    }
}
