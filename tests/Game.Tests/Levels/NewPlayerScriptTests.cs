using Game.Tests.Data;
using Grimhold.Tests.Ui.Flow;

namespace Grimhold.Tests.Levels;

/// <summary>
/// The first levels as a new player plays them, recorded by <see cref="NewPlayerPilot"/>: walk toward the
/// objective, turn toward the nearest zombie and let the automatic fire work. Each is won on the profile a new
/// player has there (the levels before it passed, nothing bought or upgraded).
/// </summary>
public sealed class NewPlayerScriptTests
{
    public static TheoryData<int, int> Levels => new() { { 1, 4000 }, { 2, 6000 }, { 3, 6000 } };

    private static string Script(int level) => $"level{level}_new_player_win.txt";

    private static Action<string> Profile(int level) => data => SavedProfile.Write(data, passed: level - 1);

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_new_player_who_walks_on_turns_to_the_zombies_and_lets_the_gun_fire_wins(int level, int maxFrames)
    {
        var run = RecordedRun.Replay(Script(level), level, maxFrames, scene: "Town_Street", seed: 1, prepare: Profile(level));

        run.AssertDecided($"win level={level}");
        run.AssertNoErrors();
    }

    /// <summary>The same recordings one after another on one profile, from a fresh install: each level is played on
    /// what the wins before it really left (credits, tutorials, the hub's first visit not made).</summary>
    [Fact]
    public void One_fresh_profile_wins_levels_1_to_3_in_turn()
    {
        var data = Directory.CreateTempSubdirectory("grimhold-first-hour").FullName;
        try
        {
            foreach (var row in Levels)
            {
                var (level, maxFrames) = ((int)row[0], (int)row[1]);
                var run = RecordedRun.Replay(Script(level), level, maxFrames, scene: "Town_Street", seed: 1, dataDirectory: data, framesAfterResult: 600);
                run.AssertDecided($"win level={level}");
                run.AssertNoErrors();
            }
            Assert.Superset(new HashSet<int> { 1, 2, 3 }, SavedProfile.Read(data).Passed.ToHashSet());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private sealed record Recording(string Script, int Level, int MaxFrames, string? Scene, Action<string> Prepare, Func<NewPlayerPilot> Pilot);

    /// <summary>Every pilot recording: these levels' and the level 4 and 5 wins of <see cref="LevelScriptTests"/>.</summary>
    private static IEnumerable<Recording> Recordings()
    {
        foreach (var row in Levels)
        {
            var (level, maxFrames) = ((int)row[0], (int)row[1]);
            yield return new Recording(Script(level), level, maxFrames, "Town_Street", Profile(level), () => new NewPlayerPilot());
        }
        yield return new Recording("level4_win.txt", 4, 6000, null,
            data => File.Copy(Path.Combine(AppContext.BaseDirectory, "Levels", "Scripts", "level4_win.preferences.json"), Path.Combine(data, "preferences.json")),
            () => new NewPlayerPilot());
        yield return new Recording("level5_win.txt", 5, 6000, null,
            data => SavedProfile.Write(data, scope =>
            {
                using var walk = new ChapterWalk(scope, spends: true);
                walk.Run(stopAt: 5);
            }),
            () => new NewPlayerPilot { SwitchGun = true, EngageRange = 3f });
    }

    /// <summary>Writes the recordings again (set GRIMHOLD_RERECORD to the Levels/Scripts folder of the source tree,
    /// and GRIMHOLD_RERECORD_ONLY to one script's name for that one alone), for when the rig, the aim or the levels'
    /// content change what they meet. Each file then needs its comment lines put back under the header.</summary>
    [Fact]
    public void Recordings_are_written_again_on_request()
    {
        if (Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD") is not { } folder) return;
        var only = Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD_ONLY");
        foreach (var r in Recordings())
        {
            if (only is not null && r.Script != only) continue;
            var run = RecordedRun.Record(Path.Combine(folder, r.Script), r.Pilot(), r.Level, r.MaxFrames, r.Scene, seed: 1, prepare: r.Prepare);
            Console.WriteLine($"{r.Script}: {string.Join(" | ", run.Results)} at frame {run.ResultFrame}, "
                + $"{run.Log.Count(l => l.Contains("enemy killed", StringComparison.Ordinal))} kills");
        }
    }
}
