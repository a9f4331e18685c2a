/*
 * Checks part upgrades in WeaponPartSystem: levels and states, timing, saving, the carry-over of
 * older gun levels, and strength sums. StartUpgrade and FinishUpgrade move state and level only;
 * the waiting is the caller's job, which stamps a cooldown in GameTimeManager and compares it with
 * GetUpgradeTime. Parts are looked up by gun and kind, and again after a restart so that the
 * loaded state is read.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class WeaponPartSystemTests
{
    static WeaponPartData Part(int weapon, WeaponPartEnum kind) => WeaponPartSystem.GetWaponPartData(weapon, kind)!;

    [Fact]
    public void An_upgrade_runs_on_its_cooldown_and_ends_idle_or_at_the_maximum()
    {
        using var scope = new DataScope();
        var bullet = Part(2001, WeaponPartEnum.BULLET);
        string cooldown = WeaponPartSystem.GetCooldownName(bullet);
        // The ID is padded to three digits, so part 7 would use the cooldown 007BULLET.
        Assert.Equal(bullet.ID.ToString("000") + "BULLET", cooldown);

        // Ends only because FinishUpgrade leaves IDEL at the top level. Parts begin at level 1, so
        // a maximum of 10 would take 9 passes, which is also the achievement count checked below.
        while (bullet.State == WeaponAttributeState.IDEL)
        {
            int seconds = WeaponPartSystem.GetUpgradeTime(bullet);
            Assert.True(seconds > 0 && WeaponPartSystem.GetUpgradePrice(bullet) > 0);
            WeaponPartSystem.StartUpgrade(bullet);
            GameTimeManager.RecordTime(cooldown);
            scope.Clock.Advance(seconds - 1);
            Assert.True(GameTimeManager.CalculateTimeToNow(cooldown) < seconds);
            scope.Clock.Advance(1);
            Assert.True(GameTimeManager.CalculateTimeToNow(cooldown) >= seconds);
            WeaponPartSystem.FinishUpgrade(bullet);
        }

        Assert.Equal(bullet.MaxLevel, bullet.Level);
        Assert.Equal(WeaponAttributeState.MAX, bullet.State);
        Assert.Equal(0, WeaponPartSystem.GetUpgradePrice(bullet));
        Assert.Equal(bullet.MaxLevel - 1, FixtureTables.Achievement(AchievementType.WEAPON_UPGRADE));
    }

    [Fact]
    public void The_rows_are_stored_under_the_empty_key_and_a_running_upgrade_survives_a_restart()
    {
        using var scope = new DataScope();
        var bullet = Part(2001, WeaponPartEnum.BULLET);
        // Finishing without starting still raises the level, here to 2; the start that follows
        // gives the saved row a running state as well.
        WeaponPartSystem.FinishUpgrade(bullet);
        WeaponPartSystem.StartUpgrade(bullet);

        Assert.StartsWith("{\"\":[{\"ID\":" + bullet.ID + ",\"Level\":2,\"State\":1},{\"ID\":" + (bullet.ID + 1) + ",\"Level\":1,\"State\":2},", Preferences.GetString(""));
        scope.Restart();
        Assert.Equal(2, Part(2001, WeaponPartEnum.BULLET).Level);
        Assert.Equal(WeaponAttributeState.UPGRADE, Part(2001, WeaponPartEnum.BULLET).State);
    }

    [Fact]
    public void The_first_run_carries_older_gun_levels_into_the_bullet_parts_of_every_gun_but_sniper_rifles()
    {
        using var scope = new DataScope();
        // Both strings must be stored before the first Part call, since that call loads the data
        // and carries the levels over.
        Preferences.SetString(WeaponDataManager.FirstRunFlag, "false");
        Preferences.SetString(WeaponDataManager.SaveKey, "{\"WeaponDatas\":["
            + "{\"ID\":2001,\"isNew\":false,\"isEquip\":false,\"DebrisCount\":0,\"State\":5,\"Level\":3},"
            + "{\"ID\":2002,\"isNew\":false,\"isEquip\":false,\"DebrisCount\":0,\"State\":6,\"Level\":40},"
            + "{\"ID\":2101,\"isNew\":false,\"isEquip\":false,\"DebrisCount\":0,\"State\":4,\"Level\":3}]}");

        Assert.Equal(4, Part(2001, WeaponPartEnum.BULLET).Level);
        Assert.Equal(WeaponAttributeState.IDEL, Part(2001, WeaponPartEnum.BULLET).State);
        // The saved level of 40 is above the part's maximum, so it is cut to it and the state
        // becomes MAX.
        var capped = Part(2002, WeaponPartEnum.BULLET);
        Assert.Equal(capped.MaxLevel, capped.Level);
        Assert.Equal(WeaponAttributeState.MAX, capped.State);
        // 2101 has a saved level of 3 but is a sniper rifle, 2003 has no saved row, and barrels
        // take no share, so these three stay at level 1.
        Assert.Equal(1, Part(2101, WeaponPartEnum.BULLET).Level);
        Assert.Equal(1, Part(2003, WeaponPartEnum.BULLET).Level);
        Assert.Equal(1, Part(2001, WeaponPartEnum.BARREL).Level);
    }

    [Fact]
    public void Sniper_rifles_upgrade_every_part_other_guns_only_their_bullet()
    {
        using var scope = new DataScope();

        Assert.All(WeaponPartSystem.WeaponParts.Where(p => p.WeaponID == 2101), p => Assert.True(WeaponPartSystem.IsUpgradable(p)));
        Assert.True(WeaponPartSystem.IsUpgradable(Part(2001, WeaponPartEnum.BULLET)));
        Assert.False(WeaponPartSystem.IsUpgradable(Part(2001, WeaponPartEnum.BARREL)));
        // Starts with a part of another gun, which GetAllParts must drop; left in, it would count
        // in the strength sum over the list.
        var list = new List<WeaponPartData> { Part(2002, WeaponPartEnum.BULLET) };
        WeaponPartSystem.GetAllParts(2101, list);
        Assert.Equal(5, list.Count);
        // 2001 has no silencer. A missing part, like the level of 99 below, answers 0 instead of
        // failing.
        Assert.Equal(0, WeaponPartSystem.GetFightStrength(2001, WeaponPartEnum.SILENCER, 3));
        Assert.Equal(3 * list.Sum(p => p.FightingStrength), WeaponPartSystem.GetFightingStrengthTotal(2101, 3));
        Assert.Equal(0, WeaponPartSystem.GetAttribute(list[0], WeaponAttribute.DAMAGE, 99));
    }
}
