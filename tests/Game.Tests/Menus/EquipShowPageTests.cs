/*
 * Checks the page that sums up what the player carries: its prop, armour and weapon rows, its
 * talent line, its fade and its four section buttons. Each test prepares the profile first and
 * then calls Show, which opens the page through the UI manager and returns the live instance.
 * PagesWorld supplies the UI and the stepped clock that the fade runs on.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus;

public sealed class EquipShowPageTests : IDisposable
{
    private readonly PagesWorld _world = new();

    /// <summary>
    /// AdService.Settings is static and outlives the test, so Dispose puts default settings back
    /// before the world goes.
    /// </summary>
    public EquipShowPageTests() => AdService.Settings = new AdSettings { NoFill = true };

    public void Dispose()
    {
        AdService.Settings = new AdSettings();
        _world.Dispose();
    }

    private EquipShowPage Show()
    {
        _world.Ui.ShowPage(PageName.EquipShowPage);
        return _world.Page<EquipShowPage>(PageName.EquipShowPage);
    }

    /// <summary>
    /// Id 0 stands for an empty slot, which must hide the picture and its number together. The coat
    /// is given level 1 so that its attribute value can be compared with the text of the second
    /// armour row.
    /// </summary>
    [Fact]
    public void Rows_show_what_the_profile_carries_and_the_third_prop_row_never()
    {
        var player = PlayerDataManager.Player;
        player.Prop1 = 4003;
        player.Prop2 = 0;
        player.Cap = 0;
        var coat = EquipmentDataManager.Equipments.Find(piece => piece.Part == 2)!;
        coat.Level = 1;
        player.Coat = coat.ID;

        var page = Show();

        Assert.True(page.PropImg01!.Owner.ActiveSelf);
        Assert.Equal(PropDataManager.GetPropData(4003)!.Count.ToString(), page.PropNumTxt01!.Value);
        Assert.False(page.PropImg02!.Owner.ActiveSelf);
        Assert.False(page.PropNumTxt02!.Owner.ActiveSelf);
        Assert.False(page.PropImg03!.Owner.ActiveSelf);
        Assert.False(page.DefineImg01!.Owner.ActiveSelf);
        Assert.False(page.EquipDefineNumTxt01!.Owner.ActiveSelf);
        Assert.True(page.DefineImg02!.Owner.ActiveSelf);
        Assert.Equal(EquipmentDataManager.GetAttributeValue(coat).ToString(), page.EquipDefineNumTxt02!.Value);
        Assert.False(page.WeaponImg02!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_talent_line_counts_the_roles_own_tree_and_the_page_fades_in_over_a_second()
    {
        var role = RoleDataManager.GetRoleData(1002)!;
        PlayerDataManager.SelectRole(role.ID);
        var tree = TalentDataManager.GetTalentTree(role.TalentTree);
        // Levels 2 and 1 make the 3 in front of the slash; the total behind it comes from the same
        // tree.
        tree[0].Level = 2;
        tree[1].Level = 1;
        var total = TalentDataManager.GetTotalPoints(role.TalentTree, 0);

        var page = Show();

        Assert.Equal("3/" + total, page.TolenNumTxt!.Value);
        Assert.Equal(0f, page.canvasGroup!.Alpha, 2);
        // Half a second into a one-second fade the alpha is near 0.5, and the wide range leaves
        // room for easing and frame steps. The next 0.6 seconds bring the total to 1.1, past the
        // end.
        _world.Session.Seconds(0.5f);
        Assert.InRange(page.canvasGroup.Alpha, 0.3f, 0.8f);
        _world.Session.Seconds(0.6f);
        Assert.Equal(1f, page.canvasGroup.Alpha, 2);
    }

    [Theory]
    [InlineData(FunctionPageTag.Weapon)]
    [InlineData(FunctionPageTag.Prop)]
    [InlineData(FunctionPageTag.Equipment)]
    [InlineData(FunctionPageTag.Talent)]
    public void A_section_button_opens_its_tab_and_leaves_the_page_on_its_stack(FunctionPageTag tag)
    {
        var page = Show();
        Action tap = tag switch
        {
            FunctionPageTag.Weapon => page.OnclickWeapon,
            FunctionPageTag.Prop => page.OnclickProp,
            FunctionPageTag.Equipment => page.OnclickEquip,
            _ => page.OnclickTalent,
        };

        tap();

        var hub = _world.Page<FunctionPage>(PageName.FunctionPage);
        Assert.True(_world.Active(PageName.FunctionPage));
        Assert.Equal(tag, hub.CurrentTag);
        // The page is hidden but must remain a stack entry, since that entry is what lets Back
        // return to it.
        Assert.False(page.Owner.ActiveSelf);
        Assert.Contains(page, _world.Ui.PageStack.Entries);
        Assert.True(_world.Ui.TopBarShown);
    }
}
