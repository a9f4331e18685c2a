/*
 * Runs the weapon tab's tutorial steps against a fake overlay that shows which step is active and
 * whether it was closed. GlobalData's FirstWeapon and the overlay's type decide which step the
 * panel takes up, so tests set them before calling Open. They then click the panel's own buttons
 * and check the player's slots, the currencies, the button column and the overlay for the
 * hand-over to the next step.
 */
using DataCenter;

namespace Grimhold.Tests.Menus.Weapons;

/// <summary>The two tutorial steps of the weapon tab on a recording overlay.</summary>
public sealed class WeaponTutorialTests : IDisposable
{
    /// <summary>
    /// Filled by the factory that the constructor passes to WeaponTabWorld. That factory has to run
    /// while the world is being built, because two tests set the overlay's type before they open
    /// the tab.
    /// </summary>
    private FakeTeachOverlay _overlay = null!;
    private readonly WeaponTabWorld _tab;

    public WeaponTutorialTests() => _tab = new WeaponTabWorld(() => _overlay = FakeTeachOverlay.Create());

    public void Dispose() => _tab.Dispose();

    [Fact]
    public void The_first_weapon_step_puts_the_second_gun_into_slot_2_and_hands_on_to_the_level()
    {
        // The step needs this starting value; equipping the gun lowers it to 1, which is checked
        // at the end.
        Assert.Equal(2, _tab.Global.FirstWeapon);
        var panel = _tab.Open();

        Assert.Same(_overlay, panel.curTeachPage);
        Assert.Equal(TeachUIType.Weapon, _overlay.type);
        Assert.Equal(1, panel.WeaponIndex);
        Assert.Equal(1, _tab.Global.selectWeapon);
        // The column stays frozen while the step is up and is released once the gun is equipped.
        Assert.False(panel.Buttons!.Enabled);
        Assert.False(_overlay.Button!.ActiveSelf);

        panel.ClickOnEquip();

        Assert.Equal(WeaponDataManager.Weapons[1].ID, PlayerDataManager.Player.Weapon2);
        // The gun already in slot 1 must stay there: the step fills slot 2 and replaces nothing.
        Assert.Equal(2001, PlayerDataManager.Player.Weapon1);
        Assert.Equal(1, _tab.Global.FirstWeapon);
        Assert.True(_overlay.Closed);
        Assert.Null(panel.curTeachPage);
        Assert.True(panel.Buttons.Enabled);
    }

    [Fact]
    public void The_card_step_shows_the_power_of_the_gun_it_selects_not_of_the_one_shown_before()
    {
        var panel = _tab.Open();
        var gun = panel.Current!;

        Assert.Equal(WeaponDataManager.Weapons[1].ID, gun.ID);
        // The expected text is built from the selected gun itself, so a panel that moved its
        // selection but kept the earlier card's numbers fails here.
        Assert.Equal(GameText.Get("FIREPOWER") + " " + WeaponDataManager.GetCurrentFightingStrength(gun) + " / "
            + WeaponDataManager.GetMaxFightingStrength(gun), panel.WeaponPower!.Value);
    }

    [Fact]
    public void The_card_step_places_the_buttons_of_the_gun_it_selects_before_it_freezes_the_column()
    {
        // The card shown first has only its main button (a production runs); the step's gun also shows the skip
        // of a running upgrade, which must not stay where the column parked it while it was hidden.
        _tab.Producing(2004, 30);
        _tab.Global.UnlockShowWd = WeaponTabWorld.Gun(2004);
        _tab.Upgrading(WeaponTabWorld.Part(2002, WeaponPartEnum.BULLET), 60);

        var panel = _tab.Open();
        // The screen rectangles compared below come from the layout, so a pass is run by hand
        // before they are read.
        Engine.Ui.Layout();

        Assert.Equal(2002, panel.Current!.ID);
        Assert.False(panel.Buttons!.Enabled);
        // Both buttons have to be showing, or the overlap check would prove nothing about what the
        // player sees.
        Assert.True(panel.EquipButton!.Owner.ActiveInHierarchy && panel.UpgradeButton!.Owner.ActiveInHierarchy);
        var equip = ((Engine.RectTransform)panel.EquipButton.Transform).ScreenRect;
        var upgrade = ((Engine.RectTransform)panel.UpgradeButton.Transform).ScreenRect;
        Assert.False(equip.Overlaps(upgrade), $"the skip button {upgrade} lies over Equip {equip}");
    }

    [Fact]
    public void The_upgrade_step_upgrades_the_bullet_for_free_cannot_be_skipped_and_moves_on_to_the_back_button()
    {
        _tab.Global.FirstWeapon = 0;
        _overlay.type = TeachUIType.WeaponUpgrade;
        var bullet = WeaponTabWorld.Part(2001, WeaponPartEnum.BULLET);
        // No gold and 500 diamonds: the upgrade can start only if it is free, and a paid skip
        // would show as missing diamonds.
        WeaponTabWorld.SetMoney(0, 500);
        var panel = _tab.Open();
        Assert.NotNull(_overlay.Button);

        panel.ClickOnUpgrade();
        Assert.Equal(WeaponAttributeState.UPGRADE, bullet.State);
        Assert.Equal(0, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        // The upgrade is now running, so this second click would be a skip. The state, the
        // diamonds and the video count must all stay as they were.
        panel.ClickOnUpgrade();
        Assert.Equal(WeaponAttributeState.UPGRADE, bullet.State);
        Assert.Equal(500, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(3, _tab.Global.SpeedUpAdvertisementCount);

        // One second more than the part's own upgrade time, so the job is due when the next frames
        // run.
        _tab.World.Clock.Advance(WeaponPartSystem.GetUpgradeTime(WeaponTabWorld.Part(2001, WeaponPartEnum.BULLET)) + 1);
        _tab.World.Session.Frames(2);

        Assert.Equal(2, bullet.Level);
        Assert.Equal(TeachUIType.WeaponUpgradeBack, _overlay.type);
        Assert.True(panel.Buttons!.Enabled);
    }

    [Fact]
    public void An_upgrade_step_that_lands_on_a_sniper_rifle_ends_and_gives_the_top_bar_back()
    {
        _tab.Global.FirstWeapon = 0;
        _overlay.type = TeachUIType.WeaponUpgrade;
        WeaponDataManager.CollectWeapon(2101);
        _tab.Global.UnlockShowWd = WeaponTabWorld.Gun(2101);
        _tab.World.Ui.ShowTopBar(true);
        // Locks the top bar as a running step would have left it, so CanBack at the end shows that
        // ending the step unlocked it.
        _tab.World.Ui.SetTopEnable(false, false);

        _tab.Open();

        Assert.Equal(TeachUIType.None, _overlay.type);
        Assert.True(_overlay.Closed);
        Assert.True(_tab.World.Ui.CanBack);
    }
}
