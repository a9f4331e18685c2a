/*
 * Drives the hub page through a HubWorld set at a given level ID and checks which side buttons and
 * NPC entries it shows, where the equipment and back buttons lead, and when the lottery page comes
 * up. The tests change shared data such as GlobalData and the store entries, then call RefleshPage
 * or hide and show the page. Which of the two matters, since some decisions are taken only when
 * the page is activated.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Menus;

public sealed class MainPageTests
{
    [Theory]
    [InlineData(3, false, false, false)]
    [InlineData(4, true, false, false)]
    [InlineData(5, true, true, false)]
    [InlineData(6, true, true, true)]
    public void Side_buttons_appear_by_progress(int id, bool openBox, bool logon, bool dailyMission)
    {
        using var hub = new HubWorld(id);
        // The open-box button is settled by the activation, not by a refresh.
        hub.Hub.Hide();
        hub.Ui.ShowPage(PageName.MainPage);
        // Each ID from 4 to 6 adds one button: 4 the open-box, 5 the logon award, 6 the daily
        // mission; at 3 all three are off.
        Assert.Equal(openBox, hub.Hub.OpenBoxGo!.ActiveSelf);
        Assert.Equal(logon, hub.Hub.LogonAwardButton!.Owner.ActiveSelf);
        Assert.Equal(dailyMission, hub.Hub.DailyMissionButton!.Owner.ActiveSelf);
        Assert.True(hub.Hub.AchievementButton!.Owner.ActiveSelf);
        Assert.True(hub.Hub.DailyLimitButton!.Owner.ActiveSelf);
        Assert.False(hub.Hub.LevelAwardButton!.Tip!.ActiveSelf);
    }

    [Fact]
    public void Side_buttons_follow_their_flags_and_a_page_not_built_hides_its_button()
    {
        using var hub = new HubWorld();
        var global = Singleton<GlobalData>.Instance!;
        // Three independent conditions, each hiding one button at the refresh below: no
        // advertisement count left, no lottery times left, and the gift pack already bought.
        global.MainPageAdvertisementCount = 0;
        global.AdvertisementLotteryTimes = 0;
        StoreDataManager.GetStoreData(MainPage.MP5GiftPack)!.Purchased = true;
        hub.Hub.RefleshPage();
        Assert.False(hub.Hub.AdButton!.ActiveSelf);
        Assert.False(hub.Hub.LotteryButton!.Owner.ActiveSelf);
        Assert.False(hub.Hub.GiftMp5Button!.ActiveSelf);
        Assert.Equal("MP5", hub.Hub.GiftMp5Name!.Value);

        // Answers false for the achievement page alone, so its button goes although progress would
        // show it.
        hub.Hub.PageBuilt = page => page != PageName.AchievementPage;
        hub.Hub.RefleshPage();
        Assert.False(hub.Hub.AchievementButton!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(2, false, false, false, false)]
    [InlineData(3, false, false, false, true)]
    [InlineData(4, false, false, true, true)]
    [InlineData(8, true, false, true, true)]
    [InlineData(10, true, true, true, true)]
    public void An_npc_entry_shows_while_its_tab_is_open(int id, bool tech, bool medic, bool weapon, bool prop)
    {
        using var hub = new HubWorld(id);
        // The buttons follow the models every frame; the placement must not switch them back on.
        hub.Frames(3);
        // Compared by position, so NpcBtn must keep the order tech, medic, weapon, prop. ID 8
        // gives on, off, on, on.
        Assert.Equal([tech, medic, weapon, prop], hub.Hub.NpcBtn.Select(button => button.Owner.ActiveSelf));
    }

    [Theory]
    [InlineData(1, 3, FunctionPageTag.Prop)]
    [InlineData(1, 4, FunctionPageTag.Weapon)]
    [InlineData(1, 8, FunctionPageTag.Talent)]
    [InlineData(1, 10, FunctionPageTag.Equipment)]
    public void Each_hub_tutorial_step_teaches_a_tab_that_is_open_at_its_level(int chapter, int index, FunctionPageTag tab)
    {
        using var world = new Ui.PagesWorld();
        // Turns chapter and index into the level ID that IsUnlocked takes.
        var level = CheckpointDataManager.GetCheckpointData((ChapterEnum)chapter, index)!;
        Assert.True(FunctionPage.IsUnlocked(tab, level.ID));
    }

    [Theory]
    [InlineData(2, null)]
    [InlineData(3, FunctionPageTag.Prop)]
    [InlineData(4, FunctionPageTag.Weapon)]
    [InlineData(12, FunctionPageTag.Weapon)]
    public void The_equipment_button_opens_the_tab_of_progress_or_says_where_it_opens(int id, FunctionPageTag? tab)
    {
        using var hub = new HubWorld(id);
        hub.Hub.OnclickEquip();
        hub.Frames(1);
        // No tab is open below ID 3, so the hub stays up and a message names the level. At 12 the
        // button still leads to Weapon, although the NPC entries are all on from 10.
        if (tab is null)
        {
            Assert.True(hub.HubShown);
            Assert.False(hub.World.Active(PageName.FunctionPage));
            Assert.Equal("Opens at level 1-3", hub.World.Page<MessagePopup>(PageName.MessagePopup).Message!.Value);
            return;
        }
        Assert.False(hub.HubShown);
        Assert.Equal(tab, hub.World.Page<FunctionPage>(PageName.FunctionPage).CurrentTag);
    }

    [Fact]
    public void Back_closes_the_hub_for_the_title_page_with_the_top_bar_hidden()
    {
        using var hub = new HubWorld();
        hub.Ui.OnBack();
        Assert.False(hub.HubShown);
        Assert.True(hub.World.Active(PageName.CoverPage));
        Assert.False(hub.Ui.TopBarShown);
    }

    [Theory]
    [InlineData(2, 12, 1)]
    [InlineData(1, 12, 0)]
    [InlineData(2, 6, 1)]
    [InlineData(2, 5, 0)]
    public void The_lottery_page_is_offered_once_per_process_to_a_returning_player_from_chapter_1_level_6(int logons, int current, int shown)
    {
        // Assigned inside the callback, so it can be read only once HubWorld has run it.
        LotteryProbe? lottery = null;
        using var hub = new HubWorld(current, world =>
        {
            Singleton<GlobalData>.Instance!.GameLogonTimes = logons;
            lottery = world.StandIn<LotteryProbe>(PageName.AdvertisementLotteryPage);
        });
        // A second opening of the hub: the count staying at 1 shows that the offer is not
        // repeated. The rows put the limits at two logons and level ID 6.
        hub.Hub.Hide();
        hub.Ui.ShowPage(PageName.MainPage);
        Assert.Equal(shown, lottery!.Shown);
    }

    /// <summary>
    /// Takes the lottery page's place and counts its openings, still passing each on to the base
    /// page.
    /// </summary>
    private sealed class LotteryProbe : GamePage
    {
        public int Shown;

        public override void Show()
        {
            Shown++;
            base.Show();
        }
    }
}
