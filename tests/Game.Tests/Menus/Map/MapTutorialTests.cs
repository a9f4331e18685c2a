/*
 * Checks how the map works with the tutorial overlay: the step that starts a level free of charge,
 * the upgrade hint at level 5 and the weapon slot's lock early on. The constructor puts a
 * FakeTeachOverlay in the page dictionary in place of the real page, so the map drives the fake
 * and tests read its type and button. Each test opens the map afterwards, at the level its step
 * belongs to.
 */
using DataCenter;
using Grimhold.Tests.Menus.Weapons;

namespace Grimhold.Tests.Menus.Map;

public sealed class MapTutorialTests : IDisposable
{
    private readonly MapWorld _map = new();
    private readonly FakeTeachOverlay _overlay = FakeTeachOverlay.Create();

    public MapTutorialTests() => _map.Ui.GamePageDic[PageName.UITeachPage] = _overlay;

    public void Dispose() => _map.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_map_step_the_level_starts_untested_and_free(bool random)
    {
        var global = _map.Global;
        // A random level started at this step uses this up and leaves 0, while the main-line level
        // leaves it at 1.
        global.FirstSpecial = 1;
        var map = _map.Open(12);
        _overlay.type = TeachUIType.Map;
        _map.SetEnergy(0);
        if (random) map.OnclickRandomLevel();

        map.OnclickStart();

        // The switch happens although energy is 0 and level 12 would normally ask for a stronger
        // gun.
        Assert.Single(_map.Switches.Switched);
        Assert.Equal(0, global.GetEnergy());
        Assert.Equal(TeachUIType.None, _overlay.type);
        Assert.True(_overlay.Closed);
        Assert.Equal(random ? 0 : 1, global.FirstSpecial);
    }

    [Fact]
    public void At_level_5_a_weak_gun_with_fresh_bullets_points_the_upgrade_hint_at_its_slot_and_the_slot_moves_the_tutorial_on()
    {
        PlayerDataManager.Player.Weapon2 = 0;
        var map = _map.Open(5);
        // Raised so far that the gun counts as weak, which the hint depends on. The refresh below
        // makes the panel judge it anew.
        map.SelectData!.RequireFighting = 1000;
        map.RefreshInfoPart();
        // The hint comes with the panel's entrance, not at the refresh itself.
        _map.World.Session.Seconds(0.3f);
        Assert.Equal(TeachUIType.MapUpgrade, _overlay.type);
        Assert.NotNull(_overlay.Button);
        // The hint takes the place of the usual warning mark on the slot.
        Assert.False(map.MainWarning!.ActiveSelf);

        map.OnclickWeapon(0);
        Assert.Equal(TeachUIType.WeaponUpgrade, _overlay.type);
        Assert.Null(_overlay.Button);
        Assert.True(_map.World.Active(PageName.FunctionPage));
        // The tapped slot's index is kept for the weapon tab that opens.
        Assert.Equal(0, _map.Global.selectWeapon);
    }

    [Fact]
    public void At_level_5_the_upgrade_hint_waits_for_the_first_sniper_show_to_end()
    {
        PlayerDataManager.Player.Weapon2 = 0;
        var map = _map.Open(5, sniperShowDue: true);
        Assert.True(map.SnipeTeachPart!.Owner.ActiveSelf);
        Assert.NotEqual(TeachUIType.MapUpgrade, _overlay.type);

        map.ClickOnSnipeTeach();
        // The current level is selected explicitly, so the raised requirement and the refresh
        // apply to level 5.
        map.SelectData = CheckpointDataManager.GetCurrentCheckpoint();
        map.SelectData!.RequireFighting = 1000;
        map.RefreshInfoPart();
        _map.World.Session.Seconds(0.3f);

        Assert.Equal(TeachUIType.MapUpgrade, _overlay.type);
    }

    [Fact]
    public void Before_chapter_1_level_4_the_weapon_slot_does_nothing()
    {
        var map = _map.Open(3);
        map.OnclickWeapon(1);
        Assert.True(map.Owner.ActiveSelf);
        // The prop slot is not held back at level 3 and opens its tab, which shows the lock is on
        // the weapon slot alone.
        map.OnclickProp(1);
        Assert.False(map.Owner.ActiveSelf);
        Assert.Equal(FunctionPageTag.Prop, _map.World.Page<FunctionPage>(PageName.FunctionPage).CurrentTag);
        Assert.Equal(1, _map.Global.selectProp);
    }
}
