/*
 * Checks the three playable roles: which are available, how they are granted and upgraded, and
 * which attributes they carry. Roles come from the data tables, while Level, Enable and isNew are
 * stored per role and read back after a restart. Grants arrive through ItemDataManager, which
 * passes role IDs on to the role rows. A grant also feeds an achievement, so repeated grants must
 * not count twice.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class RoleDataManagerTests
{
    static RoleData Role(int id) => RoleDataManager.GetRoleData(id)!;

    [Fact]
    public void A_fresh_profile_has_only_the_first_role_available_all_at_level_one()
    {
        using var scope = new DataScope();

        Assert.Equal(new[] { 1001, 1002, 1003 }, RoleDataManager.Roles.Select(r => r.ID));
        Assert.Equal(new[] { true, false, false }, RoleDataManager.Roles.Select(r => r.Enable));
        Assert.All(RoleDataManager.Roles, r => Assert.Equal(1, r.Level));
        Assert.Equal("{\"RoleDatas\":[{\"ID\":1001,\"Level\":1,\"Enable\":true,\"isNew\":false},{\"ID\":1002,\"Level\":1,\"Enable\":false,\"isNew\":false},{\"ID\":1003,\"Level\":1,\"Enable\":false,\"isNew\":false}]}",
            Preferences.GetString(RoleDataManager.SaveKey));
    }

    [Fact]
    public void Granting_a_role_counts_it_once_and_its_new_tag_survives_a_restart()
    {
        using var scope = new DataScope();

        // Three grants are tried, but only the first changes anything: the second repeats role
        // 1003, and role 1001 is available from the start. The achievement therefore stands at 1.
        ItemDataManager.CollectItem(1003, 1);
        ItemDataManager.CollectItem(1003, 1);
        RoleDataManager.Unlcok(1001);

        Assert.Equal(1, FixtureTables.Achievement(AchievementType.FAMILY_PORTRAIT));
        scope.Restart();
        Assert.True(Role(1003).Enable);
        Assert.True(Role(1003).isNew);
        RoleDataManager.RemoveNewTag(1003);
        scope.Restart();
        // The second restart proves that removing the tag is saved too, not just cleared in
        // memory.
        Assert.False(Role(1003).isNew);
    }

    [Fact]
    public void Upgrades_lengthen_with_the_level_and_stop_at_the_maximum()
    {
        using var scope = new DataScope();

        Assert.Equal(100, RoleDataManager.GetUpgradeTime(1001));
        Assert.True(RoleDataManager.Upgrade(1001));
        // The times fit 100 times the square root of the level with the fraction dropped: level 2
        // gives 141.4, so 141, and level 4 gives 200.
        Assert.Equal(141, RoleDataManager.GetUpgradeTime(1001));
        RoleDataManager.Upgrade(1001);
        RoleDataManager.Upgrade(1001);
        Assert.Equal(200, RoleDataManager.GetUpgradeTime(1001));

        // A countdown that keeps finding itself run out cannot raise the level for ever.
        for (int i = 0; i < 50; i++)
        {
            // The results are ignored here, because calls made at the maximum return false and
            // leave the level alone.
            RoleDataManager.Upgrade(1001);
        }

        Assert.Equal(RoleDataManager.MaxRoleLevel, Role(1001).Level);
        Assert.False(RoleDataManager.Upgrade(1001));
        scope.Restart();
        Assert.Equal(RoleDataManager.MaxRoleLevel, Role(1001).Level);
    }

    [Fact]
    public void Attributes_split_into_finisher_skills_and_passives_in_the_role_order()
    {
        using var scope = new DataScope();

        // The flag chooses the half: true returns the finisher skills, false the passives. The
        // lists are compared in sequence, so the order of the role's attributes matters.
        Assert.Equal(new[] { RoleMastery.Kick }, RoleDataManager.GetAttribute(Role(1002), true).Select(a => a.Mastery));
        Assert.Equal(new[] { RoleMastery.Shotgun, RoleMastery.Pistol }, RoleDataManager.GetAttribute(Role(1003), false).Select(a => a.Mastery));
        // 777 matches no attribute and has to be skipped rather than throw, and 1 and 2 are no
        // finisher skills, so nothing is left.
        Assert.Empty(RoleDataManager.GetAttribute(new RoleData { Attributes = new List<int> { 1, 2, 777 } }, true));
        Assert.Equal(Role(1001).HP, RoleDataManager.GetRoleHp(1001));
    }
}
