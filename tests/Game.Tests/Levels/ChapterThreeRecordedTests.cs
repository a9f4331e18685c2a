using System.Numerics;
using Game.Tests.Data;
using Grimhold.Tests.Ui.Flow;

namespace Grimhold.Tests.Levels;

/// <summary>
/// Recorded play of the Iron Base, replayed frame-exactly through the whole game host on the profile a fresh player
/// has there after walking chapters 1 to 3 in order and spending as a player does (<see cref="ChapterWalk"/> stopped
/// at the level). Each recording was made by <see cref="NewPlayerPilot"/>: turn to the nearest zombie in reach and let
/// the automatic fire work, back off from one at biting distance, walk to the zombies when none is near.
/// </summary>
public sealed class ChapterThreeRecordedTests
{
    private sealed record Recording(string Script, int Level, string Scene, int MaxFrames, int Seed, Func<NewPlayerPilot> Pilot);

    private static readonly Recording[] Recordings =
    [
        new("base26_kill_win.txt", 26, "Base_Gate", 20000, 1, () => new NewPlayerPilot()),
        new("base117_boss_win.txt", 117, "Base_Hangar", 40000, 1, () => new NewPlayerPilot { KeepAway = 19f, EngageRange = 30f, HeavyFirstUnless = 5f, Home = new(6f, 0f, -4f), HomeRadius = 18f, HealBelow = 0.45f }),
    ];

    public static TheoryData<string> Scripts => new(Recordings.Select(r => r.Script));

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_recorded_run_on_the_walks_profile_wins(string script)
    {
        var r = Recordings.Single(x => x.Script == script);
        var data = Profile(r.Level);
        RecordedRun run;
        try
        {
            run = RecordedRun.Replay(script, r.Level, r.MaxFrames, seed: r.Seed, dataDirectory: data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        run.AssertDecided($"win level={r.Level}");
        run.AssertInOrder($"level ready: scene={r.Scene} level={r.Level}", $"level result: win level={r.Level}");
        run.AssertNoErrors();
    }

    /// <summary>Writes the recordings again (GRIMHOLD_RERECORD set to the Levels/Scripts folder of the source tree,
    /// GRIMHOLD_RERECORD_ONLY to one script's name for that one alone), for when the levels' content or the walk
    /// changes what they meet. Each file then needs its comment lines put back under the header.</summary>
    [Fact]
    public void Recordings_are_written_again_on_request()
    {
        if (Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD") is not { } folder) return;
        var only = Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD_ONLY");
        var trace = Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD_TRACE") is not null;
        foreach (var r in Recordings)
        {
            if (only is not null && r.Script != only) continue;
            var data = Profile(r.Level);
            var pilot = r.Pilot();
            if (trace) pilot.Trace = Console.WriteLine;
            RecordedRun run;
            try
            {
                run = RecordedRun.Record(Path.Combine(folder, r.Script), pilot, r.Level, r.MaxFrames, seed: r.Seed,
                    prepare: to => CopyProfile(data, to));
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
            if (trace) File.WriteAllLines(Path.Combine(folder, r.Script + ".log"), run.Log);
            Console.WriteLine($"{r.Script}: {string.Join(" | ", run.Results)} at frame {run.ResultFrame}, "
                + $"{run.Log.Count(l => l.Contains("enemy killed", StringComparison.Ordinal))} kills");
        }
    }

    private static void CopyProfile(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    private static string Profile(int level)
    {
        var data = Directory.CreateTempSubdirectory("grimhold-base").FullName;
        SavedProfile.Write(data, scope =>
        {
            using var walk = new ChapterWalk(scope, spends: true);
            walk.Run(first: 3, last: 3, stopAt: level);
        });
        return data;
    }
}
