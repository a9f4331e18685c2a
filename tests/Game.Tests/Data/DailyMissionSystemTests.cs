/*
 * Checks how a day's missions are chosen, advanced, rewarded, sorted and saved by
 * DailyMissionSystem. ResetDailyMission picks the missions that fit the current level,
 * SetDailyMission adds progress by kind, and GetAward takes a finished one, moving State from 0
 * (running) through 1 (done) to 2 (taken). Most tests replace the mission table with a few rows so
 * that ids and targets are known. The current level comes from the checkpoint manager, so levels
 * have to be passed before the missions are drawn.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class DailyMissionSystemTests
{
    /// <summary>
    /// The DailyMission key becomes the file name in the scope's content folder, so these rows
    /// replace the shipped mission table while the other shipped tables stay in place.
    /// </summary>
    static Dictionary<string, string> Missions(params string[] rows) => new() { ["DailyMission"] = FixtureTables.Table("DailyMission", rows) };

    /// <summary>
    /// Passes the main line levels below the given id and not the level itself, which makes that id
    /// the current level.
    /// </summary>
    static void PassUpTo(int id)
    {
        foreach (var level in CheckpointDataManager.GetMainLineList().Where(l => l.ID < id))
        {
            CheckpointDataManager.SetCheckpointPassed(level);
        }
    }

    [Fact]
    public void A_day_offers_exactly_the_missions_whose_range_holds_the_current_level()
    {
        using var scope = new DataScope();
        PassUpTo(7);

        DailyMissionSystem.ResetDailyMission();

        // Both ends of the range are inclusive, and the sequences are compared in order, so the
        // day must keep the table's order.
        var expected = DailyMissionSystem.Missions.Where(m => m.LevelRange![0] <= 7 && 7 <= m.LevelRange[1]).Select(m => m.ID);
        Assert.Equal(expected, DailyMissionSystem.CurrentMissions.Select(m => m.ID));
        Assert.All(DailyMissionSystem.CurrentMissions, m => Assert.Equal((0, 0), (m.CurrentValue, m.State)));
        // Guards the comparison above: two empty lists would be equal and prove nothing.
        Assert.NotEmpty(expected);
    }

    [Fact]
    public void Progress_advances_every_running_mission_of_the_kind_and_the_last_one_completes_the_day()
    {
        // Types 4 and 5 are advanced by KILL_ZOMBIE and HEAD_SHOOT. Type 1 has no event of its own
        // here and completes only when the other missions of the day are done.
        using var scope = new DataScope(extraTables: Missions(
            "ID=\"1\" Type=\"4\" TargetValue=\"1\" LevelRange=\"1,99\" AwardID=\"1\" AwardCount=\"100\"",
            "ID=\"2\" Type=\"5\" TargetValue=\"1\" LevelRange=\"1,99\" AwardID=\"1\" AwardCount=\"100\"",
            "ID=\"3\" Type=\"1\" TargetValue=\"1\" LevelRange=\"1,99\" AwardID=\"2\" AwardCount=\"10\"",
            "ID=\"4\" Type=\"4\" TargetValue=\"3\" LevelRange=\"1,99\" AwardID=\"1\" AwardCount=\"100\""));
        DailyMissionSystem.ResetDailyMission();

        DailyMissionSystem.SetDailyMission(DailyMissionType.KILL_ZOMBIE, 1);
        Assert.Equal((1, 1), (Mission(1).CurrentValue, Mission(4).CurrentValue));
        Assert.Equal(0, Mission(3).State);

        DailyMissionSystem.SetDailyMission(DailyMissionType.HEAD_SHOOT, 1);
        Assert.Equal(0, Mission(3).State);
        // Mission 4 goes from 1 to 6 although its target is 3, so progress is not capped on the
        // step that finishes it. Mission 1 was already done and stays at 1. With 1, 2 and 4 done,
        // mission 3 completes within this same call.
        DailyMissionSystem.SetDailyMission(DailyMissionType.KILL_ZOMBIE, 5);
        Assert.Equal((1, 6), (Mission(1).CurrentValue, Mission(4).CurrentValue));
        Assert.Equal((1, 1), (Mission(3).State, Mission(3).CurrentValue));
        Assert.True(DailyMissionSystem.HasMissionCompleted());

        // Unloads the managers, so what follows is read back from the saved text. CurrentMissions
        // keeps table order, while GetCurrentMissions sorts: the completing mission 3 first, and
        // mission 2 last because its type is higher than that of 1 and 4.
        scope.Restart();
        Assert.Equal(new[] { 1, 2, 3, 4 }, DailyMissionSystem.CurrentMissions.Select(m => m.ID));
        var sorted = DailyMissionSystem.GetCurrentMissions();
        Assert.Equal((3, 2), (sorted[0].ID, sorted[^1].ID));
        Assert.Equal(6, Mission(4).CurrentValue);
    }

    /// <summary>
    /// Searches the whole table and not only today's missions, so a test can inspect one that was
    /// not offered. It looks the mission up on each call, because a restart replaces the loaded
    /// objects.
    /// </summary>
    static DailyMission Mission(int id) => DailyMissionSystem.Missions.Single(m => m.ID == id);

    [Fact]
    public void The_day_is_ordered_by_the_seven_keys()
    {
        var a = new DailyMission { Type = DailyMissionType.KILL_ZOMBIE, State = 0 };
        var b = new DailyMission { Type = DailyMissionType.HEAD_SHOOT, State = 1 };
        var c = new DailyMission { Type = DailyMissionType.OPEN_BOXES, State = 2 };
        var d = new DailyMission { Type = DailyMissionType.WATCH_VIDEO, State = 2 };
        var e = new DailyMission { Type = DailyMissionType.FACEBOOK_SHARE, State = 0 };
        var f = new DailyMission { Type = DailyMissionType.COMPLETE_ALL, State = 2 };
        var g = new DailyMission { Type = DailyMissionType.HEAD_SHOOT, State = 0 };
        var list = new List<DailyMission> { a, b, c, d, e, f, g };

        list.Sort(DailyMissionSystem.Compare);

        // COMPLETE_ALL, FACEBOOK_SHARE and WATCH_VIDEO lead in that order, even when already
        // taken, as f and d show. Of the rest, done comes before running and taken comes last. The
        // running pair a and g falls back to the type. No two entries tie, which matters because
        // List.Sort is not stable.
        Assert.Equal(new[] { f, e, d, b, a, g, c }, list);
    }

    /// <summary>
    /// Mission 2 starts at level 50, so at level 1 it is never part of the day and its award is
    /// refused. Mission 1 is refused while running, paid once at 2 of 2, and refused again as
    /// taken.
    /// </summary>
    [Fact]
    public void An_award_is_taken_once_and_only_when_done()
    {
        using var scope = new DataScope(extraTables: Missions(
            "ID=\"1\" Type=\"4\" TargetValue=\"2\" LevelRange=\"1,99\" AwardID=\"1\" AwardCount=\"100\"",
            "ID=\"2\" Type=\"5\" TargetValue=\"1\" LevelRange=\"50,99\" AwardID=\"1\" AwardCount=\"100\""));
        DailyMissionSystem.ResetDailyMission();

        Assert.False(DailyMissionSystem.GetAward(Mission(1)));
        DailyMissionSystem.SetDailyMission(DailyMissionType.KILL_ZOMBIE, 2);
        Assert.True(DailyMissionSystem.GetAward(Mission(1)));
        Assert.False(DailyMissionSystem.GetAward(Mission(1)));
        Assert.Equal(2, Mission(1).State);
        Assert.False(DailyMissionSystem.GetAward(Mission(2)));
        // The exact text fixes the save format: field names, their order, and the fact that only
        // offered missions are written. Changing any of these affects saves that players already
        // have.
        Assert.Equal("{\"SAVE_KEY_DAILYMISSION\":[{\"ID\":1,\"CurrentValue\":2,\"State\":2}]}", Preferences.GetString(DailyMissionSystem.SaveKey));
    }

    /// <summary>
    /// Covers a range with a single value and a missing attribute. Both are skipped with a log line
    /// naming the mission, and the valid mission 3 is still offered.
    /// </summary>
    [Fact]
    public void A_level_range_of_fewer_than_two_values_is_logged_and_never_offered()
    {
        using var scope = new DataScope(extraTables: Missions(
            "ID=\"1\" Type=\"4\" TargetValue=\"2\" LevelRange=\"1\" AwardID=\"1\" AwardCount=\"100\"",
            "ID=\"2\" Type=\"5\" TargetValue=\"1\" AwardID=\"1\" AwardCount=\"100\"",
            "ID=\"3\" Type=\"5\" TargetValue=\"1\" LevelRange=\"1,5\" AwardID=\"1\" AwardCount=\"100\""));

        DailyMissionSystem.ResetDailyMission();

        Assert.Equal(new[] { 3 }, DailyMissionSystem.CurrentMissions.Select(m => m.ID));
        Assert.True(scope.Logged("mission 1 needs two LevelRange values"));
        Assert.True(scope.Logged("mission 2 needs two LevelRange values"));
    }

    [Fact]
    public void The_rebuild_after_chapter_one_level_five_keeps_what_was_done_today()
    {
        using var scope = new DataScope(extraTables: Missions(
            "ID=\"1\" Type=\"4\" TargetValue=\"1\" LevelRange=\"1,5\" AwardID=\"1\" AwardCount=\"100\"",
            "ID=\"2\" Type=\"5\" TargetValue=\"1\" LevelRange=\"1,10\" AwardID=\"1\" AwardCount=\"100\"",
            "ID=\"3\" Type=\"10\" TargetValue=\"5\" LevelRange=\"1,10\" AwardID=\"1\" AwardCount=\"100\"",
            "ID=\"4\" Type=\"6\" TargetValue=\"1\" LevelRange=\"6,10\" AwardID=\"1\" AwardCount=\"100\""));
        // Before the level changes, the day is brought into one case of each kind: mission 1 done,
        // 2 taken, 3 running at 3 of 5, and 4 not yet offered because its range starts at 6.
        DailyMissionSystem.ResetDailyMission();
        DailyMissionSystem.SetDailyMission(DailyMissionType.KILL_ZOMBIE, 1);
        DailyMissionSystem.SetDailyMission(DailyMissionType.HEAD_SHOOT, 1);
        DailyMissionSystem.GetAward(Mission(2));
        DailyMissionSystem.SetDailyMission(DailyMissionType.KILL_ELITE, 3);

        // No reset is called here: passing levels 1 to 5 triggers the rebuild by itself, with
        // level 6 as the new current level.
        PassUpTo(6);

        // Done but not taken stays claimable out of range; taken stays taken; running starts afresh; new ones join.
        Assert.Equal(new[] { 1, 2, 3, 4 }, DailyMissionSystem.CurrentMissions.Select(m => m.ID).OrderBy(id => id));
        Assert.Equal((1, 2, 0, 0), (Mission(1).State, Mission(2).State, Mission(3).State, Mission(4).State));
        Assert.Equal(0, Mission(3).CurrentValue);
        Assert.True(DailyMissionSystem.GetAward(Mission(1)));

        // The next day's refresh starts everything afresh.
        DailyMissionSystem.ResetDailyMission();
        // Mission 1 covers levels 1 to 5 and stayed only because its award was waiting. A full
        // refresh at level 6 has no such exception and drops it.
        Assert.Equal(new[] { 2, 3, 4 }, DailyMissionSystem.CurrentMissions.Select(m => m.ID));
        Assert.All(DailyMissionSystem.CurrentMissions, m => Assert.Equal(0, m.State));
    }
}
