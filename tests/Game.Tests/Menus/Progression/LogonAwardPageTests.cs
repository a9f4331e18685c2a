/*
 * Follows the log-on calendar from counted days to paid awards, including the second receipt
 * offered for a video. LogonAwardSystem holds the days in static state; tests advance it with
 * LogOn or set a day's State and ReceiveTimes by hand, then act through the page. State 1 is ready
 * and 2 received, while ReceiveTimes tells whether the repeat is still open. Videos complete by
 * themselves here, but a few frames must run before their result is checked.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Progression;

public sealed class LogonAwardPageTests : IDisposable
{
    private readonly PagesWorld _world = new();

    /// <summary>
    /// The ad service is initialised and set to complete at once, so that a repeat receipt can be
    /// paid without a real video.
    /// </summary>
    public LogonAwardPageTests()
    {
        AdService.Initialize();
        AdService.Settings = new AdSettings { InstantCompletion = true };
    }

    /// <summary>
    /// Ad settings are static and would otherwise keep completing videos for later tests.
    /// </summary>
    public void Dispose()
    {
        AdService.Settings = new AdSettings();
        _world.Dispose();
    }

    /// <summary><paramref name="days"/> new log-on dates, each making the next day of the calendar ready.</summary>
    private static void LogOn(int days)
    {
        for (var i = 0; i < days; i++) LogonAwardSystem.SetLogon();
    }

    private LogonAwardPage Open()
    {
        _world.Ui.ShowPage(PageName.LogonAwardPage);
        return _world.Page<LogonAwardPage>(PageName.LogonAwardPage);
    }

    private static LogonAward Day(int id) => LogonAwardSystem.GetLogonAward(id)!;

    /// <summary>
    /// Day ids start at 1 and cells at 0: day 20 is the cell at index 19.
    /// </summary>
    private static LogonAwardChild CellOf(LogonAwardPage page, int id) => page.LogonAwardChildren[id - 1];

    /// <summary>
    /// Each row of five moves the list by 200 from 230: day 6 is in the second row, 230 + 200 =
    /// 430, and day 21 in the fifth, 230 + 4 * 200 = 1030. Day 30 would give 1230 but stays at
    /// 1030, the end of the scroll. Day 0, before any log-on, opens on the first row.
    /// </summary>
    [Theory]
    [InlineData(0, 230, false, true)]
    [InlineData(5, 230, false, true)]
    [InlineData(6, 430, false, true)]
    [InlineData(11, 630, true, true)]
    [InlineData(16, 830, true, false)]
    [InlineData(21, 1030, true, false)]
    [InlineData(30, 1030, true, false)]
    public void The_list_opens_on_the_row_of_five_holding_the_log_on_day(int days, float y, bool topTag, bool downTag)
    {
        LogOn(days);
        var page = Open();

        Assert.Equal(30, page.LogonAwardChildren.Count);
        Assert.Equal(y, page.AwardsRoot!.LocalPosition.Y);
        Assert.Equal((topTag, downTag), (page.TopTag!.ActiveSelf, page.DownTag!.ActiveSelf));
    }

    /// <summary>
    /// A received day offers the video only at exactly one receipt; with 0 or 2 it is simply
    /// received, without button or count.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "", false, true, false)]
    [InlineData(1, 0, true, "RECEIVE", false, true, true)]
    [InlineData(2, 1, true, "ONCE AGAIN", true, true, true)]
    [InlineData(2, 0, false, "RECEIVED", false, false, true)]
    [InlineData(2, 2, false, "RECEIVED", false, false, true)]
    public void A_day_cell_shows_its_state(int state, int receiveTimes, bool button, string label, bool video, bool count, bool name)
    {
        var page = Open();
        var day = Day(3);
        day.State = state;
        day.ReceiveTimes = receiveTimes;
        var cell = CellOf(page, 3);
        // The cell does not follow the row by itself here: init draws it again after the state was
        // changed by hand.
        cell.init(day);

        Assert.Equal(button, cell.ReceiveButton!.Owner.ActiveSelf);
        Assert.Equal(label.Length == 0 ? "" : GameText.Get(label), cell.ButtonName!.Value);
        Assert.Equal(video, cell.VedioImage!.ActiveSelf);
        Assert.Equal(count, cell.Count!.Owner.ActiveSelf);
        Assert.Equal(name, cell.NameRoot!.ActiveSelf);
        Assert.Equal("X " + day.AwardCount, cell.Count.Value);
    }

    [Fact]
    public void Days_ready_together_are_received_in_any_order_and_each_again_exactly_once_for_a_video()
    {
        LogOn(3);
        var page = Open();
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);
        var dna = ItemDataManager.GetCurrency(CommonDataType.DNA);

        // The later day is taken first to show that receipts need no order; day 2 is left ready
        // and must stay so.
        page.GetAward(3);
        page.GetAward(1);
        Assert.Equal((2, 1, 1), (Day(1).State, Day(1).ReceiveTimes, Day(2).State));
        Assert.Equal(gold + Day(1).AwardCount, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal("Once again", CellOf(page, 1).ButtonName!.Value);

        // An earlier day taken in this run is offered again too, and paid only once.
        page.GetAward(1);
        _world.Session.Frames(3);
        // By now both receipts are used, so this call must pay nothing: the total stays at twice
        // the day's count.
        page.GetAward(1);
        _world.Session.Frames(3);

        Assert.Equal(gold + 2 * Day(1).AwardCount, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(2, Day(1).ReceiveTimes);
        Assert.Equal(GameText.Get("RECEIVED"), CellOf(page, 1).ButtonName!.Value);
        Assert.False(CellOf(page, 1).Count!.Owner.ActiveSelf);
        Assert.Equal(dna + Day(3).AwardCount, ItemDataManager.GetCurrency(CommonDataType.DNA));
        // Day 3 has been received only once, so one repeat is still open although day 1 has none
        // left.
        Assert.True(LogonAwardSystem.CanReceiveAgain());
    }

    [Fact]
    public void A_weapon_day_again_or_with_the_gun_already_owned_is_5000_gold()
    {
        var page = Open();
        var day = Day(20);
        var weapon = WeaponDataManager.GetWeaponData(day.AwardItem)!;
        // The first receipt must really hand over the gun; with a weapon already owned it would
        // pay gold and the next checks would fail.
        Assert.NotEqual(WeaponState.ReadyToUpgrade, weapon.State);
        day.State = 1;
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        page.GetAward(20);
        Assert.Equal(WeaponState.ReadyToUpgrade, weapon.State);
        Assert.Equal(gold, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        // The repeat cannot give the same gun twice, so it pays WeaponAsGold, called here without
        // going through a video.
        page.ReceiveAgain(day);
        Assert.Equal(gold + LogonGrant.WeaponAsGold, ItemDataManager.GetCurrency(CommonDataType.GOLD));

        // Already owned at the first receipt: gold instead of a gun for nothing.
        day.State = 1;
        day.ReceiveTimes = 0;
        page.GetAward(20);
        Assert.Equal(gold + 2 * LogonGrant.WeaponAsGold, ItemDataManager.GetCurrency(CommonDataType.GOLD));
    }

    [Fact]
    public void Closing_after_todays_receipt_offers_it_again_once_then_closes_at_once()
    {
        LogOn(2);
        var page = Open();
        page.GetAward(2);
        var diamonds = ItemDataManager.GetCurrency(CommonDataType.DIAMOND);

        page.ClickOnClose();
        Assert.True(_world.Active(PageName.RemindPopup));
        // A video that was not completed pays nothing and leaves the page open, so the offer can
        // still be confirmed.
        page.OnFinished(false, "test");
        Assert.True(_world.Active(PageName.LogonAwardPage));
        // Confirming starts the video, which completes by itself; the award is then paid and the
        // page closes behind the award popup.
        _world.Page<RemindPopup>(PageName.RemindPopup).OnConfirmClick();
        _world.Session.Frames(3);

        Assert.Equal(diamonds + Day(2).AwardCount, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.False(_world.Active(PageName.LogonAwardPage));
        Assert.True(_world.Active(PageName.AwardPopup));
        // Day 1 is ready but was never received, so it does not count as something to receive
        // again.
        Assert.False(LogonAwardSystem.CanReceiveAgain());

        page = Open();
        // With no repeat left, closing asks nothing and takes effect at once.
        page.ClickOnClose();
        Assert.False(_world.Active(PageName.LogonAwardPage));
    }

    [Fact]
    public void The_final_day_shows_its_weapon_kind_and_full_strength_and_weapon_cells_tilt()
    {
        var page = Open();
        var weapon = WeaponDataManager.GetWeaponData(Day(20).AwardItem)!;

        Assert.Equal(GameText.Get(weapon.Name!) + "<size=24>(" + GameText.Get(weapon.Type.ToString()) + ")</size>", page.FinalAwardName!.Value);
        Assert.Equal(GameText.Get("POWER_MAX") + " : " + WeaponDataManager.GetMaxFightingStrength(weapon), page.FinalAwardPower!.Value);
        Assert.Equal(1.4f, CellOf(page, 20).Icon!.Transform.LocalScale.X, 3);
        // A tilt of -45 degrees may be reported as -45 or 315; adding 360 and taking the remainder
        // makes both 315.
        Assert.Equal(315f, (Rotations.ToEuler(CellOf(page, 20).Icon!.Transform.LocalRotation).Z + 360f) % 360f, 1);
        Assert.Equal(1f, CellOf(page, 1).Icon!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Every_log_on_day_and_achievement_icon_of_the_tables_is_drawn_and_listed()
    {
        // Both tables are joined so that one check finds any icon name that the game's icon list
        // does not know.
        var icons = LogonAwardSystem.LogonAwards.Select(day => day.Icon).Concat(AchievementDataManager.Achievements.Select(a => a.Icon));
        Assert.DoesNotContain(icons, icon => !_world.Ui.GameIcons.ContainsKey(icon!));
    }
}
