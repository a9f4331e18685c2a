/*
 * Checks the map's bonus level buttons: which of them show for the current level and the chapter
 * on view, the one-time sniper tip, and the timed windows of the gold and trial levels. Each test
 * sets preferences or the clock first and then opens the map through MapWorld, since the buttons,
 * the trial weapon and the countdowns are settled at that opening. Later changes are reached by
 * stepping the session.
 */
using DataCenter;
using Engine;
using Game.Tests.Data;

namespace Grimhold.Tests.Menus.Map;

public sealed class BonusLevelTests : IDisposable
{
    private readonly MapWorld _map = new();

    public void Dispose() => _map.Dispose();

    /// <summary>
    /// Joins the letters of the active buttons in the array's order, so an expected string must
    /// keep the order B, G, R, W, S; gold and sniper together read "GS".
    /// </summary>
    private static string Shown(MapsPage map) => string.Concat(
        new[] { ('B', map.BossCheckpoint), ('G', map.GoldCheckpoint), ('R', map.RandomCheckpoint), ('W', map.WeaponCheckpoint), ('S', map.SniperCheckpoint) }
            .Where(b => b.Item2!.Owner.ActiveSelf).Select(b => b.Item1));

    [Theory]
    // current level ID, chapter page on view, buttons shown (Boss, Gold, Random, Weapon trial, Sniper)
    [InlineData(3, 0, "")]
    [InlineData(4, 0, "G")]
    [InlineData(5, 0, "GS")]
    [InlineData(6, 0, "BGS")]
    [InlineData(7, 0, "BGS")]
    [InlineData(8, 0, "BGWS")]
    [InlineData(10, 0, "BGWS")]
    [InlineData(11, 0, "BGRWS")]
    [InlineData(14, 1, "BGRWS")]
    [InlineData(14, 0, "B")]
    [InlineData(8, 1, "")]
    public void Buttons_follow_progress_on_the_page_on_view(int current, int page, string shown)
    {
        // Opens on the chapter of the current level. Paged back from there, only the boss button
        // remains (14 on page 0 gives "B"), and a chapter not yet reached shows none.
        var map = _map.Open(current);
        if (page != map.PageIndex)
        {
            // The sign runs against the index: 1 goes to the lower page, -1 to the higher. One
            // step is enough, as no row is more than a page away, and the wait lets the change
            // finish.
            map.ChangeChapter(page < map.PageIndex ? 1 : -1);
            _map.World.Session.Seconds(0.6f);
        }
        Assert.Equal(page, map.PageIndex);
        Assert.Equal(shown, Shown(map));
        if (!shown.Contains('B')) return;
        Engine.Ui.Layout();
        // The boss button is one object shared by the chapters, so it has to be moved onto the
        // BossPoint of the page on view.
        var anchor = ((RectTransform)map.MapChapters[page].BossPoint!).ScreenRect.Center;
        Assert.True(System.Numerics.Vector2.Distance(anchor, ((RectTransform)map.BossCheckpoint!.Transform).ScreenRect.Center) < 1f);
    }

    [Fact]
    public void The_trial_button_stays_hidden_without_a_trial_weapon()
    {
        Preferences.SetString(WeaponDataManager.FirstWeaponPushKey, "false");
        // Collecting every weapon on the list leaves none to try. It has to happen before the map
        // opens; level 11 would otherwise show "BGRWS".
        foreach (var id in WeaponDataManager.WeaponTryList) WeaponDataManager.CollectWeapon(id);
        var map = _map.Open(11);
        Assert.Null(WeaponDataManager.GetTryWeapon());
        Assert.Equal("BGRS", Shown(map));
    }

    [Fact]
    public void The_first_sniper_show_grants_the_rifle_selects_the_first_sniper_level_and_holds_back_until_a_tap()
    {
        var map = _map.Open(5, sniperShowDue: true);
        Assert.Equal(WeaponState.ReadyToUpgrade, WeaponDataManager.GetWeaponData(MapsPage.FirstSniperRifle)!.State);
        Assert.Equal(104, map.SelectData!.ID);
        Assert.True(map.SnipeTeachPart!.Owner.ActiveSelf);
        Assert.False(_map.Ui.CanBack);
        Assert.False(_map.Ui.TopBar!.BackButton!.Interactable);
        // Stored as soon as the tip shows, not at the tap, which is why the reopening at the end
        // of this test brings no tip.
        Assert.Equal("false", Preferences.GetString(MapsPage.SnipeTeachKey));
        // The sniper button is drawn over the tip's dim, and the tip's pointer stands right above it.
        Assert.Equal(map.SnipeTeachPart.Parent!.ChildCount - 1, map.SniperCheckpoint!.Transform.SiblingIndex);
        Engine.Ui.Layout();
        var sniper = ((RectTransform)map.SniperCheckpoint.Transform).ScreenRect;
        var pointer = ((RectTransform)map.SnipeTeachPointer!).ScreenRect;
        Assert.True(map.SnipeTeachPointer!.Owner.ActiveInHierarchy);
        Assert.InRange(pointer.Center.X, sniper.X, sniper.XMax);
        Assert.InRange(pointer.Y, sniper.YMax - 1f, sniper.YMax + 20f);

        // Back does nothing while the tip is up; only the tap that follows gives it back.
        _map.Ui.OnBack();
        Assert.True(map.Owner.ActiveSelf);
        map.ClickOnSnipeTeach();
        Assert.False(map.SnipeTeachPart.Owner.ActiveSelf);
        Assert.True(_map.Ui.CanBack);
        Assert.True(map.SelectEffect!.ActiveSelf);

        map.Hide();
        _map.Ui.ShowPage(PageName.MapsPage);
        Assert.False(map.SnipeTeachPart.Owner.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_map_ends_the_sniper_tip()
    {
        var map = _map.Open(5, sniperShowDue: true);
        // No tap came, so hiding the page must itself release the back lock, or back would stay
        // blocked on the pages after it.
        map.Hide();
        Assert.True(_map.Ui.CanBack);
        Assert.True(_map.Ui.TopBar!.BackButton!.Interactable);
    }

    [Fact]
    public void The_random_and_sniper_buttons_select_their_level_into_the_panel()
    {
        var map = _map.Open(11);
        map.OnclickRandomLevel();
        Assert.Same(map.RandomData, map.SelectData);
        Assert.True(map.SelectData!.IsRandom);
        Assert.False(map.SelectEffect!.ActiveSelf);
        map.ClickOnSniperLevel();
        Assert.Same(CheckpointDataManager.GetSnipeCheckpoint(), map.SelectData);
    }

    [Theory]
    // wins left today, seconds since the last gold win (-1: no stamp) → seconds until it opens (0 open)
    [InlineData(2, -1, 0)]
    [InlineData(1, 0, 3600)]
    [InlineData(1, 3599, 1)]
    [InlineData(1, 3600, 0)]
    [InlineData(1, -1, 3600)]
    [InlineData(0, -1, 52200)]
    public void The_gold_window(int left, int age, int closedFor)
    {
        // With one win left the window is 3600 seconds from the stamp, so an age of 3599 leaves 1;
        // a missing stamp counts as the full hour. With none left it stays closed until midnight,
        // here 52200 seconds or 14.5 hours away.
        Preferences.SetInt(DailyWindows.GoldKey, left);
        if (age >= 0)
        {
            GameTimeManager.RecordTime(DailyWindows.GoldKey);
            _map.World.Clock.Advance(age);
        }
        var map = _map.Open(4);
        var gold = map.GoldCheckpoint!;
        Assert.Equal(closedFor == 0, gold.CurrentButton!.Interactable);
        Assert.Equal(closedFor != 0, gold.Timer!.Owner.ActiveSelf);
        // The countdown has run for the map's opening since.
        if (closedFor != 0) Assert.InRange(gold.dt, closedFor - 1f, closedFor);
    }

    [Fact]
    public void A_window_closed_until_midnight_opens_when_the_countdown_ends_on_the_new_day()
    {
        _map.World.Clock.Now = DataScope.DefaultNow.Date.AddHours(23).AddMinutes(59).AddSeconds(58);
        // Run for this day before the zeros are written, so that a refresh due at the map's
        // opening cannot put the wins back.
        Singleton<GlobalData>.Instance!.RunDailyRefresh();
        Preferences.SetInt(DailyWindows.GoldKey, 0);
        Preferences.SetInt(DailyWindows.TrialKey, 0);
        var map = _map.Open(8);
        var gold = map.GoldCheckpoint!;
        Assert.False(gold.CurrentButton!.Interactable);
        // Two seconds before midnight plus three is the new day. The session then runs the
        // countdown out, and the button opens with the day's two wins restored.
        _map.World.Clock.Advance(3);
        _map.World.Session.Seconds(2.5f);
        Assert.True(gold.CurrentButton.Interactable);
        Assert.False(gold.Timer!.Owner.ActiveSelf);
        Assert.Equal(2, Preferences.GetInt(DailyWindows.GoldKey));
        Assert.True(map.WeaponCheckpoint!.CurrentButton!.Interactable);
    }
}
