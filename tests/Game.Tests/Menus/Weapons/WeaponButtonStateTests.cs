/*
 * Drives WeaponPanel.RefreshButtonState with a gun, and in the part view one of its parts, and
 * checks which buttons, captions and lines the panel then shows. The tests open the tab through a
 * WeaponTabWorld, bring the gun or part into a state, call the refresh by hand and read the
 * panel's controls. The state has to be complete before the refresh, since that call is what the
 * assertions look at. xUnit builds a new instance of the class for each test case, so the world is
 * set up afresh and disposed after it.
 */
using DataCenter;

namespace Grimhold.Tests.Menus.Weapons;

/// <summary>The buttons and lines by the gun's state, its part's state, sniper or not, and the view.</summary>
public sealed class WeaponButtonStateTests : IDisposable
{
    private const int Pistol = 2004;
    private const int Sniper = 2101;

    private readonly WeaponTabWorld _tab = new();

    public void Dispose() => _tab.Dispose();

    public enum View
    {
        Weapon,
        Part,
    }

    /// <summary>
    /// A null caption means that button is hidden. For example, a pistol in ReadyToUpgrade whose
    /// bullet part is in UPGRADE expects EQUIP and a pressable SPEEDUP, with the time line on and
    /// the cost line off. A sniper in the weapon view expects REMOULD with no cost line; its price
    /// shows up only in the part view rows.
    /// </summary>
    [Theory]
    // state,                      part,                           sniper, view,        main,        upgrade,    pressable, cost,  time,  buy
    [InlineData(WeaponState.Locked, WeaponAttributeState.IDEL, false, View.Weapon, "BUYDEBRIS", null, false, false, false, true)]
    [InlineData(WeaponState.ReadyToProduce, WeaponAttributeState.IDEL, false, View.Weapon, "PRODUCE", null, false, true, false, false)]
    [InlineData(WeaponState.Producing, WeaponAttributeState.IDEL, false, View.Weapon, "SPEEDUP", null, false, false, true, false)]
    [InlineData(WeaponState.ReadyToCollect, WeaponAttributeState.IDEL, false, View.Weapon, "EQUIP", "UPGRADE", true, true, false, false)]
    [InlineData(WeaponState.ReadyToUpgrade, WeaponAttributeState.IDEL, false, View.Weapon, "EQUIP", "UPGRADE", true, true, false, false)]
    [InlineData(WeaponState.ReadyToUpgrade, WeaponAttributeState.UPGRADE, false, View.Weapon, "EQUIP", "SPEEDUP", true, false, true, false)]
    [InlineData(WeaponState.ReadyToUpgrade, WeaponAttributeState.MAX, false, View.Weapon, "EQUIP", "LEVELMAX", false, false, false, false)]
    [InlineData(WeaponState.ReadyToUpgrade, WeaponAttributeState.IDEL, true, View.Weapon, "EQUIP", "REMOULD", true, false, false, false)]
    [InlineData(WeaponState.ReadyToUpgrade, WeaponAttributeState.IDEL, true, View.Part, null, "UPGRADE", true, true, false, false)]
    [InlineData(WeaponState.ReadyToUpgrade, WeaponAttributeState.UPGRADE, true, View.Part, null, "SPEEDUP", true, false, true, false)]
    [InlineData(WeaponState.ReadyToUpgrade, WeaponAttributeState.MAX, true, View.Part, null, "LEVELMAX", false, false, false, false)]
    public void Buttons_and_lines_follow_the_state(WeaponState state, WeaponAttributeState partState, bool sniper, View view,
        string? main, string? upgrade, bool upgradePressable, bool cost, bool time, bool buy)
    {
        var panel = _tab.Open();
        var weapon = WeaponTabWorld.Gun(sniper ? Sniper : Pistol);
        weapon.State = state;
        // In the weapon view the refresh gets null instead of this part, yet the pistol rows
        // change with its state, so the panel has to look up the bullet part by itself.
        var part = WeaponTabWorld.Part(weapon.ID, WeaponPartEnum.BULLET);
        part.State = partState;
        // Starts a real upgrade and moves its stamp back so that 100 seconds remain, which gives
        // the time line something to count.
        if (partState == WeaponAttributeState.UPGRADE) _tab.Upgrading(part, 100);
        // Level and state are raised together, so the part is at its top level as well as marked
        // MAX.
        if (partState == WeaponAttributeState.MAX) part.Level = part.MaxLevel;
        if (state == WeaponState.Producing) _tab.Producing(weapon.ID, 100);

        panel.RefreshButtonState(weapon, view == View.Part ? part : null);

        Assert.Equal(main is not null, panel.EquipButton!.Owner.ActiveSelf);
        if (main is not null) Assert.Equal(GameText.Get(main), panel.EquipButtonName!.Value);
        Assert.Equal(upgrade is not null, panel.UpgradeButton!.Owner.ActiveSelf);
        // With no upgrade button expected, the upgradePressable value of the row is not checked;
        // the false in those rows is only a filler.
        if (upgrade is not null)
        {
            Assert.Equal(GameText.Get(upgrade), panel.UpgradeButtonName!.Value);
            Assert.Equal(upgradePressable, panel.UpgradeButton.Interactable);
        }
        Assert.Equal(cost, panel.CostRoot!.ActiveSelf);
        Assert.Equal(time, panel.TimeRoot!.ActiveSelf);
        Assert.Equal(buy, panel.BuyButton!.Owner.ActiveSelf);
        // The refresh itself moves a collectable gun on to ReadyToUpgrade, which is why both
        // states expect the same buttons and lines.
        if (state == WeaponState.ReadyToCollect) Assert.Equal(WeaponState.ReadyToUpgrade, weapon.State);
    }

    [Fact]
    public void A_non_sniper_cost_line_sits_at_80_on_the_time_line_and_the_buy_icon_is_the_unlock_currency()
    {
        var panel = _tab.Open();
        var pistol = WeaponTabWorld.Gun(Pistol);
        pistol.State = WeaponState.ReadyToUpgrade;
        panel.RefreshButtonState(pistol, null);
        var time = panel.TimeRoot!.Transform.LocalPosition;
        // Only X is fixed at 80. Y and Z are read from the time line after the refresh, so the
        // check holds wherever the layout puts that line.
        Assert.Equal(new System.Numerics.Vector3(80f, time.Y, time.Z), panel.CostRoot!.Transform.LocalPosition);

        pistol.State = WeaponState.Locked;
        panel.RefreshButtonState(pistol, null);
        Assert.Same(_tab.World.Ui.SpecialIcon((int)CommonDataType.GOLD), panel.BuyTypeIcon!.Sprite);
        // Invariant formatting keeps the expected digits independent of the culture of the machine
        // running the tests.
        Assert.Equal(pistol.UnlockPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.BuyPrice!.Value);
    }

    [Fact]
    public void The_skip_button_shows_the_video_mark_while_videos_are_left_and_the_diamond_badge_after()
    {
        var panel = _tab.Open();
        var pistol = WeaponTabWorld.Gun(Pistol);
        _tab.Producing(Pistol, 100);
        panel.RefreshButtonState(pistol, null);
        Assert.True(panel.EquipADImageGo!.ActiveSelf);
        Assert.False(panel.EquipButtonCost!.ActiveSelf);

        // Only the count of videos changes between the two refreshes; the production keeps
        // running, so the swap from video mark to diamond badge comes from the count alone.
        _tab.Global.SpeedUpAdvertisementCount = 0;
        panel.RefreshButtonState(pistol, null);
        Assert.False(panel.EquipADImageGo.ActiveSelf);
        Assert.True(panel.EquipButtonCost.ActiveSelf);
    }

    /// <summary>
    /// Spaces fill the number up on the left to three characters: 1 gets two, 12 gets one and 120
    /// none. The digits follow the LEVEL text directly, with no separator of their own.
    /// </summary>
    [Theory]
    [InlineData(1, "  1")]
    [InlineData(12, " 12")]
    [InlineData(120, "120")]
    public void The_level_label_pads_the_level_to_three_places(int level, string digits)
    {
        _tab.Open();
        Assert.Equal(GameText.Get("LEVEL") + digits, WeaponPanel.LevelText(level));
    }
}
