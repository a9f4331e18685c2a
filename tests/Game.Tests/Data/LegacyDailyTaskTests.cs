/*
 * Checks the daily task book, the kill counters, the lottery clock and the tutorial records
 * against the preference store. Tests that need world managers open a DataScope, then a
 * GlobalDataHost, and call OpenWorld before fetching a manager from its Singleton. The scope
 * supplies the store and a clock that is advanced by hand, so dates and countdowns are known
 * inputs. Values a manager has to load are written to Preferences before the world opens or before
 * the load call.
 */
using DataCenter;
using Engine;
using Grimhold;

namespace Game.Tests.Data;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that because
/// Preferences and the singletons are reached through static members, so two tests at once would
/// overwrite each other's values.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class LegacyDailyTaskTests
{
    [Fact]
    public void The_book_counts_points_for_finished_tasks_and_opens_boxes_by_points()
    {
        using var scope = new DataScope();
        // Using declarations are disposed in reverse order, so the host closes while the scope is
        // still open.
        using var host = new GlobalDataHost();
        host.OpenWorld();
        var book = Singleton<DailyTaskMgr>.Instance!;

        // Counting before an explicit load loads the book instead of failing.
        book.AddDailyTaskNum(DailyTask.KILL_ZOMBIE, 40, false);
        book.AddDailyTaskNum(DailyTask.HEADSHOT, 10, false);
        book.AddDailyTaskNum(DailyTask.LOTTERY, 6, true);

        // Counts of 40, 10 and 6 add up to 30 points, which opens box 0 but not box 1.
        Assert.Equal(30, book.GetDailyEnegeryNum());
        Assert.True(book.GetBoxIsReady(0));
        Assert.False(book.GetBoxIsReady(1));
        Assert.True(book.GetHasReadyBox());
        // Assert.False on a nullable fails for null too, so a callback that was not called cannot
        // pass as "no box ready".
        bool? told = null;
        book.RefreshDayMissionBtn = ready => told = ready;
        book.SetDailyBoxGot(0);
        Assert.False(told);
        Assert.Equal("2026-3-10", Preferences.GetString(RecorderKey.DAILY_DATE_RECODER));
        Assert.Equal(40, Preferences.GetInt("KILL_ZOMBIETimes"));
    }

    [Fact]
    public void A_book_saved_on_another_day_starts_afresh_and_one_of_today_is_kept()
    {
        using var scope = new DataScope();
        // The saved date matches the scope's current day, so the count of 7 and box 2 must be kept
        // when the book loads.
        Preferences.SetString(RecorderKey.DAILY_DATE_RECODER, "2026-3-10");
        Preferences.SetInt("HEADSHOTTimes", 7);
        Preferences.SetInt(RecorderKey.DAILY_BOX_RECODER + "2", 1);
        using var host = new GlobalDataHost();
        host.OpenWorld();
        var book = Singleton<DailyTaskMgr>.Instance!;

        Assert.Equal(7, book.GetDailyTaskNum(DailyTask.HEADSHOT));
        Assert.True(book.GetDailyBoxGot(2));

        // 86400 seconds is one day, which moves the date to 11 March. The book is fetched again
        // after the world reopens, so the assertions do not read the earlier object.
        scope.Clock.Advance(86400);
        host.OpenWorld();
        book = Singleton<DailyTaskMgr>.Instance!;
        Assert.Equal(0, book.GetDailyTaskNum(DailyTask.HEADSHOT));
        Assert.False(book.GetDailyBoxGot(2));
        Assert.Equal(new DateTime(2026, 3, 11), book.RecorderDate);
    }

    [Fact]
    public void The_red_dot_follows_the_ready_boxes_and_kills_feed_the_book()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        host.OpenWorld();
        var book = Singleton<DailyTaskMgr>.Instance!;
        var counters = Singleton<DynamicData>.Instance!;
        for (int i = 0; i < 40; i++)
        {
            // The book is not touched directly here: 40 kills and 10 head shots must reach it
            // through the counters and make box 0 ready.
            counters.DoKillEnemy();
        }

        int heads = 0;
        counters.OnHeadShotNumChanged += n => heads = n;
        for (int i = 0; i < 10; i++)
        {
            counters.DoHeadShot();
        }

        // KillNum stays at 40 after the ten head shots, so a head shot does not count as another
        // kill.
        Assert.Equal((40, 40, 10), (counters.KillNum, counters.totalKillNum, heads));
        var dot = new SceneObject("dot");
        var button = new SceneObject("button");
        // The button is inactive while the component is added, so redPoint is set before
        // activation makes the logic show the dot.
        button.SetActive(false);
        var logic = button.AddComponent<DayMissionPointLogic>();
        logic.redPoint = dot;
        button.SetActive(true);
        Assert.True(dot.ActiveSelf);

        book.SetDailyBoxGot(0);
        Assert.False(dot.ActiveSelf);
        counters.ClearLevelData(clearReviveData: true, isReset: false);
        Assert.Equal((0, 40), (counters.KillNum, counters.totalKillNum));
    }

    [Fact]
    public void The_draw_clock_keeps_three_slots_and_refills_them_over_time()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        host.OpenWorld();
        var clock = Singleton<TimeMgr>.Instance!;
        Preferences.SetString(RecorderKey.LOTTERY_STATE, "2_5_5");
        clock.LoadLotteryState();
        // Slots 1 and 2 tie at 5, and the lower index wins.
        Assert.Equal(1, clock.GetMaxLotteryIndex());

        // With no draw stamp yet, every slot counts as long refilled.
        clock.InitColdDownData();
        Assert.Equal(0, clock.GetLotteryState(1));

        Preferences.SetString(RecorderKey.LOTTERY_STATE, "0_3_0");
        clock.LoadLotteryState();
        clock.DoLottery(0);
        // Drawing slot 0 takes it from 0 to 1 and ages the filled slot 1 from 3 to 4, while the
        // empty slot 2 stays at 0.
        Assert.Equal("1_4_0", Preferences.GetString(RecorderKey.LOTTERY_STATE));
        Assert.Equal((2, 120f), (clock.LotteryTimes, clock.LotteryColdDown));

        // Three draw intervals later the filled slots are cleared again (stamps are single-precision
        // seconds since 2017, so they are only good to about half a minute).
        scope.Clock.Advance(3 * TimeMgr.LotteryInterval);
        clock.InitColdDownData();
        Assert.Equal((0, 0, 0), (clock.GetLotteryState(0), clock.GetLotteryState(1), clock.GetLotteryState(2)));
        Assert.Equal(0f, clock.LotteryColdDown);

        clock.SaveTimeRecorder(RecorderKey.REWARD_TIMESPAN);
        scope.Clock.Advance(60);
        clock.InitColdDownData();
        // The range is wide because of float rounding: by 2026 a stamp is about 290 million
        // seconds, where neighbouring floats lie 32 apart.
        Assert.InRange(clock.RewardModeColdDown, 80f, 160f);
        Preferences.SetString(RecorderKey.LOTTERY_STATE, "x_1");
        clock.LoadLotteryState();
        // The part that is no number and the missing third part both end as 0.
        Assert.Equal((0, 1, 0), (clock.GetLotteryState(0), clock.GetLotteryState(1), clock.GetLotteryState(2)));
    }

    [Fact]
    public void The_tutorial_records_use_a_key_of_their_own()
    {
        using var scope = new DataScope();
        GameTeachingSystem.Teachings.Add(new TeachingData { ID = 3, State = 1 });

        GameTeachingSystem.save();
        // Changing the row in memory after the save proves that read takes the 1 from the store.
        GameTeachingSystem.Teachings[0].State = 0;
        GameTeachingSystem.read();

        Assert.Equal(1, GameTeachingSystem.Teachings[0].State);
        Assert.Null(GameTeachingSystem.GetTeaching());
        Assert.Equal("{\"TeachingDatas\":[{\"ID\":3,\"State\":1}]}", Preferences.GetString(GameTeachingSystem.SaveKey));
        Assert.False(Preferences.HasKey(WeaponPartSystem.SaveKey));
    }
}
