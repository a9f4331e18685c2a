using DataCenter;
using Game.Tests.Data;
using Grimhold.Tests.Ui.Flow;

namespace Grimhold.Tests.Levels;

/// <summary>
/// Recorded play of the harbour, replayed frame-exactly through the whole game host on the profile a fresh player has
/// there after walking chapters 1 and 2 in order and spending as a player does (<see cref="ChapterWalk"/> stopped at
/// the level). Each recording aims at the nearest zombie in sight, fires when it is in the sights and backs off from
/// the ones that get close; where the level has a goal it walks the navigation path to it.
/// </summary>
public sealed class ChapterTwoRecordedTests
{
    [Theory]
    [InlineData("harbor16_protect_win.txt", 16, "Harbor_Warehouse", 7000, 1)]
    [InlineData("harbor21_sniper_win.txt", 21, "Harbor_Crane", 8000, 1)]
    [InlineData("harbor22_cannon_win.txt", 22, "Harbor_Ship", 5000, 1)]
    [InlineData("harbor13_reach_win.txt", 13, "Harbor_Docks", 7000, 1)]
    [InlineData("harbor14_kill_win.txt", 14, "Harbor_Docks", 11000, 4)]
    [InlineData("harbor19_kill_win.txt", 19, "Harbor_Ship", 12000, 2)]
    [InlineData("harbor109_boss_win.txt", 109, "Harbor_Ship", 30000, 3)]
    [InlineData("harbor23_kill_win.txt", 23, "Harbor_Warehouse", 11000, 1)]
    [InlineData("harbor15_escort_win.txt", 15, "Harbor_Warehouse", 5000, 1)]
    [InlineData("harbor20_engine_win.txt", 20, "Harbor_Ship", 6000, 1)]
    [InlineData("harbor115_arrive_win.txt", 115, "Harbor_Warehouse", 4000, 1)]
    public void A_recorded_run_on_the_walks_profile_wins(string script, int level, string scene, long frames, int seed)
    {
        var data = Profile(level);
        RecordedRun run;
        try
        {
            run = RecordedRun.Replay(script, level, frames, seed: seed, dataDirectory: data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        run.AssertDecided($"win level={level}");
        run.AssertInOrder($"level ready: scene={scene} level={level}", $"level result: win level={level}");
        run.AssertNoErrors();
    }

    /// <summary>The cargo run and the convoy advance their achievements once the result page credits the win; the
    /// finale's last stand brings the butchers, whose kills advance theirs.</summary>
    [Theory]
    [InlineData("harbor114_carry_win.txt", 114, 12000, AchievementType.TRANSPORT_CHECKPOINT)]
    [InlineData("harbor116_convoy_win.txt", 116, 9000, AchievementType.CONVOY_CHECKPOINT)]
    [InlineData("harbor24_hold_win.txt", 24, 9000, AchievementType.KILL_INFERNALMOBS_BUTCHER)]
    public void A_recorded_win_advances_its_achievement(string script, int level, long frames, AchievementType achievement)
    {
        var data = Profile(level);
        try
        {
            // On through the banner to the result page, which credits the win.
            var run = RecordedRun.Replay(script, level, frames + 900, seed: 1, dataDirectory: data, framesAfterResult: 900);
            run.AssertDecided($"win level={level}");
            run.AssertInOrder($"level result: win level={level}", "page shown: CommonFinishPage");
            run.AssertNoErrors();
            using var scope = new DataScope();
            Engine.Preferences.Open(Path.Combine(data, "preferences.json"));
            DataManagers.UnloadAll();
            Assert.True(AchievementDataManager.GetAchievementData(achievement)!.CurrentValue > 0, $"{achievement} after the win of {level}");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Gold 110 and the trial 111 are drawn for players of any chapter: a chapter 1 player at 1-11 plays
    /// them to their end (the trial with the lent gun alone).</summary>
    [Theory]
    [InlineData("harbor110_gold_win.txt", 110, "Harbor_Warehouse", 6500)]
    [InlineData("harbor111_trial_win.txt", 111, "Harbor_Docks", 4500)]
    public void A_chapter_one_player_wins_the_levels_drawn_across_chapters(string script, int level, string scene, long frames)
    {
        var run = RecordedRun.Replay(script, level, frames, seed: 1, prepare: ChapterOneProfile);

        run.AssertDecided($"win level={level}");
        run.AssertInOrder($"level ready: scene={scene} level={level}", $"level result: win level={level}");
        run.AssertNoErrors();
    }

    /// <summary>2-3 as a newcomer plays it, live: the pilot follows the guide from the spawn into the open hall, finds the
    /// harbour master there, and he sets off for the radio room.</summary>
    [Fact]
    public void A_new_player_following_the_guide_finds_the_harbour_master()
    {
        var script = Path.GetTempFileName();
        try
        {
            var run = RecordedRun.Record(script, Player(), level: 15, maxFrames: 3000, seed: 1, prepare: data => WriteProfile(data, 15));

            run.AssertInOrder("level ready: scene=Harbor_Warehouse level=15", "mission NPC NPC_HarbourMaster reached point 0 of 4");
            Assert.DoesNotContain(run.Results, r => r.Contains("lose", StringComparison.Ordinal));
            run.AssertNoErrors();
        }
        finally
        {
            File.Delete(script);
        }
    }

    private static string Profile(int level)
    {
        var data = Directory.CreateTempSubdirectory("grimhold-harbor").FullName;
        WriteProfile(data, level);
        return data;
    }

    private static void WriteProfile(string data, int level) => SavedProfile.Write(data, scope =>
    {
        using var walk = new ChapterWalk(scope, spends: true);
        walk.Run(first: 2, last: 2, stopAt: level);
    });

    /// <summary>A chapter 1 player at 1-11, who meets the harbour's gold level and weapon trial on the map.</summary>
    private static void ChapterOneProfile(string data) => SavedProfile.Write(data, scope =>
    {
        using var walk = new ChapterWalk(scope, spends: true);
        walk.Run(first: 1, last: 1, stopAt: 11);
    });

    /// <summary>A player who carries on when a gun runs dry (the other gun, then an ammunition crate), picks up the
    /// drops near it and takes a medkit when hurt.</summary>
    private static NewPlayerPilot Player() => new() { SwitchWhenDry = true, RefillWhenDry = true, HealBelow = 0.66f, CollectRange = 6f };

    /// <summary>The recordings <see cref="NewPlayerPilot"/> made; against the gold level's clock it runs for the bags
    /// and fights only what is at its heels.</summary>
    private static IEnumerable<PilotRecording> Recordings()
    {
        yield return new PilotRecording("harbor23_kill_win.txt", 23, 12000, null, data => WriteProfile(data, 23), Player);
        yield return new PilotRecording("harbor110_gold_win.txt", 110, 6500, null, ChapterOneProfile, () =>
        {
            var runner = Player();
            runner.EngageRange = 3f;
            return runner;
        });
        yield return new PilotRecording("harbor111_trial_win.txt", 111, 4500, null, ChapterOneProfile, Player);
        yield return new PilotRecording("harbor15_escort_win.txt", 15, 12000, null, data => WriteProfile(data, 15), Player);
        yield return new PilotRecording("harbor20_engine_win.txt", 20, 9000, null, data => WriteProfile(data, 20), Player);
        yield return new PilotRecording("harbor115_arrive_win.txt", 115, 9000, null, data => WriteProfile(data, 115), Player);
        yield return new PilotRecording("harbor114_carry_win.txt", 114, 12000, null, data => WriteProfile(data, 114), Player);
    }

    /// <summary>Writes those recordings again on request (see <see cref="PilotRecording.WriteAgainOnRequest"/>).</summary>
    [Fact]
    public void Recordings_are_written_again_on_request() => PilotRecording.WriteAgainOnRequest(Recordings());
}
