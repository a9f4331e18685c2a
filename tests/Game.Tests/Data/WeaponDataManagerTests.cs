/*
 * Follows guns through WeaponDataManager: locked, gathered in fragments, produced against the
 * clock, owned, then rated by strength. Items enter through ItemDataManager.CollectItem, which
 * takes a fragment ID with a count or a gun's own ID. State is saved under SaveKey, and
 * scope.Restart makes the managers load it again, so what is checked after a restart has been
 * through storage. Part levels come from WeaponPartSystem and feed the strength and attribute
 * sums.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class WeaponDataManagerTests
{
    /// <summary>
    /// Looks the gun up at each call, so checks after Restart read the loaded data and not an
    /// object kept from before.
    /// </summary>
    static WeaponData Weapon(int id) => WeaponDataManager.GetWeaponData(id)!;

    [Fact]
    public void A_fresh_profile_owns_the_two_starting_guns_and_saves_every_row_in_table_order()
    {
        using var scope = new DataScope();

        Assert.Equal(WeaponState.ReadyToUpgrade, Weapon(2001).State);
        Assert.Equal(WeaponState.ReadyToUpgrade, Weapon(2002).State);
        Assert.Equal(WeaponState.Locked, Weapon(2003).State);
        Assert.Equal(WeaponState.Locked, Weapon(2005).State);
        Assert.Equal(2, FixtureTables.Achievement(AchievementType.GAIN_WEAPON));
        string saved = Preferences.GetString(WeaponDataManager.SaveKey);
        // States are stored as numbers, here 4 for ReadyToUpgrade and 0 for Locked, so renumbering
        // WeaponState would change what existing saves mean. Field names and their order are
        // pinned too.
        Assert.StartsWith(
            "{\"WeaponDatas\":[{\"ID\":2001,\"isNew\":false,\"isEquip\":false,\"DebrisCount\":0,\"State\":4,\"Level\":0},"
            + "{\"ID\":2002,\"isNew\":false,\"isEquip\":false,\"DebrisCount\":0,\"State\":4,\"Level\":0},"
            + "{\"ID\":2003,\"isNew\":false,\"isEquip\":false,\"DebrisCount\":0,\"State\":0,\"Level\":0},",
            saved);
        Assert.Equal(WeaponDataManager.Weapons.Select(w => w.ID), DataManager.ParseJson<WeaponSaveData>(WeaponDataManager.SaveKey).Select(r => r.ID));
    }

    [Fact]
    public void A_gun_goes_from_fragments_through_a_timed_production_to_owned_and_keeps_its_state_across_restarts()
    {
        using var scope = new DataScope();
        var m4 = Weapon(2005);

        ItemDataManager.CollectItem(m4.DebrisID, m4.RequiredDebris);
        Assert.Equal(WeaponState.ReadyToProduce, m4.State);
        Assert.True(m4.isNew);

        // The panel charges, starts and stamps; the clock decides when it may finish.
        WeaponDataManager.StartFabricate(2005);
        UITick.setItemSec(2005, 1);
        // Stops one second early and restarts there, so the start stamp and the Producing state
        // must both outlive the restart. With a ProduceTime of 60, 59 seconds leave 1, and the
        // last second brings the remainder to 0.
        scope.Clock.Advance(m4.ProduceTime - 1);
        Assert.True(UITick.getItemRemainderSec(2005, m4.ProduceTime) > 0);
        scope.Restart();
        Assert.Equal(WeaponState.Producing, Weapon(2005).State);
        scope.Clock.Advance(1);
        Assert.True(UITick.getItemRemainderSec(2005, Weapon(2005).ProduceTime) <= 0);

        WeaponDataManager.FinishFabricate(2005);
        WeaponDataManager.CollectWeapon(2005);
        // The repeat is deliberate: with two starting guns the achievement must end at 3, so
        // collecting an owned gun counts nothing.
        WeaponDataManager.CollectWeapon(2005);
        WeaponDataManager.RemoveNewTag(2005);

        scope.Restart();
        Assert.Equal(WeaponState.ReadyToUpgrade, Weapon(2005).State);
        Assert.False(Weapon(2005).isNew);
        Assert.Equal(3, FixtureTables.Achievement(AchievementType.GAIN_WEAPON));
    }

    /// <summary>
    /// An upgrade under way is taken as finished, so level 3 becomes 4; a gun at its maximum
    /// changes state but keeps its level. The last two rows must pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(WeaponState.Upgrading, 3, WeaponState.ReadyToUpgrade, 4)]
    [InlineData(WeaponState.AtMaxLevel, 3, WeaponState.ReadyToUpgrade, 3)]
    [InlineData(WeaponState.ReadyToUpgrade, 2, WeaponState.ReadyToUpgrade, 2)]
    [InlineData(WeaponState.Producing, 0, WeaponState.Producing, 0)]
    public void Saved_states_of_the_older_design_are_converted_on_load(WeaponState saved, int level, WeaponState state, int loadedLevel)
    {
        using var scope = new DataScope();
        // Read for its side effect: the manager loads now, before the next line replaces the save
        // that Restart will read.
        _ = WeaponDataManager.Weapons;
        // Holds a row for 2005 alone. 2001, which a fresh profile owns, must then come out Locked.
        Preferences.SetString(WeaponDataManager.SaveKey, $"{{\"WeaponDatas\":[{{\"ID\":2005,\"isNew\":false,\"isEquip\":false,\"DebrisCount\":0,\"State\":{(int)saved},\"Level\":{level}}}]}}");
        scope.Restart();

        Assert.Equal(state, Weapon(2005).State);
        Assert.Equal(loadedLevel, Weapon(2005).Level);

        // A gun without a saved row keeps what the table gives it.
        Assert.Equal(WeaponState.Locked, Weapon(2001).State);
    }

    [Fact]
    public void Unlock_acts_only_on_a_locked_gun()
    {
        using var scope = new DataScope();
        // Puts the gun in Producing directly, without fragments. Unlock must then leave the
        // production alone, and an ID with no gun, 9999, must pass without an exception.
        WeaponDataManager.StartFabricate(2003);

        WeaponDataManager.Unlock(2003);
        WeaponDataManager.Unlock(2001);
        WeaponDataManager.Unlock(9999);

        Assert.Equal(WeaponState.Producing, Weapon(2003).State);
        Assert.Equal(WeaponState.ReadyToUpgrade, Weapon(2001).State);
        Assert.False(Weapon(2001).isNew);
    }

    [Fact]
    public void Strength_and_attributes_sum_the_basic_values_and_the_parts_at_their_levels()
    {
        using var scope = new DataScope();
        var ak = Weapon(2001);
        var parts = WeaponDataManager.GetAllParts(ak);
        var bullet = parts.Single(p => p.Type == WeaponPartEnum.BULLET);

        Assert.Equal(new[] { WeaponPartEnum.BULLET, WeaponPartEnum.BARREL, WeaponPartEnum.GUNSIGHT, WeaponPartEnum.MAGAZINE }, parts.Select(p => p.Type));
        Assert.Equal(WeaponDataManager.GetInitFightingStrength(ak), WeaponDataManager.GetCurrentFightingStrength(ak));
        Assert.Equal(ak.BasicPower + parts.Sum(p => p.FightingStrength * p.MaxLevel), WeaponDataManager.GetMaxFightingStrength(ak));

        // Parts start at level 1, so two finished upgrades make level 3: strength grows by two
        // steps and damage is read from Damage[3]. GetAttribute takes the level as an argument,
        // here 4, whatever level the part has.
        WeaponPartSystem.FinishUpgrade(bullet);
        WeaponPartSystem.FinishUpgrade(bullet);
        Assert.Equal(WeaponDataManager.GetInitFightingStrength(ak) + 2 * bullet.FightingStrength, WeaponDataManager.GetCurrentFightingStrength(ak));
        Assert.Equal(ak.Damage + bullet.Damage![3], WeaponDataManager.GetCurrentAttribute(ak, WeaponAttribute.DAMAGE));
        Assert.Equal(ak.Damage + bullet.Damage![4], WeaponDataManager.GetAttribute(ak, WeaponAttribute.DAMAGE, 4));
        Assert.Equal(ak.Precise + 5, WeaponDataManager.GetCurrentAttribute(ak, WeaponAttribute.PRECISE));
        Assert.Equal(0, WeaponDataManager.GetCurrentAttribute(ak, (WeaponAttribute)7));
    }

    [Fact]
    public void The_strongest_unlocked_gun_wins_and_the_earlier_one_keeps_a_tie()
    {
        // The part row belongs to none of these guns, so strength is BasicPower alone. 2003 has
        // the most, 500, but is locked; 2001 and 2002 tie at 100 and the first wins. Of the two
        // guns of Type 8 only 2004 is unlocked, by its State, so 90 is enough.
        var tables = new Dictionary<string, string>
        {
            ["WeaponData"] = FixtureTables.Table("WeaponData",
                "ID=\"2001\" BasicPower=\"100\" Type=\"4\"",
                "ID=\"2002\" BasicPower=\"100\" Type=\"2\"",
                "ID=\"2003\" BasicPower=\"500\" Type=\"8\"",
                "ID=\"2004\" BasicPower=\"90\" Type=\"8\" State=\"1\""),
            ["WeaponPartData"] = FixtureTables.Table("WeaponPartData", "ID=\"1\" WeaponID=\"9\" Type=\"0\" MaxLevel=\"1\""),
        };
        using var scope = new DataScope(extraTables: tables);

        Assert.Equal(2001, WeaponDataManager.GetMaxFightingWeapon()!.ID);
        Assert.Equal(2004, WeaponDataManager.GetMaxFightingSnipeRifle()!.ID);
    }

    [Fact]
    public void The_trial_weapon_is_2005_until_the_first_trial_is_won_then_the_first_locked_stronger_candidate()
    {
        using var scope = new DataScope();

        ItemDataManager.CollectItem(2005, 1);
        WeaponDataManager.SetTryWeapon();
        Assert.Equal(2005, WeaponDataManager.GetTryWeapon()!.ID);

        // The flag is stored as text; once it reads false, the choice moves from the fixed gun to
        // the candidate list.
        Preferences.SetString(WeaponDataManager.FirstWeaponPushKey, "false");
        WeaponDataManager.SetTryWeapon();
        Assert.Equal(2007, WeaponDataManager.GetTryWeapon()!.ID);

        // With every candidate owned the last choice stays.
        foreach (int id in WeaponDataManager.WeaponTryList)
        {
            ItemDataManager.CollectItem(id, 1);
        }

        WeaponDataManager.SetTryWeapon();
        Assert.Equal(2007, WeaponDataManager.GetTryWeapon()!.ID);
        // The last choice lives in memory only: after a restart with no candidate left there is
        // nothing to fall back on.
        scope.Restart();
        WeaponDataManager.SetTryWeapon();
        Assert.Null(WeaponDataManager.GetTryWeapon());
    }

    [Fact]
    public void Fragment_sums_count_an_unlocked_gun_as_complete()
    {
        using var scope = new DataScope();
        int total = WeaponDataManager.GetTotalDebris(2, 2);

        ItemDataManager.CollectItem(8005, 7);
        // Gives the gun itself and no fragments, yet it adds its full RequiredDebris to the sum,
        // while the 7 loose fragments count as they are.
        ItemDataManager.CollectItem(2009, 1);

        Assert.Equal(7 + Weapon(2009).RequiredDebris, WeaponDataManager.GetOwnDebris(2, 2));
        Assert.Equal(WeaponDataManager.Weapons.Where(w => w.Quality == 2).Sum(w => w.RequiredDebris), total);
        var owned = new List<WeaponData>();
        WeaponDataManager.GetSameStateWeapon(owned, WeaponState.ReadyToUpgrade);
        Assert.Equal(new[] { 2001, 2002, 2009 }, owned.Select(w => w.ID));
    }
}
