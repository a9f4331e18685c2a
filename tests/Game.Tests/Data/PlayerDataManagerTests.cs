/*
 * Checks the player profile: its first creation, levelling, equipment slots, statistics and the
 * values worked out from worn items and guns. The first read of PlayerDataManager.Player loads or
 * creates the profile, counts a start and saves it, and later reads return the same object until
 * the scope restarts. Changes go through the manager's methods, which write the profile back, and
 * a restart shows what was really stored. Tests that need item attributes load the fixture item
 * tables into their scope.
 */
using DataCenter;
using Engine;
using Grimhold;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class PlayerDataManagerTests
{
    [Fact]
    public void The_first_run_profile_is_saved_as_one_bare_object_and_each_start_counts()
    {
        using var scope = new DataScope();

        var player = PlayerDataManager.Player;

        // The whole text is compared, so a renamed, reordered or added field shows up here as a
        // change to the save format. Unlike the row lists, the profile has no wrapper around it.
        Assert.Equal(
            "{\"Name\":\"Player\",\"Level\":1,\"Experience\":0,\"Role\":1001,\"Weapon1\":2001,\"Weapon2\":0,\"Prop1\":0,\"Prop2\":4001,"
            + "\"Cap\":0,\"Coat\":0,\"Shoes\":0,\"LogonDays\":0,\"LotteryDrawTimes\":0,\"EarnGoldCoins\":0,\"EarnDiamonds\":0,"
            + "\"KillZombieCounts\":0,\"TotalShootTimes\":0,\"ShootHitTimes\":0,\"ShootHeadTimes\":0,\"CheckpointPassedTimes\":0,"
            + "\"GameDuration\":0,\"GameLogonTimes\":1}",
            Preferences.GetString(PlayerDataManager.SaveKey));
        Assert.Same(player, PlayerDataManager.Player);

        scope.Restart();
        // The restarted read finds the saved profile and raises the count from 1 to 2.
        Assert.Equal(2, PlayerDataManager.Player.GameLogonTimes);
        Assert.Equal("Player", PlayerDataManager.Player.Name);
    }

    [Fact]
    public void Level_up_costs_and_awards_follow_the_level()
    {
        using var scope = new DataScope();

        Assert.Equal(80, PlayerDataManager.GetLevelUpExp());
        PlayerDataManager.AddExperience(100);
        Assert.True(PlayerDataManager.CanUpgrade());
        PlayerDataManager.Upgrade();
        Assert.Equal(2, PlayerDataManager.Player.Level);
        // Level 1 costs 80, so 100 experience leaves 20 after the upgrade.
        Assert.Equal(20, PlayerDataManager.Player.Experience);
        Assert.Equal(new[] { 700, 2 }, PlayerDataManager.GetUpgradeAward());

        // Level 100 is set directly to reach the top, where even 100000 more experience must not
        // allow an upgrade.
        PlayerDataManager.Player.Level = 100;
        PlayerDataManager.AddExperience(100000);
        Assert.False(PlayerDataManager.CanUpgrade());
    }

    /// <summary>
    /// Each row holds a name, a change, a reader and the value expected after a restart. The
    /// changes are delegates because the rows are built outside the test's scope, and the manager
    /// may only be touched once that scope is open. The level row folds two fields into one number:
    /// level 2 with 20 experience gives 2 * 1000 + 20 = 2020.
    /// </summary>
    public static TheoryData<string, Action, Func<PlayerData, int>, int> ProfileChanges => new()
    {
        { "experience", () => PlayerDataManager.AddExperience(30), p => p.Experience, 30 },
        { "level", () => { PlayerDataManager.AddExperience(100); PlayerDataManager.Upgrade(); }, p => p.Level * 1000 + p.Experience, 2020 },
        { "role", () => PlayerDataManager.SelectRole(1003), p => p.Role, 1003 },
        { "slot", () => PlayerDataManager.Equip(EquipmentPosition.Coat, 3002), p => p.Coat, 3002 },
        { "statistic", () => PlayerDataManager.SetStatisticsDatas(PlayerStatistics.KillZombieCounts, 3), p => p.KillZombieCounts, 3 },
    };

    [Theory]
    [MemberData(nameof(ProfileChanges))]
    public void Every_profile_change_survives_a_restart(string change, Action make, Func<PlayerData, int> read, int expected)
    {
        using var scope = new DataScope();

        make();
        scope.Restart();

        // Assert.True is used because it takes a message, so a failure names the change that was
        // lost.
        Assert.True(expected == read(PlayerDataManager.Player), change);
    }

    [Fact]
    public void Equip_stores_slots_and_prop3_stores_nothing_but_saves()
    {
        using var scope = new DataScope();
        // The profile is loaded first, so that its own first save is over before the key is
        // deleted. Without this, Equip would trigger that save and the key would exist whether or
        // not Equip saves.
        _ = PlayerDataManager.Player;
        Preferences.DeleteKey(PlayerDataManager.SaveKey);

        PlayerDataManager.Equip(EquipmentPosition.Prop3, 4005);
        Assert.True(Preferences.HasKey(PlayerDataManager.SaveKey));
        PlayerDataManager.Equip(EquipmentPosition.Weapon2, 2002);
        PlayerDataManager.Equip(EquipmentPosition.Shoes, 3003);
        // A position outside the enum must leave the slots as they were and not throw.
        PlayerDataManager.Equip((EquipmentPosition)9, 1);

        var p = PlayerDataManager.Player;
        // Weapon1 and Prop2 still hold their first-run values, and 4005 from the Prop3 call
        // appears in no slot.
        Assert.Equal((2001, 2002, 0, 4001, 3003), (p.Weapon1, p.Weapon2, p.Prop1, p.Prop2, p.Shoes));
    }

    [Theory]
    [InlineData(1001, AvatarType.Sam)]
    [InlineData(1002, AvatarType.Laura)]
    [InlineData(1003, AvatarType.Johnson)]
    [InlineData(1004, AvatarType.Sam)]
    public void The_role_maps_to_its_avatar(int role, AvatarType avatar)
    {
        using var scope = new DataScope();

        PlayerDataManager.SelectRole(role);

        Assert.Equal(avatar, PlayerDataManager.GetRole());
    }

    [Fact]
    public void Statistics_add_up_and_the_first_log_on_day_is_logged_once()
    {
        using var scope = new DataScope();

        PlayerDataManager.SetStatisticsDatas(PlayerStatistics.KillZombieCounts, 3);
        PlayerDataManager.SetStatisticsDatas(PlayerStatistics.LogonDays, 1);
        PlayerDataManager.SetStatisticsDatas(PlayerStatistics.LogonDays, 1);
        // Statistic 11 is outside the enum: writing it is ignored and reading it gives 0.
        PlayerDataManager.SetStatisticsDatas((PlayerStatistics)11, 5);

        Assert.Equal(3, PlayerDataManager.GetStatisticsDatas(PlayerStatistics.KillZombieCounts));
        Assert.Equal(2, PlayerDataManager.GetStatisticsDatas(PlayerStatistics.LogonDays));
        Assert.Equal(0, PlayerDataManager.GetStatisticsDatas((PlayerStatistics)11));
        // LogonDays was added twice and reads 2, but the log entry counts 1, so only the first
        // addition is logged.
        Assert.Equal(1, GameLogManager.GetLog("FirstLogon_null")!.Count);
    }

    [Fact]
    public void Worn_equipment_adds_its_attributes_and_a_whole_set_its_bonus()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        foreach (int id in new[] { 3001, 3002, 3003 })
        {
            EquipmentDataManager.Collect(id);
        }

        PlayerDataManager.Equip(EquipmentPosition.Cap, 3001);
        PlayerDataManager.Equip(EquipmentPosition.Coat, 3002);
        var partial = PlayerDataManager.GetEquipmentAttribute();
        // Two pieces of the three are worn, so this is the plain value before any set bonus.
        Assert.Equal(150f, partial.attrHP);

        PlayerDataManager.Equip(EquipmentPosition.Shoes, 3003);
        var whole = PlayerDataManager.GetEquipmentAttribute();
        // The third piece completes the set and brings hit points from 150 to 165. The last
        // argument is the number of decimals compared, which absorbs float rounding.
        Assert.Equal(165f, whole.attrHP, 3);

        // Attributes other than hit points are stored in per cent and handed out as fractions.
        Assert.Equal(0.2f, whole.attack, 5);
    }

    [Fact]
    public void Explosion_defence_is_set_by_the_last_piece_and_raised_by_a_set_like_the_others()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        foreach (int id in new[] { 3004, 3005, 3006 })
        {
            EquipmentDataManager.Collect(id);
        }

        PlayerDataManager.Equip(EquipmentPosition.Cap, 3004);
        PlayerDataManager.Equip(EquipmentPosition.Coat, 3005);
        // Two pieces give 0.05. Completing the set below gives 0.055, which is that value raised
        // by a tenth.
        Assert.Equal(0.05f, PlayerDataManager.GetEquipmentAttribute().bombDefense, 5);

        PlayerDataManager.Equip(EquipmentPosition.Shoes, 3006);
        var whole = PlayerDataManager.GetEquipmentAttribute();
        Assert.Equal(0.055f, whole.bombDefense, 5);
        Assert.Equal(0.1f, whole.remoteDefense, 5);
    }

    [Fact]
    public void Fighting_strength_takes_the_stronger_gun_and_racing_is_never_short()
    {
        using var scope = new DataScope(extraTables: FixtureTables.Items());
        // The level is built in memory, so the test can change its type and required strength
        // freely without affecting the checkpoint table.
        var level = new CheckpointData { Type = CheckpointType.MAINLINE, RequireFighting = 100 };

        // The first-run profile carries gun 2001 alone, which accounts for the 120.
        Assert.Equal(120, PlayerDataManager.GetCurrentFighting());
        Assert.False(PlayerDataManager.isFightingStrengthShortage(level));

        level.RequireFighting = 200;
        Assert.True(PlayerDataManager.isFightingStrengthShortage(level));
        PlayerDataManager.Equip(EquipmentPosition.Weapon2, 2005);
        // The result is the larger of the two guns, not their sum: 2001 still counts 120 in the
        // first slot, and adding would give 370.
        Assert.Equal(250, PlayerDataManager.GetCurrentFighting());
        Assert.False(PlayerDataManager.isFightingStrengthShortage(level));

        PlayerDataManager.Equip(EquipmentPosition.Weapon1, 0);
        PlayerDataManager.Equip(EquipmentPosition.Weapon2, 0);
        Assert.Equal(0, PlayerDataManager.GetCurrentFighting());
        Assert.True(PlayerDataManager.isFightingStrengthShortage(level));
        level.Type = CheckpointType.RACING;
        // Strength is 0 against a required 200, so only the RACING type can make this false.
        Assert.False(PlayerDataManager.isFightingStrengthShortage(level));
    }
}
