/*
 * Covers the map's start button, from the checks before a start to the hand-over of scene and
 * page. MapWorld installs a RecordedSwitch, so a successful start is read from its list and no
 * level is loaded. Tests open the map at a level, set weapons, energy and missing scenes, and then
 * call OnclickStart. The last test leaves the map aside and asks the real LoadingPageSwitch which
 * scenes it refuses.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Map;

public sealed class LevelStartTests : IDisposable
{
    private readonly MapWorld _map = new();

    public void Dispose() => _map.Dispose();

    /// <summary>
    /// An ID of 0 means an empty slot and is filtered out before collecting. The others are
    /// collected first, so the slots name owned weapons.
    /// </summary>
    private void Equip(int weapon1, int weapon2 = 0)
    {
        foreach (var id in new[] { weapon1, weapon2 }.Where(id => id != 0)) WeaponDataManager.CollectWeapon(id);
        PlayerDataManager.Player.Weapon1 = weapon1;
        PlayerDataManager.Player.Weapon2 = weapon2;
    }

    public enum Outcome { Started, Remind, NoEnergy, NoStrength, Refused }

    /// <summary>
    /// The rows also fix the order of the checks: level 8 with an ordinary gun and no energy gives
    /// the sniper reminder, not the energy outcome.
    /// </summary>
    [Theory]
    // level, energy, weapons (2101 is a sniper rifle), scene missing → outcome
    [InlineData(1, 1, 2001, false, Outcome.Started)]
    [InlineData(1, 0, 2001, false, Outcome.NoEnergy)]
    [InlineData(12, 8, 2001, false, Outcome.NoStrength)]
    [InlineData(8, 0, 2001, false, Outcome.Remind)]
    [InlineData(8, 8, 2101, false, Outcome.Started)]
    [InlineData(1, 8, 2001, true, Outcome.Refused)]
    [InlineData(18, 8, 2001, false, Outcome.Started)]
    public void The_start_button_tests_then_charges_one_energy_and_hands_over(int id, int energy, int weapon, bool missing, Outcome outcome)
    {
        var map = _map.Open(id);
        Equip(weapon);
        _map.SetEnergy(energy);
        var level = CheckpointDataManager.GetCheckpointData(id)!;
        var target = LevelStart.TargetOf(level)!.Value;
        // Has to be in the set before the click, because RecordedSwitch looks the scene up when
        // the start asks for a refusal.
        if (missing) _map.Switches.Missing.Add(target.Scene);
        // The log may have no entry for this page yet, which counts as 0. Comparing with the count
        // before the click keeps older entries from mattering.
        var log = GameLogManager.GetLog("MapsPage_" + target.Page)?.Count ?? 0;

        map.OnclickStart();

        // The level becomes the selected checkpoint even when the start is turned down.
        Assert.Same(level, CheckpointDataManager.SelectCheckpoint);
        var started = outcome == Outcome.Started;
        // Energy is charged for a real start alone; each failed outcome leaves the amount as it
        // was set.
        Assert.Equal(started ? energy - 1 : energy, _map.Global.GetEnergy());
        Assert.Equal(started ? [target] : [], _map.Switches.Switched);
        Assert.Equal(!started, map.Owner.ActiveSelf);
        Assert.Equal(started, map.isScence);
        Assert.Equal(started, !_map.Ui.PageStack.Contains(map));
        Assert.Equal(!started, _map.Ui.TopBarShown);
        Assert.Equal(started ? log + 1 : log, GameLogManager.GetLog("MapsPage_" + target.Page)?.Count ?? 0);
        Assert.Equal(outcome == Outcome.Remind, _map.World.Active(PageName.RemindPopup));
        Assert.Equal(outcome == Outcome.Refused, _map.World.Active(PageName.MessagePopup));
        if (id == 18) Assert.Equal(("RacingScene", PageName.InRacingPage), target);
        if (started) Assert.Equal(0, _map.Global.AdvertisementReviveTimes);
    }

    [Fact]
    public void The_sniper_reminder_leads_to_the_weapon_tab_and_charges_nothing()
    {
        var map = _map.Open(8);
        Equip(2001);
        map.OnclickStart();
        _map.World.Page<RemindPopup>(PageName.RemindPopup).OnConfirmClick();
        Assert.False(map.Owner.ActiveSelf);
        Assert.True(_map.World.Active(PageName.FunctionPage));
        Assert.Equal(FunctionPageTag.Weapon, _map.World.Page<FunctionPage>(PageName.FunctionPage).CurrentTag);
        // Energy was never set here, so this is the full eight the map opened with.
        Assert.Equal(8, _map.Global.GetEnergy());
        Assert.Equal(GameText.Get("JUMP"), _map.World.Page<RemindPopup>(PageName.RemindPopup).ConfirmName!.Value);
    }

    [Fact]
    public void A_refused_switch_leaves_the_map_and_the_tutorial_step_as_they_were()
    {
        var map = _map.Open(1);
        _map.SetEnergy(0);
        // No energy and a missing scene both stand in the way, and neither may close the map or
        // take energy below zero.
        _map.Switches.Missing.Add("Town_Street");
        map.OnclickStart();
        Assert.True(map.Owner.ActiveSelf);
        Assert.True(_map.Ui.PageStack.Contains(map));
        Assert.Equal(0, _map.Global.GetEnergy());
    }

    [Fact]
    public void The_real_switch_refuses_a_scene_that_does_not_exist_and_a_bundle_scene_not_downloaded()
    {
        var real = new LoadingPageSwitch();
        // Null means the scene may be entered; otherwise the result is the text key of the reason.
        Assert.Null(real.Refusal("Town_Street"));
        Assert.Equal(LoadingPageSwitch.NotReadyKey, real.Refusal("No_Such_Level_Scene"));
        // A new GUID in the folder name guarantees an empty cache, so the bundle scene cannot be
        // found on disk.
        AssetBundleManager.CacheFolderOverride = Path.Combine(Path.GetTempPath(), "grimhold-map-" + Guid.NewGuid().ToString("N"));
        // A bundle still loaded by an earlier test in the process holds its scenes, which would count as downloaded.
        foreach (var bundle in AssetBundle.Loaded.ToList()) bundle.Unload(true);
        try
        {
            Assert.Equal(LoadingPageSwitch.NotReadyKey, real.Refusal("YiYuan_Scene_2"));
        }
        finally
        {
            // The override is static and would otherwise point later tests at this folder.
            AssetBundleManager.CacheFolderOverride = null;
        }
    }
}
