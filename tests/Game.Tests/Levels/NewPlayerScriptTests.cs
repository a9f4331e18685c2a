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

    /// <summary>Every pilot recording: these levels' and the level 4 and 5 wins of <see cref="LevelScriptTests"/>.</summary>
    private static IEnumerable<PilotRecording> Recordings()
    {
        foreach (var row in Levels)
        {
            var (level, maxFrames) = ((int)row[0], (int)row[1]);
            yield return new PilotRecording(Script(level), level, maxFrames, "Town_Street", Profile(level), () => new NewPlayerPilot());
        }
        yield return new PilotRecording("level4_win.txt", 4, 6000, null,
            data => File.Copy(Path.Combine(AppContext.BaseDirectory, "Levels", "Scripts", "level4_win.preferences.json"), Path.Combine(data, "preferences.json")),
            // Stepping back from a biter at 1.6 m lost at 29 kills once the supply crates were cut from the mall's mesh.
            () => new NewPlayerPilot { BackOffRange = 2.5f });
        yield return new PilotRecording("level5_win.txt", 5, 6000, null,
            data => SavedProfile.Write(data, scope =>
            {
                using var walk = new ChapterWalk(scope, spends: true);
                walk.Run(stopAt: 5);
            }),
            () => new NewPlayerPilot { SwitchGun = true, EngageRange = 3f });
    }

    /// <summary>Writes the recordings again on request (see <see cref="PilotRecording.WriteAgainOnRequest"/>).</summary>
    [Fact]
    public void Recordings_are_written_again_on_request() => PilotRecording.WriteAgainOnRequest(Recordings());
}
