using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus.Progression;

/// <summary>
/// The hub's side pages walked by taps: the hub's button opens the page, the cell's button pays, a second tap
/// pays nothing, and the page's close button brings back a hub whose red dot has gone.
/// </summary>
public sealed class HubRedDotTests
{
    private static bool Shown(Component? part) => part is not null && part.Owner.ActiveInHierarchy;

    private static bool Dot(CommonGiftButton? button) => button?.Tip is { ActiveInHierarchy: true };

    private static int Owned(int item) => ItemDataManager.GetItemData(item)?.Count ?? 0;

    private static void Tap(HubWorld hub, Component node) => Tap(hub, node.Owner.Transform);

    private static void Tap(HubWorld hub, Transform node)
    {
        hub.World.Tap((RectTransform)node);
        hub.Settle();
    }

    /// <summary>Confirms the award popup a claim opened, as the player must before touching the page again.</summary>
    private static void Confirm(HubWorld hub)
    {
        Assert.True(hub.World.Active(PageName.AwardPopup));
        Tap(hub, hub.Ui.GetPage(PageName.AwardPopup)!.Owner.Transform.Find("Panel/Confirm")!);
        Assert.False(hub.World.Active(PageName.AwardPopup));
    }

    private static void TapClose(HubWorld hub, GamePage page) => Tap(hub, page.Owner.Transform.FindDeep("Close")!);

    [Fact]
    public void Achievements_claimed_by_tap_pay_once_each_and_clear_the_dot()
    {
        using var hub = new HubWorld(12);
        AchievementDataManager.SetAchievementValue(AchievementType.PASS_CHECKPOINT, 7);
        hub.Hub.Refresh();
        Assert.True(Dot(hub.Hub.AchievementButton));

        Tap(hub, hub.Hub.AchievementButton!);
        var page = hub.World.Page<AchievementPage>(PageName.AchievementPage);
        var claimed = 0;
        while (AchievementDataManager.CheckAchievement() && claimed < 10)
        {
            var record = AchievementDataManager.Achievements.First(a => a.Reached && !a.Completed);
            var cell = page.AchievementChildren[AchievementDataManager.Achievements.IndexOf(record)];
            Assert.True(Shown(cell.AwardButton));
            var (item, count) = AchievementDataManager.GetCurrentAward(record)!.Value;
            var before = Owned(item);
            Tap(hub, cell.AwardButton!);
            Assert.Equal(before + count, Owned(item));
            Confirm(hub);
            claimed++;
        }
        Assert.InRange(claimed, 1, 9);
        Assert.DoesNotContain(page.AchievementChildren, cell => Shown(cell.AwardButton));

        TapClose(hub, page);
        Assert.True(hub.HubShown);
        Assert.False(Dot(hub.Hub.AchievementButton));
    }

    [Fact]
    public void A_daily_mission_taken_by_tap_pays_once_and_clears_the_dot()
    {
        using var hub = new HubWorld(12);
        var mission = DailyMissionSystem.GetCurrentMissions().First(m => m.Type == DailyMissionType.KILL_ZOMBIE);
        DailyMissionSystem.SetDailyMission(DailyMissionType.KILL_ZOMBIE, mission.TargetValue);
        hub.Hub.Refresh();
        Assert.True(Dot(hub.Hub.DailyMissionButton));

        Tap(hub, hub.Hub.DailyMissionButton!);
        var page = hub.World.Page<DailyMissionPage>(PageName.DailyMissionPage);
        var cell = page.MissionChildren[page.MissionList.IndexOf(mission)];
        var item = mission.AwardID![0];
        var before = Owned(item);
        Tap(hub, cell.FunctionButton!);
        var paid = Owned(item) - before;
        Confirm(hub);
        // The list re-sorts after a claim: the mission's cell is looked up again.
        Tap(hub, page.MissionChildren[page.MissionList.IndexOf(mission)].FunctionButton!);

        Assert.True(paid > 0);
        Assert.Equal(before + paid, Owned(item));
        TapClose(hub, page);
        Assert.True(hub.HubShown);
        Assert.False(Dot(hub.Hub.DailyMissionButton));
    }

    [Fact]
    public void The_days_log_on_award_taken_by_tap_pays_once_and_clears_the_dot()
    {
        using var hub = new HubWorld(12);
        // The start-up counts the day's log-on; the headless world starts past it.
        LogonAwardSystem.SetLogon();
        hub.Hub.Refresh();
        Assert.True(Dot(hub.Hub.LogonAwardButton));

        Tap(hub, hub.Hub.LogonAwardButton!);
        var page = hub.World.Page<LogonAwardPage>(PageName.LogonAwardPage);
        var ready = LogonAwardSystem.LogonAwards.Where(day => day.State == 1).ToList();
        Assert.NotEmpty(ready);
        foreach (var day in ready)
        {
            var (item, count) = LogonGrant.First(day);
            var before = Owned(item);
            var cell = page.LogonAwardChildren[day.ID - 1];
            Tap(hub, cell.ReceiveButton!);
            Confirm(hub);
            // A second tap is the video offer; the ad stand-in has no fill, so nothing more is paid.
            Tap(hub, cell.ReceiveButton!);
            Assert.Equal(before + count, Owned(item));
        }

        // The close button offers the day again for a video; declining it closes the page.
        TapClose(hub, page);
        Assert.True(hub.World.Active(PageName.RemindPopup));
        Tap(hub, hub.Ui.GetPage(PageName.RemindPopup)!.Owner.Transform.Find("Content/Cancel")!);
        Assert.True(hub.HubShown);
        Assert.False(Dot(hub.Hub.LogonAwardButton));
    }
}
