using DataCenter;
using Engine;
using Game.Tests.Data;
using Grimhold.Tests.Ui.Flow;

namespace Grimhold.Tests.Levels;

/// <summary>
/// Recorded play of the Iron Base, replayed frame-exactly through the whole game host on the profile a fresh player
/// has there after walking chapters 1 to 3 in order and spending as a player does (<see cref="ChapterWalk"/> stopped
/// at the level). The recordings were made by <see cref="NewPlayerPilot"/> (turn to the nearest zombie in reach and let
/// the automatic fire work, back off from one at biting distance, walk the mission's path or to the zombies when none
/// is near, follow an escort a few metres behind; at the bosses, circle them out of reach) and, at the tower, by
/// <see cref="SniperPilot"/> (the scope dragged onto a head); the cannon runs are written by hand.
/// </summary>
public sealed class ChapterThreeRecordedTests
{
    /// <summary>A recording and what made it; a null pilot marks a script written by hand.</summary>
    private sealed record Recording(string Script, int Level, string Scene, int MaxFrames, Func<IInputDevice>? Pilot);

    private static readonly Recording[] Recordings =
    [
        new("base26_kill_win.txt", 26, "Base_Gate", 20000, () => new NewPlayerPilot()),
        new("base117_boss_win.txt", 117, "Base_Hangar", 40000, () => new NewPlayerPilot { KeepAway = 19f, EngageRange = 30f, HeavyFirstUnless = 5f, Home = new(6f, 0f, -4f), HomeRadius = 18f, HealBelow = 0.45f }),
        new("base33_sniper_win.txt", 33, "Base_Tower", 12000, () => new SniperPilot()),
        new("base27_escort_win.txt", 27, "Base_Hangar", 9000, () => new NewPlayerPilot()),
        new("base35_cannon_win.txt", 35, "Base_Gate", 3700, null),
        new("base123_battery_win.txt", 123, "Base_Gate", 4600, null),
    ];

    public static TheoryData<string> Scripts => new(Recordings.Select(r => r.Script));

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_recorded_run_on_the_walks_profile_wins(string script)
    {
        var r = Recordings.Single(x => x.Script == script);
        var run = RecordedRun.Replay(script, r.Level, r.MaxFrames, seed: 1, prepare: data => WalkProfile(data, r.Level));

        run.AssertDecided($"win level={r.Level}");
        run.AssertInOrder($"level ready: scene={r.Scene} level={r.Level}", $"level result: win level={r.Level}");
        run.AssertNoErrors();
        switch (r.Level)
        {
            case 27:
                // Found behind the fuel truck, he waits at the taxi line for a player who keeps a few metres off, and
                // reaching hangar 2 alive is the win.
                run.AssertInOrder("mission NPC NPC_Pilot reached point 0 of 4", "mission NPC NPC_Pilot reached point 3 of 4", "level result: win level=27");
                break;
            case 35 or 123:
                // Fire held from the hand-over, the barrels swept in front of the worker: the cannon's win, the worker alive.
                Assert.True(run.Logged("weapon=PLAYER_CANNON"));
                Assert.False(run.Logged("mission NPC NPC_Technician died") || run.Logged("mission NPC NPC_BatteryTech died"));
                break;
        }
    }

    /// <summary>The battery defence's win, played on through the banner to the result page, counts once toward the
    /// defence achievement in the saved profile (the page credits a result once, however often it shows).</summary>
    [Fact]
    public void The_battery_win_counts_once_toward_the_defence_achievement()
    {
        var data = Directory.CreateTempSubdirectory("grimhold-base").FullName;
        try
        {
            WalkProfile(data, 123);
            var before = Achievement(data, AchievementType.DEFENSE_CHECKPOINT);
            var run = RecordedRun.Replay("base123_battery_win.txt", 123, 4600 + 900, seed: 1, dataDirectory: data, framesAfterResult: 900);

            run.AssertDecided("win level=123");
            run.AssertInOrder("level result: win level=123", "page shown: CommonFinishPage");
            run.AssertNoErrors();
            Assert.Equal(before + 1, Achievement(data, AchievementType.DEFENSE_CHECKPOINT));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static int Achievement(string data, AchievementType type)
    {
        using var scope = new DataScope();
        Preferences.Open(Path.Combine(data, "preferences.json"));
        DataManagers.UnloadAll();
        return AchievementDataManager.GetAchievementData(type)!.CurrentValue;
    }

    /// <summary>Writes the pilots' recordings again on request (see <see cref="PilotRecording.WriteAgainOnRequest"/>);
    /// beside each script, the pilots' and the hand-written ones, goes the profile it plays on (NAME.profile.json),
    /// for replaying it in the window: copied to preferences.json in a folder given as --data-dir.</summary>
    [Fact]
    public void Recordings_are_written_again_on_request()
    {
        if (Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD") is not { } folder) return;
        void KeepProfile(Recording r, string data) =>
            File.Copy(Path.Combine(data, "preferences.json"), Path.Combine(folder, Path.ChangeExtension(r.Script, ".profile.json")), overwrite: true);
        PilotRecording.WriteAgainOnRequest(Recordings.Where(r => r.Pilot is not null).Select(r =>
            new PilotRecording(r.Script, r.Level, r.MaxFrames, null, data =>
            {
                WalkProfile(data, r.Level);
                KeepProfile(r, data);
            }, r.Pilot!)));
        var only = Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD_ONLY");
        foreach (var r in Recordings.Where(r => r.Pilot is null && (only is null || only == r.Script)))
        {
            var data = Directory.CreateTempSubdirectory("grimhold-base").FullName;
            try
            {
                WalkProfile(data, r.Level);
                KeepProfile(r, data);
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    private static void WalkProfile(string data, int level) => SavedProfile.Write(data, scope =>
    {
        using var walk = new ChapterWalk(scope, spends: true);
        walk.Run(first: 3, last: 3, stopAt: level);
    });
}
