/*
 * Checks the hub page that holds the weapon, equipment, talent and prop tabs. Open passes the tab
 * through the configure action of ShowPage and runs one frame, after which tests switch tabs by
 * button or by SelectPageTag. The buttons and panels are parallel lists in the same tab order, so
 * one index serves both. Which tabs are usable depends on the current checkpoint, which has to be
 * set before the page opens.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus;

public sealed class FunctionPageTests : IDisposable
{
    private readonly PagesWorld _world = new();

    /// <summary>
    /// The advertisement settings are static, so Dispose restores default ones to keep this choice
    /// out of other tests.
    /// </summary>
    public FunctionPageTests() => AdService.Settings = new AdSettings { NoFill = true };

    public void Dispose()
    {
        AdService.Settings = new AdSettings();
        _world.Dispose();
    }

    private FunctionPage Open(FunctionPageTag tag)
    {
        var hub = _world.Ui.ShowPage<FunctionPage>(PageName.FunctionPage, page => page.CurrentTag = tag)!;
        _world.Session.Frames(1);
        return hub;
    }

    /// <summary>
    /// One flag per panel in tab order, which lets a test require that exactly one panel is on.
    /// </summary>
    private static bool[] ActivePanels(FunctionPage hub) => hub.PageList.Select(panel => panel.Owner.ActiveSelf).ToArray();

    /// <summary>
    /// Checkpoints 2 and 3 enclose the start of the prop tab, and 3 and 4 that of the weapon tab.
    /// Talent is open by 8 and equipment by 10.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, false, false)]
    [InlineData(3, false, false, false, true)]
    [InlineData(4, true, false, false, true)]
    [InlineData(8, true, false, true, true)]
    [InlineData(10, true, true, true, true)]
    public void Tabs_unlock_by_the_current_checkpoint(int id, bool weapon, bool equipment, bool talent, bool prop)
    {
        Progress.SetCurrent(id);
        var hub = Open(FunctionPageTag.Prop);
        bool[] expected = [weapon, equipment, talent, prop];
        for (var i = 0; i < 4; i++)
        {
            var button = hub.FunctionButtons[i];
            Assert.Equal(expected[i], button.Current!.Interactable);
            Assert.Equal(!expected[i], button.Lock!.Owner.ActiveSelf);
        }
    }

    [Fact]
    public void An_opener_sets_the_tab_and_exactly_its_panel_shows_with_the_marker_placed_at_once()
    {
        Progress.SetCurrent(12);
        var hub = Open(FunctionPageTag.Talent);
        Assert.Same(hub, FunctionPage.Instance);
        Assert.Equal([false, false, true, false], ActivePanels(hub));
        // On opening, the marker must already be in place after a single frame; only a later tab
        // change slides it.
        Assert.Equal(hub.FunctionButtons[2].Transform.LocalPosition, hub.SelectImage!.LocalPosition);

        // Another tab switches the panel at once and slides the marker over several frames.
        hub.FunctionButtons[0].Current!.Press();
        Assert.Equal(FunctionPageTag.Weapon, hub.CurrentTag);
        Assert.Equal([true, false, false, false], ActivePanels(hub));
        _world.Session.Frames(1);
        var target = hub.FunctionButtons[0].Transform.LocalPosition;
        // After one frame the marker must still be on its way, and after 60 more it may be at most
        // half a unit off, since a slide need not end exactly on the target.
        Assert.NotEqual(target, hub.SelectImage.LocalPosition);
        _world.Session.Frames(60);
        Assert.True(System.Numerics.Vector3.Distance(target, hub.SelectImage.LocalPosition) < 0.5f);

        // Hiding switches every panel off; an opener without a configure action keeps the last tab.
        hub.Hide();
        Assert.Equal([false, false, false, false], ActivePanels(hub));
        // No configure action is given, so CurrentTag keeps Weapon from the press above.
        _world.Ui.ShowPage(PageName.FunctionPage);
        Assert.Equal([true, false, false, false], ActivePanels(hub));
    }

    [Fact]
    public void The_current_tab_pressed_again_runs_its_panels_activation_anew_and_logs_the_tab()
    {
        Progress.SetCurrent(12);
        var hub = Open(FunctionPageTag.Prop);
        var counter = hub.PageList[3].Owner.AddComponent<ActivationCounter>();
        // Adding the component to an active panel may already count as an activation, so the count
        // is cleared before the presses.
        counter.Activations = 0;
        hub.SelectPageTag(3);
        hub.SelectPageTag(3);
        Assert.Equal(2, counter.Activations);
        // Opening the tab and pressing it twice gives at least three entries.
        Assert.True(GameLogManager.GetLog("Prop_null")!.Count >= 3);
    }

    [Fact]
    public void Red_dots_follow_new_items_and_other_indexes_change_nothing()
    {
        Progress.SetCurrent(12);
        var hub = Open(FunctionPageTag.Weapon);
        // Starts with no new weapon, so a dot can come only from the flag set below.
        WeaponDataManager.Weapons.ForEach(weapon => weapon.isNew = false);
        hub.CheckTip(1);
        Assert.False(hub.FunctionButtons[0].Tip!.Owner.ActiveSelf);
        WeaponDataManager.Weapons[0].isNew = true;
        // Indexes 5 and -1 name no tab and must be ignored without an exception. The dot stays off
        // although a weapon is already new, because only a check of tab 0 refreshes it.
        hub.CheckTip(5);
        hub.CheckTip(-1);
        Assert.False(hub.FunctionButtons[0].Tip!.Owner.ActiveSelf);
        hub.CheckTip(0);
        Assert.True(hub.FunctionButtons[0].Tip!.Owner.ActiveSelf);
    }

    [Fact]
    public void Back_leaves_the_weapon_part_view_first_then_closes_the_hub()
    {
        Progress.SetCurrent(12);
        WeaponDataManager.CollectWeapon(2101);
        Singleton<GlobalData>.Instance!.UnlockShowWd = WeaponDataManager.GetWeaponData(2101);
        var hub = Open(FunctionPageTag.Weapon);
        var panel = hub.PageList[0].Owner.GetComponent<WeaponPanel>()!;
        panel.ClickOnUpgrade();
        Assert.True(panel.isPart);
        // The first Back is used up by the panel, which leaves its part view while the hub stays
        // open; only the second one reaches the hub.
        _world.Ui.OnBack();
        Assert.False(panel.isPart);
        Assert.True(_world.Active(PageName.FunctionPage));
        _world.Ui.OnBack();
        Assert.False(_world.Active(PageName.FunctionPage));
    }

    [Fact]
    public void The_upgrade_flourish_lasts_a_second_and_a_second_call_restarts_it()
    {
        var hub = Open(FunctionPageTag.Prop);
        hub.ShowUpgradeEffect();
        _world.Session.Seconds(0.6f);
        hub.ShowUpgradeEffect();
        // This is 1.5 seconds after the first call but 0.9 after the second, so an effect still
        // tied to the first timer would already be off. Another 0.15 seconds pass the second
        // call's full second.
        _world.Session.Seconds(0.9f);
        Assert.True(hub.UpgradeEffect!.ActiveSelf);
        _world.Session.Seconds(0.15f);
        Assert.False(hub.UpgradeEffect.ActiveSelf);
    }

    /// <summary>
    /// Counts how often its panel is enabled, which makes a repeated activation visible even though
    /// the panel is on before and after.
    /// </summary>
    private sealed class ActivationCounter : Component
    {
        public int Activations;

        protected override void OnEnabled() => Activations++;
    }
}
