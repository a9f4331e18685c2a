/*
 * Covers how the weapon tab fills the two equipment slots and how its card strip follows the
 * selection. The tests prepare ownership and slots through the data managers, open the tab, then
 * call the panel's methods in place of taps and compare the player's slots, the slot buttons and
 * the cards. Panel.Equip acts on the slot chosen last with SelectEquipPosition, so that call has
 * to come first.
 */
using DataCenter;

namespace Grimhold.Tests.Menus.Weapons;

/// <summary>Equipping into the chosen slot, with swaps, and the slot buttons that follow.</summary>
public sealed class WeaponEquipTests : IDisposable
{
    private const int A = 2001;
    private const int B = 2002;
    private const int C = 2004;

    private readonly WeaponTabWorld _tab = new();

    public void Dispose() => _tab.Dispose();

    /// <summary>
    /// Slot 1 starts with A. A gun taken from the other slot trades places: slot 2 chosen, gun A,
    /// slots A and B become B and A. A gun already in the chosen slot changes nothing. With slot 2
    /// empty (0), moving A there would leave slot 1 without a gun, so the last row expects A to
    /// stay.
    /// </summary>
    [Theory]
    // slot chosen, gun, slot 2 at start → slot 1, slot 2 after
    [InlineData(1, C, B, C, B)]
    [InlineData(2, C, B, A, C)]
    [InlineData(2, A, B, B, A)]
    [InlineData(1, B, B, B, A)]
    [InlineData(1, A, B, A, B)]
    [InlineData(2, C, 0, A, C)]
    [InlineData(2, A, 0, A, 0)]
    public void Equipping_puts_the_gun_into_the_chosen_slot_and_swaps_with_the_other(int slot, int gun, int slot2, int expected1, int expected2)
    {
        WeaponDataManager.CollectWeapon(C);
        PlayerDataManager.Equip(EquipmentPosition.Weapon1, A);
        PlayerDataManager.Equip(EquipmentPosition.Weapon2, slot2);
        var panel = _tab.Open();
        panel.SelectEquipPosition(slot);

        panel.Equip(WeaponTabWorld.Gun(gun));

        Assert.Equal(expected1, PlayerDataManager.Player.Weapon1);
        Assert.Equal(expected2, PlayerDataManager.Player.Weapon2);
        Assert.Equal(expected2 != 0, panel.WeaponButtonPower2!.Owner.ActiveSelf);
        Assert.True(panel.WeaponButtonPower1!.Owner.ActiveSelf);
    }

    [Fact]
    public void With_slot_2_filled_a_slot_tap_selects_that_slots_gun_and_its_button_is_not_pressable()
    {
        PlayerDataManager.Equip(EquipmentPosition.Weapon2, B);
        var panel = _tab.Open();

        panel.SelectEquipPosition(2);

        Assert.Equal(B, panel.Current!.ID);
        Assert.False(panel.WeaponButton2!.Interactable);
        Assert.True(panel.WeaponButton1!.Interactable);
    }

    /// <summary>
    /// Indexes run to 35, the last of the 36 guns, so both ends of the strip are covered.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(34)]
    [InlineData(35)]
    public void The_slot_gun_is_scrolled_into_view_within_the_strip(int index)
    {
        var panel = _tab.Open();
        var view = panel.WeaponScroll!.ViewRect!.Rect.Width;
        var target = panel.ScrollTarget(index);
        var left = target + WeaponPanel.CardWidth * index;

        // The card's left edge, measured in the view, must leave room for the whole card, and the
        // strip may not be pulled past either of its ends. For index 0 left equals target, and the
        // two ranges together only allow 0, give or take the 0.01 for float rounding.
        Assert.InRange(left, -0.01f, view - WeaponPanel.CardWidth + 0.01f);
        Assert.InRange(target, view - panel.WeaponRoot!.SizeDelta.X - 0.01f, 0.01f);
    }

    [Fact]
    public void Selecting_a_new_gun_clears_its_flag_after_the_slide_and_the_tab_dot_goes_out_with_the_last()
    {
        // With the other flags cleared, C's is the only one that can light the tab's dot, so the
        // dot must go out once C has been seen.
        WeaponDataManager.Weapons.ForEach(weapon => weapon.isNew = false);
        WeaponDataManager.Unlock(C);
        var panel = _tab.Open();
        Assert.True(_tab.Hub.FunctionButtons[0].Tip!.Owner.ActiveSelf);

        // The argument is a position in the strip, not a gun ID; position 3 holds C.
        panel.SelectWeapon(3);
        panel.SelectWeapon(1); // ignored while the highlight slides
        _tab.World.Session.Seconds(0.3f);

        Assert.Equal(C, panel.Current!.ID);
        Assert.False(WeaponTabWorld.Gun(C).isNew);
        Assert.False(_tab.Hub.FunctionButtons[0].Tip!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_locked_card_shows_the_lock_the_fragments_and_a_faded_icon()
    {
        var panel = _tab.Open();
        var card = panel.WeaponChildren[2];
        var mp5 = WeaponTabWorld.Gun(2003);
        DebrisDataManager.CollcetDebris(mp5.DebrisID, 2);
        // The fragments were added after the panel opened, so the cards are refreshed by hand
        // before they are read.
        panel.RefreshChildren();

        Assert.True(card.LockImage!.Owner.ActiveSelf);
        Assert.False(card.Name!.Owner.ActiveSelf);
        Assert.Equal("2/" + mp5.RequiredDebris, card.Debris!.Value);
        Assert.Equal(WeaponInfoChild.LockedIconAlpha, card.Icon!.Color.A, 3);
    }
}
