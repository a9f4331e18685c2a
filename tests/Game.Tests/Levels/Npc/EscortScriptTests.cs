using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>Recorded play of the NPC levels, the escort (1-3) and the cannon section (1-6), replayed frame-exactly through the whole game host.</summary>
public sealed class EscortScriptTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("grimhold-script").FullName;

    public EscortScriptTests() => SingletonRegistry.ResetAll();

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        Directory.Delete(_data, recursive: true);
    }

    private string[] Replay(string scene, int level, string script, long frames)
    {
        var status = GameHost.Run(new CommandLine
        {
            Headless = true,
            // The zombies' draws come from the shared random source: seeded, a replay is the same run wherever it runs.
            Seed = 1,
            Frames = frames,
            FixedDeltaSeconds = 1f / 60f,
            Scene = scene,
            Level = level,
            DataDirectory = _data,
            InputScript = Path.Combine(AppContext.BaseDirectory, "Levels", "Scripts", script),
        });
        Assert.Equal(0, status);
        var log = File.ReadAllLines(Path.Combine(_data, "grimhold.log"));
        Assert.Single(log, l => l.Contains("level result: ", StringComparison.Ordinal) && !l.Contains("quit", StringComparison.Ordinal));
        return log;
    }

    private static void InOrder(string[] log, params string[] lines)
    {
        var at = 0;
        foreach (var line in lines)
        {
            var found = Array.FindIndex(log, at, l => l.Contains(line, StringComparison.Ordinal));
            Assert.True(found >= 0, $"'{line}' missing after line {at}");
            at = found + 1;
        }
    }

    [Fact]
    public void The_survivor_followed_up_the_street_reaches_the_gas_station_and_the_escort_is_won()
    {
        var log = Replay("Town_Street", 3, "level3_win.txt", 2820);

        InOrder(log, "reached point 0 of 6", "reached point 2 of 6", "reached point 3 of 6", "reached point 5 of 6", "level result: win level=3");
        Assert.DoesNotContain(log, l => l.Contains("mission NPC NPC_Survivor died", StringComparison.Ordinal));
    }

    [Fact]
    public void The_survivor_left_waiting_dies_and_the_level_is_lost_through_the_failure_page()
    {
        var log = Replay("Town_Street", 3, "level3_lose.txt", 2400);

        InOrder(log, "mission NPC NPC_Survivor died", "level result: lose level=3", "the failure page is shown");
        Assert.DoesNotContain(log, l => l.Contains("reached point 1 of 6", StringComparison.Ordinal));
    }

    [Fact]
    public void Fire_held_through_the_cannon_tutorial_and_pressed_again_after_it_guards_the_technician_to_the_win()
    {
        var log = Replay("Town_Mall", 6, "level6_cannon_win.txt", 3420);

        InOrder(log, "page shown: TeachPage", "enemy killed: ", "level result: win level=6");
        Assert.Contains(log, l => l.Contains("weapon=PLAYER_CANNON", StringComparison.Ordinal));
    }
}
