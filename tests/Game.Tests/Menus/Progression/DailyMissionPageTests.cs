/*
 * Exercises the daily mission page through a headless world: a test fixes the current level, has
 * the day's missions drawn for it, sets the progress or awards it needs, opens the page and then
 * clicks cells directly. Mission rows are shared between DailyMissionSystem and the page, so a
 * field changed on a row before opening is what the cell shows and pays. Progress, currencies and
 * ad settings are reached through static classes, which is why each world is disposed and the ad
 * settings are put back. Preparation comes before Open because the page sorts and fills its cells
 * from the rows as they then stand.
 */
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Menus.Progression;

public sealed class DailyMissionPageTests : IDisposable
{
    private readonly PagesWorld _world = new();

    /// <summary>
    /// The ad settings are static, so they are set here for each test and hold until Dispose
    /// replaces them; with no fill, a video offer cannot complete by itself.
    /// </summary>
    public DailyMissionPageTests()
    {
        AdService.Settings = new AdSettings { NoFill = true };
    }

    /// <summary>
    /// Puts default ad settings back so that the no-fill choice does not leak into test classes
    /// that run later.
    /// </summary>
    public void Dispose()
    {
        AdService.Settings = new AdSettings();
        _world.Dispose();
    }

    /// <summary>Today's missions for the main-line level <paramref name="current"/>, as a new day chooses them.</summary>
    private static List<DailyMission> Today(int current)
    {
        // The level must be set before the reset, because the reset picks missions and targets for
        // the level current at that moment.
        Progress.SetCurrent(current);
        DailyMissionSystem.ResetDailyMission();
        return DailyMissionSystem.GetCurrentMissions();
    }

    private DailyMissionPage Open()
    {
        _world.Ui.ShowPage(PageName.DailyMissionPage);
        return _world.Page<DailyMissionPage>(PageName.DailyMissionPage);
    }

    /// <summary>
    /// Cell and mission share an index, so this is valid only until the list is sorted again; look
    /// the cell up anew after a claim. A mission that is not on the page gives index -1 and throws.
    /// </summary>
    private static DailyMissionChild CellOf(DailyMissionPage page, DailyMission mission) =>
        page.MissionChildren[page.MissionList.IndexOf(mission)];

    /// <summary>
    /// Raises the progress of a type to its target, which leaves the award ready but not yet
    /// claimed. The day must hold a mission of that type, or First throws.
    /// </summary>
    private static DailyMission Done(List<DailyMission> missions, DailyMissionType type)
    {
        var mission = missions.First(m => m.Type == type);
        DailyMissionSystem.SetDailyMission(type, mission.TargetValue);
        return mission;
    }

    /// <summary>
    /// The factor is 1 + 0.1 * (chapter - 1), and the fraction is dropped: 105 in chapter 3 is 105
    /// * 1.2 = 126, while 33 * 1.2 = 39.6 gives 39. Item 8005 shows that other items are left
    /// alone, since 5 * 1.3 would have given 6.
    /// </summary>
    [Theory]
    [InlineData(1, 105, 1, 105)]
    [InlineData(1, 105, 3, 126)]
    [InlineData(2, 33, 3, 39)]
    [InlineData(3, 33, 3, 39)]
    [InlineData(3, 10, 8, 17)]
    [InlineData(401, 1, 3, 1)]
    [InlineData(8005, 5, 4, 5)]
    [InlineData(520, 1, 5, 1)]
    public void Gold_diamonds_and_dna_grow_a_tenth_per_chapter_cut_to_whole_units(int id, int count, int chapter, int shown) =>
        Assert.Equal(shown, DailyMissionChild.Scaled(id, count, chapter));

    [Fact]
    public void A_cell_shows_and_grants_the_scaled_amount_of_the_current_chapter()
    {
        var chapter3 = CheckpointDataManager.GetMainLineList().First(level => level.Chapters == ChapterEnum.CHAPTERNAME_03);
        var missions = Today(chapter3.ID);
        var kills = Done(missions, DailyMissionType.KILL_ZOMBIE);
        // The expected amount below is computed for item 1, so the mission must really pay gold
        // first.
        Assert.Equal(1, kills.AwardID![0]);
        var cell = CellOf(Open(), kills);
        var configured = kills.AwardCount![0];
        var scaled = DailyMissionChild.Scaled(1, configured, 3);
        // Guards the test itself: with a count too small to grow, a page that forgot to scale
        // would still pass.
        Assert.True(scaled > configured);
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        Assert.Equal(scaled.ToString(System.Globalization.CultureInfo.InvariantCulture), cell.AwardText01!.Value);
        cell.OnClick();

        Assert.Equal(gold + scaled, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(2, kills.State);
        // The table row keeps its own count: scaling never accumulates.
        Assert.Equal(configured, kills.AwardCount[0]);
    }

    [Fact]
    public void Awards_are_paid_once_and_the_taken_mission_moves_behind_the_running_ones()
    {
        // Level 3 lies in the first chapter, where the factor is 1, so the configured count is the
        // amount expected below.
        var missions = Today(3);
        var kills = Done(missions, DailyMissionType.KILL_ZOMBIE);
        var page = Open();
        var cell = CellOf(page, kills);
        Assert.Equal(GameText.Get("RECEIVE"), cell.ButtonName!.Value);
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        cell.OnClick();
        cell.OnClick();
        // After the claim the list is sorted again, so the old cell may stand for another mission.
        // The third click therefore goes to the cell that now holds the claimed one.
        CellOf(page, kills).OnClick();

        Assert.Equal(gold + kills.AwardCount![0], ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.True(_world.Active(PageName.AwardPopup));
        Assert.Equal(kills, page.MissionList[^1]);
        // Active cells must follow the list one to one and in order, because a click acts on the
        // cell's own mission.
        Assert.Equal(page.MissionList.Select(m => m.ID), page.MissionChildren.Where(c => c.Owner.ActiveSelf).Select(c => c._mission!.ID));
        var taken = CellOf(page, kills);
        Assert.Equal(GameText.Get("COMPLETE"), taken.ButtonName!.Value);
        Assert.False(taken.FunctionButton!.Interactable);
        Assert.Equal(Color.White, taken.ButtonName.Color);
    }

    [Fact]
    public void The_list_can_grow_mid_run_and_every_mission_still_gets_a_cell()
    {
        var missions = Today(5);
        // Finished but not claimed, so this is the row that the rebuild with keepDone has to carry
        // over.
        var waiting = Done(missions, DailyMissionType.HEAD_SHOOT);
        var page = Open();
        var before = page.MissionChildren.Count(c => c.Owner.ActiveSelf);

        // Passing chapter 1 level 5 rebuilds the day on the next range and keeps the award still waiting.
        Progress.SetCurrent(6);
        DailyMissionSystem.ResetDailyMission(keepDone: true);
        page.Refresh();

        var shown = page.MissionChildren.Where(c => c.Owner.ActiveSelf).ToList();
        Assert.Equal(before + 2, shown.Count);
        Assert.Equal(page.MissionList.Select(m => m.ID), shown.Select(c => c._mission!.ID));
        Assert.Contains(waiting, page.MissionList);
        // The scroll content is as wide as its active cells plus a margin of 20, so it has to be
        // resized when the list grows.
        Assert.Equal(shown.Count * DailyMissionPage.CellWidth + 20f, page.MissionRoot!.SizeDelta.X);
    }

    [Fact]
    public void A_random_weapon_fragment_resolves_at_the_claim_to_one_fragment_or_5000_gold()
    {
        var missions = Today(3);
        var kills = Done(missions, DailyMissionType.KILL_ZOMBIE);
        // Item 520 draws from fragment list 0, which is filled below, and 525 from list 5, which
        // is empty. One claim thus covers both outcomes: a real fragment and the 5000 gold paid in
        // its place.
        kills.AwardID = [520, 525];
        kills.AwardCount = [3, 3];
        // A weapon past Locked (on sale, or owned) has fragments to draw from.
        WeaponDataManager.Weapons.First(w => w.DebrisID != 0).State = WeaponState.ReadyToProduce;
        var owned = DebrisDataManager.GetWeaponDebrisList(0);
        Assert.NotEmpty(owned);
        Assert.Empty(DebrisDataManager.GetWeaponDebrisList(5));
        var cell = CellOf(Open(), kills);
        // The label shows the configured 3, although the claim grants a single fragment; the count
        // is replaced only when the award is resolved.
        Assert.Equal("3", cell.AwardText01!.Value);
        var gold = ItemDataManager.GetCurrency(CommonDataType.GOLD);

        cell.OnClick();

        var shown = _world.Page<AwardPopup>(PageName.AwardPopup);
        Assert.Contains(shown.AwardID[0], owned.Select(d => d.ID));
        Assert.Equal((1, 1, 5000), (shown.AwardCount[0], shown.AwardID[1], shown.AwardCount[1]));
        Assert.Equal(gold + 5000, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        Assert.Equal(1, DebrisDataManager.GetDebrisData(shown.AwardID[0])!.Count);
        // The mission itself still names the random fragment for the next day.
        Assert.Equal([520, 525], kills.AwardID);
    }

    [Fact]
    public void A_mission_of_three_awards_shows_two_and_grants_all()
    {
        var kills = Done(Today(3), DailyMissionType.KILL_ZOMBIE);
        // A cell has room for two awards, so the third is visible only in the balance: DNA must
        // rise by its full 7.
        kills.AwardID = [1, 2, 3];
        kills.AwardCount = [100, 5, 7];
        var cell = CellOf(Open(), kills);
        Assert.True(cell.Award02!.ActiveSelf);
        var dna = ItemDataManager.GetCurrency(CommonDataType.DNA);

        cell.OnClick();

        Assert.Equal(dna + 7, ItemDataManager.GetCurrency(CommonDataType.DNA));
    }

    [Fact]
    public void Each_completed_video_of_a_video_mission_adds_ten_diamonds_and_a_step()
    {
        var missions = Today(3);
        var video = missions.First(m => m.Type == DailyMissionType.HEAD_SHOOT);
        // An ordinary mission is turned into a video mission before the page opens, since the
        // order checked below, complete-all first and videos next, is set by the type.
        video.Type = DailyMissionType.WATCH_VIDEO;
        video.TargetValue = 3;
        var page = Open();
        var cell = CellOf(page, video);
        Assert.Equal([DailyMissionType.COMPLETE_ALL, DailyMissionType.WATCH_VIDEO], page.MissionList.Take(2).Select(m => m.Type));
        Assert.True(cell.VedioIcon!.ActiveSelf);
        var diamonds = ItemDataManager.GetCurrency(CommonDataType.DIAMOND);

        // The callback is called directly, without an ad. Two completed videos give 2 * 10
        // diamonds and two steps of three; the one reported as not completed adds neither.
        cell.OnFinished(true, "test");
        cell.OnFinished(false, "test");
        cell.OnFinished(true, "test");

        Assert.Equal(diamonds + 20, ItemDataManager.GetCurrency(CommonDataType.DIAMOND));
        Assert.Equal(2, video.CurrentValue);
    }

    [Fact]
    public void A_label_turned_white_stays_white_on_a_later_mission()
    {
        var missions = Today(3);
        var all = missions.First(m => m.Type == DailyMissionType.COMPLETE_ALL);
        var page = Open();
        var cell = page.MissionChildren[0];
        Assert.Same(all, cell._mission);
        Assert.Equal(GameText.Get("IN_PROGRESS"), cell.ButtonName!.Value);
        Assert.False(cell.FunctionButton!.Interactable);

        // The same cell object is filled again with a running mission, so the white label seen
        // afterwards may be left from its earlier content.
        cell.Refresh(missions.First(m => m.Type == DailyMissionType.KILL_ZOMBIE));

        Assert.Equal(GameText.Get("GO_TO"), cell.ButtonName.Value);
        Assert.Equal(Color.White, cell.ButtonName.Color);
    }

    /// <summary>
    /// The level decides the map's selection: at level 3 the map stays on the current level, at 14
    /// it selects the random one. The last column matters only for rows that open the map.
    /// </summary>
    [Theory]
    [InlineData(DailyMissionType.KILL_ZOMBIE, 3, PageName.MapsPage, false)]
    [InlineData(DailyMissionType.KILL_ZOMBIE, 14, PageName.MapsPage, true)]
    [InlineData(DailyMissionType.FINISH_RANDOM_CHECKPOINT, 14, PageName.MapsPage, true)]
    [InlineData(DailyMissionType.FINISH_GOLD_CHECKPOINT, 8, PageName.GoldLevelPopup, false)]
    [InlineData(DailyMissionType.FINISH_BOSS_CHECKPOINT, 14, PageName.BossLevelPopup, false)]
    [InlineData(DailyMissionType.OPEN_BOXES, 8, PageName.BoxPage, false)]
    public void Go_to_closes_the_page_hides_the_hub_and_opens_where_the_mission_is_done(DailyMissionType type, int current, PageName opened, bool randomLevel)
    {
        StandInPage.Register(_world, PageName.BoxPage);
        var hub = StandInPage.Register(_world, PageName.MainPage);
        var missions = Today(current);
        // The day may not offer the wanted type, so another mission is relabelled. The
        // complete-all mission is left out because its button cannot be clicked while it is in
        // progress.
        var mission = missions.FirstOrDefault(m => m.Type == type) ?? missions.First(m => m.Type != DailyMissionType.COMPLETE_ALL);
        mission.Type = type;
        // The hub is shown first, otherwise finding it inactive at the end would prove nothing.
        _world.Ui.ShowPage(PageName.MainPage);
        var cell = CellOf(Open(), mission);

        cell.OnClick();
        _world.Session.Frames(2);

        Assert.False(_world.Active(PageName.DailyMissionPage));
        Assert.False(hub.Owner.ActiveSelf);
        Assert.True(_world.Active(opened));
        if (MapsPage.instance is not { } map || opened != PageName.MapsPage) return;
        // Before random levels open the map stays on the current level.
        Assert.Equal(randomLevel, map.SelectData is not null && map.SelectData == map.RandomData);
        Assert.Equal(!randomLevel, map.SelectData == CheckpointDataManager.GetCurrentCheckpoint());
    }
}
