using DataCenter;
using Engine;
using Grimhold.Tests.Ui.Flow;

namespace Grimhold.Tests.Levels;

/// <summary>
/// Recorded play of the hospital, replayed frame-exactly through the whole game host on a profile at the level (the
/// main-line levels before it passed, the special levels after the chapter's main line) carrying the quality-5 SCAL
/// the chapter walk brings into chapter 4. The recordings were made by <see cref="NewPlayerPilot"/> (walk the
/// mission's path, turn to the nearest zombie and let the automatic fire work, back off from biting distance) and,
/// at the sniper post, by <see cref="SniperPilot"/> (the scope dragged onto a head, fire once it has settled).
/// </summary>
public sealed class ChapterFourRecordedTests
{
    private sealed record Recording(string Script, int Level, string Scene, int MaxFrames, Func<IInputDevice> Pilot);

    private static readonly Recording[] Recordings =
    [
        new("hospital47_tram_win.txt", 47, "YiYuan_Scene_7", 6000, () => new NewPlayerPilot { RefillWhenDry = true, EngageRange = 22f }),
    ];

    public static TheoryData<string> Scripts => [.. Recordings.Select(r => r.Script)];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_recorded_run_on_a_profile_at_the_level_wins(string script)
    {
        var r = Recordings.Single(x => x.Script == script);
        var run = RecordedRun.Replay(script, r.Level, r.MaxFrames, seed: 1, prepare: Profile(r.Level));

        run.AssertDecided($"win level={r.Level}");
        run.AssertInOrder($"level ready: scene={r.Scene} level={r.Level}", $"level result: win level={r.Level}");
        run.AssertNoErrors();
    }

    /// <summary>Writes the recordings again (set GRIMHOLD_RERECORD to the Levels/Scripts folder of the source tree,
    /// and GRIMHOLD_RERECORD_ONLY to one script's name for that one alone), for when the levels' content changes
    /// what they meet. Each file then needs its comment lines put back under the header; the profile it was made on
    /// is written beside it (NAME.profile.json, left out of the source tree).</summary>
    [Fact]
    public void Recordings_are_written_again_on_request()
    {
        if (Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD") is not { } folder) return;
        var only = Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD_ONLY");
        foreach (var r in Recordings)
        {
            if (only is not null && r.Script != only) continue;
            var pilot = r.Pilot();
            // GRIMHOLD_PILOT_TRACE names a file for what the pilot saw every half second.
            if (Environment.GetEnvironmentVariable("GRIMHOLD_PILOT_TRACE") is { } trace)
            {
                void Write(string line) => File.AppendAllText(trace, line + "\n");
                if (pilot is NewPlayerPilot walker) walker.Trace = Write;
                if (pilot is SniperPilot sniper) sniper.Trace = Write;
            }
            // The profile goes beside the recording too, for replaying it in the window (--data-dir).
            void Prepare(string data)
            {
                Profile(r.Level)(data);
                File.Copy(Path.Combine(data, "preferences.json"), Path.Combine(folder, Path.ChangeExtension(r.Script, ".profile.json")), overwrite: true);
            }
            var run = RecordedRun.Record(Path.Combine(folder, r.Script), pilot, r.Level, r.MaxFrames, seed: 1, prepare: Prepare);
            if (Environment.GetEnvironmentVariable("GRIMHOLD_PILOT_TRACE") is { } log) File.WriteAllLines(log + ".log", run.Log);
            Console.WriteLine($"{r.Script}: {string.Join(" | ", run.Results)} at frame {run.ResultFrame}, "
                + $"{run.Log.Count(l => l.Contains("enemy killed", StringComparison.Ordinal))} kills");
        }
    }

    /// <summary>A quality-5 SCAL, the gun the chapter walk carries into chapter 4.</summary>
    private const int ChapterFourGun = 2028;

    private static Action<string> Profile(int level) => data => SavedProfile.Write(data, _ =>
    {
        var line = CheckpointDataManager.GetMainLineList();
        var at = CheckpointDataManager.GetCheckpointData(level)!.IsMainLine ? level : LastOfChapterFour(line);
        foreach (var passed in line.TakeWhile(l => l.ID != at)) CheckpointDataManager.SetCheckpointPassed(passed);
        OwnedGun.Carry(ChapterFourGun);
    });

    private static int LastOfChapterFour(List<CheckpointData> line) => line.Last(l => l.Chapters == ChapterEnum.CHAPTERNAME_04).ID;
}
