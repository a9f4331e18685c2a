/*
 * Opens the weapon tab at several window sizes and checks that the equip and upgrade buttons lie
 * inside the panel and do not overlap. The window is resized before the tab opens, and the layout
 * is run before any screen rectangle is read.
 */
using Engine;

namespace Grimhold.Tests.Menus.Weapons;

/// <summary>The weapon tab keeps its controls inside the hub's panel area at the window shapes players use.</summary>
public sealed class WeaponTabLayoutTests : IDisposable
{
    private readonly WeaponTabWorld _tab = new();

    public void Dispose() => _tab.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1600, 720)]
    public void The_action_buttons_stay_inside_the_panel_and_clear_of_each_other(int width, int height)
    {
        ((HeadlessBackend)_tab.World.Session.Loop.Backend).Resize(width, height);
        var panel = _tab.Open();
        // A starting weapon shows both buttons, which the comparison needs; a hidden one would
        // fail the first assertion.
        _tab.Select(DataCenter.WeaponDataManager.StartingWeapons[0]);
        Engine.Ui.Layout();

        Assert.True(panel.EquipButton!.Owner.ActiveInHierarchy && panel.UpgradeButton!.Owner.ActiveInHierarchy);
        var area = ((RectTransform)panel.Owner.Transform).ScreenRect;
        var buttons = new[] { panel.EquipButton, panel.UpgradeButton }
            .Select(button => (Name: button!.Owner.Name, Rect: ((RectTransform)button.Owner.Transform).ScreenRect)).ToList();
        foreach (var (name, rect) in buttons)
        {
            // Touching the panel's edge is allowed, since the comparisons include equality.
            Assert.True(rect.X >= area.X && rect.XMax <= area.XMax && rect.Y >= area.Y && rect.YMax <= area.YMax,
                $"{name} at {rect} leaves the panel {area} at {width}x{height}");
        }
        Assert.False(buttons[0].Rect.Overlaps(buttons[1].Rect), $"{buttons[0].Rect} runs into {buttons[1].Rect}");
    }
}
