/*
 * Follows the sniper rifle through its part view: entering it, picking parts, leaving it and
 * upgrading a single part. For a sniper the upgrade button first opens the view and, once inside,
 * acts on the picked part, so the same ClickOnUpgrade call means two things depending on isPart.
 * Opening is a timed move, and the tests run the session for 0.6 seconds before they rely on the
 * view.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Weapons;

/// <summary>The sniper rifle's part view: the model, its lit part, and the backs that leave the view and then the hub.</summary>
public sealed class WeaponPartViewTests : IDisposable
{
    private const int Sniper = 2101;

    private readonly WeaponTabWorld _tab = new();

    public void Dispose() => _tab.Dispose();

    /// <summary>
    /// The rifle is collected first so that the tab opens on an owned gun with its upgrade button
    /// available.
    /// </summary>
    private WeaponPanel OpenOnSniper()
    {
        WeaponDataManager.CollectWeapon(Sniper);
        _tab.Global.UnlockShowWd = WeaponTabWorld.Gun(Sniper);
        return _tab.Open();
    }

    [Fact]
    public void The_part_view_lights_the_picked_part_in_its_own_colour_and_back_twice_leaves_it_then_the_hub()
    {
        var panel = OpenOnSniper();
        var model = panel.CurrentModel!;
        Assert.Equal("UI_LEEENFIELD", model.Owner.Name);
        // The mask has just the studio layer's bit set, so the camera draws the model only while
        // the model sits on that layer.
        Assert.True(model.Owner.Layer == WeaponPanel.StudioLayer && panel.StudioCamera!.CullingMask == 1 << WeaponPanel.StudioLayer);

        panel.ClickOnUpgrade();
        _tab.World.Session.Seconds(0.6f);
        Assert.True(panel.isPart);
        Assert.True(panel.PartsLayer!.Owner.ActiveSelf);
        Assert.False(panel.WeaponLayer!.Owner.ActiveSelf);
        Assert.Equal((int)WeaponPartEnum.BULLET, model.Highlighted);
        Assert.False(panel.PartButtons[0].Content!.Interactable);
        Assert.False(panel.PartButtons[5].Owner.ActiveSelf);

        panel.SelectWeaponPart((int)WeaponPartEnum.BARREL);
        var barrel = model.Meshs[(int)WeaponPartEnum.BARREL]!;
        Assert.Equal(GameShaders.RimLight, barrel.SharedMaterial!.Shader.Name);
        Assert.Equal(model.defaults[(int)WeaponPartEnum.BARREL]!.Color, barrel.SharedMaterial.Color);
        // Compares the instance, not the look: the part that was lit before must get its own
        // default material back, not a copy of it.
        Assert.Same(model.defaults[0], model.Meshs[0]!.SharedMaterial);
        Assert.Equal(GameText.Get("BARREL"), panel.WeaponName!.Value);

        var index = panel.WeaponIndex;
        panel.SelectWeapon(0); // the strip is away: a card tap changes nothing
        Assert.Equal(index, panel.WeaponIndex);

        // The first back is used up by the part view, so the hub must still be up after it; only
        // the second one closes the hub.
        _tab.World.Ui.OnBack();
        Assert.False(panel.isPart);
        Assert.Equal(-1, model.Highlighted);
        Assert.True(panel.WeaponLayer.Owner.ActiveSelf);
        Assert.True(_tab.World.Active(PageName.FunctionPage));

        _tab.World.Ui.OnBack();
        Assert.False(_tab.World.Active(PageName.FunctionPage));
    }

    [Fact]
    public void A_back_during_the_opening_move_stops_it_so_the_strip_stays()
    {
        var panel = OpenOnSniper();
        panel.ClickOnUpgrade();
        // 0.2 seconds falls inside the opening move. The 0.7 seconds after the back outlast the
        // rest of it, so a move that had not been stopped would show up as a hidden strip.
        _tab.World.Session.Seconds(0.2f);

        panel.OnBack();
        _tab.World.Session.Seconds(0.7f);

        Assert.False(panel.isPart);
        Assert.False(panel.PartsLayer!.Owner.ActiveSelf);
        Assert.True(panel.WeaponLayer!.Owner.ActiveSelf);
        Assert.Equal(-1, panel.CurrentModel!.Highlighted);
    }

    [Fact]
    public void A_sniper_part_upgrade_costs_its_price_and_finishes_when_that_part_is_shown_after_its_time()
    {
        var panel = OpenOnSniper();
        var barrel = WeaponTabWorld.Part(Sniper, WeaponPartEnum.BARREL);
        // Gold is set to exactly the price, so the 0 checked after the tap proves that this price
        // and no other was taken.
        WeaponTabWorld.SetMoney(WeaponPartSystem.GetUpgradePrice(barrel), 0);
        panel.ClickOnUpgrade();
        _tab.World.Session.Seconds(0.6f);
        panel.SelectWeaponPart((int)WeaponPartEnum.BARREL);

        panel.ClickOnUpgrade();
        Assert.Equal(WeaponAttributeState.UPGRADE, barrel.State);
        Assert.Equal(0, ItemDataManager.GetCurrency(CommonDataType.GOLD));

        // Another part is shown while the time runs out. The barrel then stays in UPGRADE although
        // it is overdue, and completes only within the frames after it is picked again.
        panel.SelectWeaponPart((int)WeaponPartEnum.GUNSIGHT);
        _tab.World.Clock.Advance(WeaponPartSystem.GetUpgradeTime(barrel) + 1);
        _tab.World.Session.Frames(2);
        Assert.Equal(WeaponAttributeState.UPGRADE, barrel.State);

        panel.SelectWeaponPart((int)WeaponPartEnum.BARREL);
        _tab.World.Session.Frames(2);
        Assert.Equal(2, barrel.Level);
        Assert.True(_tab.Hub.UpgradeEffect!.ActiveSelf);
    }
}
