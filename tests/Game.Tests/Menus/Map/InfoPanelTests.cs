/*
 * Checks the map page's info panel: the coin figure for a level, the strength warning on the
 * weapon slots and the offer of a sniper rifle. Each test builds a MapWorld, which sets shared
 * static state, and disposes it afterwards. Most open the map at level 13, change the player's
 * slots or the selected level's data, and then call CheckFight or RefreshInfoPart, because the
 * panel does not follow such changes by itself. The coin test needs no open map, since
 * MapsPage.CoinFigure works from the level alone.
 */
using DataCenter;

namespace Grimhold.Tests.Menus.Map;

public sealed class InfoPanelTests : IDisposable
{
    private readonly MapWorld _map = new();

    public void Dispose() => _map.Dispose();

    /// <summary>
    /// Shifts BasicPower by the gap between the wanted and the current figure, so a gun that
    /// computes to 75 and is asked for 60 loses 15. This relies on strength moving one for one with
    /// BasicPower.
    /// </summary>
    private static void SetStrength(int id, int strength)
    {
        var weapon = WeaponDataManager.GetWeaponData(id)!;
        weapon.BasicPower += strength - WeaponDataManager.GetCurrentFightingStrength(weapon);
    }

    [Theory]
    // level ID, passed → coins shown; 104 is a sniper level, 18 racing, 8 main-line sniper, 103 the weapon trial, 106 random
    [InlineData(1, false, 200)]
    [InlineData(1, true, 20)]
    [InlineData(2, true, 24)]
    [InlineData(8, false, 480)]
    [InlineData(8, true, 48)]
    [InlineData(18, true, 88)]
    [InlineData(104, false, 360)]
    [InlineData(103, false, 1280)]
    [InlineData(106, false, 640)]
    public void The_coins_are_what_a_win_pays(int id, bool passed, int coins)
    {
        MapWorld.SetProgress(13);
        var level = CheckpointDataManager.GetCheckpointData(id)!;
        // Set after SetProgress, which writes the main line's passed flags itself and would
        // overwrite the row's value.
        level.Passed = passed;
        Assert.Equal(coins, MapsPage.CoinFigure(level));
    }

    public enum Warning { None, SlotOneWarn, SlotOneDanger, SlotTwoWarn, SlotTwoDanger }

    /// <summary>
    /// The stronger gun is measured against the requirement: 69 of 100 is danger, 70 is still a
    /// warning, and 100 clears it even beside a gun of 50. A tie, as in 80 and 80, marks slot two.
    /// </summary>
    [Theory]
    // strengths of the two slots (0: empty), requirement 100
    [InlineData(60, 69, Warning.SlotTwoDanger)]
    [InlineData(60, 70, Warning.SlotTwoWarn)]
    [InlineData(100, 50, Warning.None)]
    [InlineData(80, 80, Warning.SlotTwoWarn)]
    [InlineData(69, 60, Warning.SlotOneDanger)]
    [InlineData(60, 0, Warning.SlotOneDanger)]
    [InlineData(100, 0, Warning.None)]
    public void The_warning_is_on_the_stronger_slot_coloured_by_how_far_it_falls_short(int a, int b, Warning warning)
    {
        var map = _map.Open(13);
        WeaponDataManager.CollectWeapon(2002);
        SetStrength(2001, a);
        SetStrength(2002, b);
        PlayerDataManager.Player.Weapon1 = 2001;
        // Gun 2002 is collected in every row, so an empty second slot is made here by the zero ID
        // and not by its strength.
        PlayerDataManager.Player.Weapon2 = b == 0 ? 0 : 2002;
        map.SelectData!.RequireFighting = 100;

        map.CheckFight(PlayerDataManager.Player);

        Assert.Equal(warning is Warning.SlotOneWarn or Warning.SlotOneDanger, map.MainFight!.ActiveSelf);
        Assert.Equal(warning is Warning.SlotTwoWarn or Warning.SlotTwoDanger, map.SecondFight!.ActiveSelf);
        // With no warning both marks are already known to be hidden, and there is no background
        // colour to compare.
        if (warning == Warning.None) return;
        var danger = warning is Warning.SlotOneDanger or Warning.SlotTwoDanger;
        var background = warning is Warning.SlotOneWarn or Warning.SlotOneDanger ? map.BgMainColorImg! : map.BgSecondColorImg!;
        // Index 0 holds the warning colour and index 1 the danger colour.
        Assert.Equal(map.WarnAndDangerColor[danger ? 1 : 0], background.Color);
    }

    [Fact]
    public void A_gun_at_its_top_strength_is_told_to_change_not_to_upgrade()
    {
        var map = _map.Open(13);
        // With slot two empty the warning has to land on slot one, whose text is read below.
        PlayerDataManager.Player.Weapon2 = 0;
        var weapon = WeaponDataManager.GetWeaponData(PlayerDataManager.Player.Weapon1)!;
        map.CheckFight(PlayerDataManager.Player);
        Assert.Equal(GameText.Get("FIREPOWER_NOENOUGH"), map.MainFightTxt!.Value);
        // With every part at its maximum the gun still falls short of this level, so the mark
        // stays on and its text alone changes.
        foreach (var part in WeaponDataManager.GetAllParts(weapon)) part.Level = part.MaxLevel;
        map.CheckFight(PlayerDataManager.Player);
        Assert.True(map.MainFight!.ActiveSelf);
        Assert.Equal(GameText.Get("FIREPOWER_CHANGE"), map.MainFightTxt.Value);
    }

    [Fact]
    public void The_panel_draws_the_loadout_and_a_sniper_level_offers_the_best_owned_rifle()
    {
        var map = _map.Open(13);
        PlayerDataManager.Player.Weapon2 = 0;
        map.SelectData = CheckpointDataManager.GetCheckpointData(104);
        // Assigning SelectData redraws nothing, so the panel has to be refreshed before it is
        // read.
        map.RefreshInfoPart();
        Assert.False(map.RemindWeaponPart!.Owner.ActiveSelf);
        Assert.False(map.PlayerImgs[1].Owner.ActiveSelf);
        Assert.False(map.PlayerNum[1].Owner.ActiveSelf);

        // Owning the rifle is what brings up the offer at the next refresh. Taking the offer puts
        // the rifle in slot one and hides the offer again.
        WeaponDataManager.CollectWeapon(2101);
        map.RefreshInfoPart();
        Assert.True(map.RemindWeaponPart.Owner.ActiveSelf);
        map.ChangeRemindWeapon();
        Assert.Equal(2101, PlayerDataManager.Player.Weapon1);
        Assert.False(map.RemindWeaponPart.Owner.ActiveSelf);
        Assert.Equal(WeaponDataManager.GetCurrentFightingStrength(WeaponDataManager.GetWeaponData(2101)!).ToString(), map.PlayerNum[0].Value);
        Assert.Equal(GameText.Get("CHECKPOINT_MISSION_104"), map.modelTypeTxt!.Value);
    }

    [Fact]
    public void The_warnings_wait_for_the_panels_entrance()
    {
        var map = _map.Open(13);
        // Opening the map has already run the panel's entrance, so both marks are cleared to let
        // the next refresh show when it sets them.
        map.MainFight!.SetActive(false);
        map.SecondFight!.SetActive(false);
        PlayerDataManager.Player.Weapon2 = 0;
        map.RefreshInfoPart();
        // Still hidden straight after the refresh: the mark comes up some time within the next
        // quarter second.
        Assert.False(map.MainFight.ActiveSelf);
        _map.World.Session.Seconds(0.25f);
        Assert.True(map.MainFight.ActiveSelf);
    }
}
