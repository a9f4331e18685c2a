/*
 * Covers the popups opened from the map for boss, gold and trial levels, and the endless page.
 * Most tests prepare preferences, energy or diamonds, open the map at a level ID, show a popup
 * through the UI manager and press its button. The results are read from the shared data managers,
 * the recorded scene switches and the game log. Preparation comes before the popup is shown,
 * because price, level and countdown are already settled when it appears.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Map;

public sealed class BonusLevelPopupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every case gets its own world and
    /// disposes it afterwards.
    /// </summary>
    private readonly MapWorld _map = new();

    public void Dispose() => _map.Dispose();

    private static int Diamonds => ItemDataManager.GetCurrency(CommonDataType.DIAMOND);

    /// <summary>
    /// SetCurrency is given the change, not the new total: with 100 held and 39 wanted, it receives
    /// -61.
    /// </summary>
    private static void SetDiamonds(int count) => ItemDataManager.SetCurrency(CommonDataType.DIAMOND, count - Diamonds);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 40)]
    [InlineData(4, 80)]
    public void The_boss_price_doubles_with_each_win_of_the_day(int wins, int price)
    {
        // The first challenge is free; after that the price starts at 10 and doubles, so 3 wins
        // give 10 x 2 x 2 = 40.
        Assert.Equal(price, BossLevelPopup.PriceFor(wins));
        Preferences.SetInt("BOSS_CHECKPOINT_0", wins);
        _map.Open(12);
        var popup = _map.Ui.ShowPage<BossLevelPopup>(PageName.BossLevelPopup)!;
        Assert.Equal(price, popup.price);
        Assert.Equal(price != 0, popup.PriceObject!.ActiveSelf);
        Assert.Equal(101, popup.data!.ID);
    }

    [Fact]
    public void Each_chapter_page_has_its_own_boss_counter_model_and_awards_in_table_order()
    {
        // Two wins on the first page would mean a price of 20. Level 14 opens the second page,
        // whose own counter is still empty, so the popup there stays free.
        Preferences.SetInt("BOSS_CHECKPOINT_0", 2);
        var map = _map.Open(14);
        var popup = _map.Ui.ShowPage<BossLevelPopup>(PageName.BossLevelPopup)!;
        Assert.Equal(0, popup.price);
        Assert.Equal(109, popup.data!.ID);
        Assert.Equal([false, true, false, false], popup.BossModels.Select(m => m.ActiveSelf).ToArray());
        Assert.Equal(MapsPage.instance!.PageIndex, map.PageIndex);
        var awards = ItemDataManager.GetBossExtraAwardList(109);
        // Runs over the slots rather than the awards, so that slots beyond the end of the list are
        // checked to be hidden.
        for (var i = 0; i < popup.AwardObjects.Length; i++)
        {
            Assert.Equal(i < awards.Count, popup.AwardObjects[i].ActiveSelf);
            if (i >= awards.Count) continue;
            var id = awards[i].AwardID;
            // The icon follows the ID's range: 1 to 3 index the special icons from zero (ID 2
            // takes SpecialIcons[1]), the two 8000 ranges share one fragment icon each, and any
            // other ID uses its item's own icon.
            var expected = id switch
            {
                >= 1 and <= 3 => _map.Ui.SpecialIcons[id - 1],
                >= 8200 and <= 8299 => _map.Ui.GetSprite(GameIconSprites.WeaponFragment),
                >= 8400 and <= 8499 => _map.Ui.GetSprite(GameIconSprites.PropFragment),
                _ => _map.Ui.GetSprite(ItemDataManager.GetItemData(id)!.Icon),
            };
            // Without this, a missing icon on both sides would pass the comparison below as null
            // against null.
            Assert.NotNull(expected);
            Assert.Same(expected, popup.AwardImages[i].Sprite);
        }
    }

    /// <summary>
    /// How a boss challenge ends. Started alone charges energy and diamonds and switches scene; the
    /// three refusals leave both amounts as they were.
    /// </summary>
    public enum Outcome { Started, NoEnergy, NoDiamonds, NoStrength }

    [Theory]
    // energy, diamonds against a price of 40, strong enough → outcome
    [InlineData(1, 100, true, Outcome.NoEnergy)]
    [InlineData(2, 39, true, Outcome.NoDiamonds)]
    [InlineData(2, 40, true, Outcome.Started)]
    [InlineData(2, 40, false, Outcome.NoStrength)]
    public void The_boss_challenge_tests_energy_diamonds_then_strength_and_charges_both(int energy, int diamonds, bool strong, Outcome outcome)
    {
        // Three wins set the price at 40. With an energy cost of 2, the rows sit on both edges: 1
        // against 2 energy, 39 against 40 diamonds.
        Preferences.SetInt("BOSS_CHECKPOINT_0", 3);
        _map.Open(12);
        _map.SetEnergy(energy);
        SetDiamonds(diamonds);
        // Raises the carried weapon's power enough to pass the strength test; the weak case adds
        // nothing.
        WeaponDataManager.GetWeaponData(PlayerDataManager.Player.Weapon1)!.BasicPower += strong ? 1000 : 0;
        // Read before the challenge, which may replace the selection; a refusal for energy or
        // diamonds must leave this level selected.
        var before = CheckpointDataManager.SelectCheckpoint;
        var popup = _map.Ui.ShowPage<BossLevelPopup>(PageName.BossLevelPopup)!;

        popup.OnclickChallenge();

        var started = outcome == Outcome.Started;
        // The popup closes on a refusal as well as on a start.
        Assert.False(popup.Owner.ActiveSelf);
        Assert.Equal(started ? energy - 2 : energy, _map.Global.GetEnergy());
        Assert.Equal(started ? diamonds - 40 : diamonds, Diamonds);
        Assert.Equal(started ? [("Town_Square", PageName.InGamePage)] : [], _map.Switches.Switched);
        // The whole price goes to the lack-of-money popup (logged while that popup is not built).
        Assert.Equal(outcome == Outcome.NoDiamonds, _map.World.Active(PageName.LackOfMoneyPopup) || _map.World.Logged("short of 40 DIAMOND"));
        // The level is selected before the strength test, so the power-shortage page works on it.
        Assert.Equal(outcome is Outcome.Started or Outcome.NoStrength ? 101 : before.ID, CheckpointDataManager.SelectCheckpoint.ID);
        Assert.Equal(started ? 1 : 0, GameLogManager.GetLog("BossLevelPopup_InGamePage")?.Count ?? 0);
    }

    [Theory]
    [InlineData(PageName.GoldLevelPopup, 0)]
    [InlineData(PageName.GoldLevelPopup, 1)]
    [InlineData(PageName.WeaponLevelPopup, 0)]
    [InlineData(PageName.WeaponLevelPopup, 1)]
    public void The_gold_and_trial_challenges_need_one_energy_and_start_their_drawn_level(PageName name, int energy)
    {
        _map.Open(12);
        _map.SetEnergy(energy);
        _map.Ui.ShowPage(name);
        // Taken before the challenge closes the popup, so the selected level can be compared with
        // this very instance.
        var level = name == PageName.GoldLevelPopup
            ? _map.World.Page<GoldLevelPopup>(name).data!
            : _map.World.Page<WeaponLevelPopup>(name).data!;
        Assert.Equal(name == PageName.GoldLevelPopup ? CheckpointType.GOLD : CheckpointType.WEAPON, level.Type);

        if (name == PageName.GoldLevelPopup) _map.World.Page<GoldLevelPopup>(name).OnclickChallenge();
        else _map.World.Page<WeaponLevelPopup>(name).ClickOnConfirm();

        Assert.False(_map.World.Active(name));
        // Zero in both cases: the single energy is spent, or there was none to spend.
        Assert.Equal(0, _map.Global.GetEnergy());
        Assert.Equal(energy == 1 ? 1 : 0, _map.Switches.Switched.Count);
        if (energy == 1)
        {
            Assert.Same(level, CheckpointDataManager.SelectCheckpoint);
            Assert.Equal(1, GameLogManager.GetLog(name + "_InGamePage")!.Count);
            Assert.False(_map.Map.Owner.ActiveSelf);
        }
    }

    [Fact]
    public void The_gold_popup_opened_while_closed_counts_down_and_opens_its_challenge()
    {
        // One win left, stamped now, closes the window for 3600 seconds; advancing the clock by
        // 3598 leaves the two seconds shown on the timer.
        Preferences.SetInt(DailyWindows.GoldKey, 1);
        GameTimeManager.RecordTime(DailyWindows.GoldKey);
        _map.World.Clock.Advance(3598);
        _map.Open(12);
        var popup = _map.Ui.ShowPage<GoldLevelPopup>(PageName.GoldLevelPopup)!;
        Assert.False(popup.ChallengeButton!.Interactable);
        Assert.Equal("00:00:02", popup.Timer!.Value);
        // Two times have to move: the clock passes the opening moment, and the session's frames
        // run the popup's own countdown down to its end.
        _map.World.Clock.Advance(3);
        _map.World.Session.Seconds(2.5f);
        Assert.True(popup.ChallengeButton.Interactable);
        Assert.False(popup.Timer.Owner.ActiveSelf);
    }

    [Fact]
    public void The_trial_popup_shows_the_weapon_chosen_at_the_maps_opening()
    {
        _map.Open(12);
        var popup = _map.Ui.ShowPage<WeaponLevelPopup>(PageName.WeaponLevelPopup)!;
        Assert.Same(WeaponDataManager.GetTryWeapon(), popup.weapon);
        Assert.Equal(GameText.Get(popup.weapon!.Name!), popup.WeaponName!.Value);
    }

    [Fact]
    public void The_endless_page_fades_in_with_its_six_labels_and_closes_itself_under_another_popup()
    {
        var page = _map.Ui.ShowPage<EndlessPage>(PageName.EndlessPage)!;
        Assert.Equal(0f, page.canvasGroup!.Alpha, 2);
        _map.World.Session.Seconds(1.05f);
        Assert.Equal(1f, page.canvasGroup.Alpha, 2);
        Assert.Equal(GameText.Get("ENDLESS"), page.titleNameTxt!.Value);
        Assert.Equal(GameText.Get("ENDTIME"), page.endTimeTxt!.Value);
        // These four, with the title and the end time, make up the six labels.
        Assert.Equal(4, page.Childs.Count);
        _map.Ui.ShowMessage("over it", 5f);
        // Closing must act on the endless page itself and leave the message lying over it open.
        page.OnclickClose();
        Assert.False(page.Owner.ActiveSelf);
        Assert.True(_map.World.Active(PageName.MessagePopup));
    }
}
