/*
 * Runs the whole game host without a window on recorded input and judges the race by what a
 * RaceProbe saw, the log and the saved profile. Run hooks the probe into the race scene and
 * returns it with the host's exit status. The data folder belongs to one test, so two runs in the
 * same test share a profile.
 */
using Engine;
using RacingMode;

namespace Grimhold.Tests.Racing;

/// <summary>Recorded races, replayed frame-exactly through the whole game host.</summary>
public sealed class RaceReplayTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("grimhold-race").FullName;

    /// <summary>
    /// Singletons outlive a test, so they are reset on both sides of it; otherwise one race's
    /// counts could leak into another.
    /// </summary>
    public RaceReplayTests() => SingletonRegistry.ResetAll();

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        Directory.Delete(_data, recursive: true);
    }

    private (int Status, RaceProbe? Probe) Run(string script, long frames, int level)
    {
        RaceProbe? probe = null;
        void Attach(Scene loaded)
        {
            // Other scenes get no probe, so a null probe means that the race scene never loaded.
            if (loaded.Name == RacingSceneManager.SceneName) probe = new SceneObject("RaceProbe").AddComponent<RaceProbe>();
        }
        Scenes.Loaded += Attach;
        try
        {
            // A recording only fits the race it was made in: the fixed step and the seed make each
            // frame repeat. At 60 steps a second, 3000 frames are 50 seconds.
            var status = GameHost.Run(new CommandLine
            {
                Headless = true,
                Frames = frames,
                FixedDeltaSeconds = 1f / 60f,
                Seed = 24,
                Scene = RacingSceneManager.SceneName,
                Level = level,
                DataDirectory = _data,
                InputScript = Path.Combine(AppContext.BaseDirectory, "Racing", "Scripts", script),
            });
            return (status, probe);
        }
        finally
        {
            // The event is static and would go on calling this run's handler in later runs.
            Scenes.Loaded -= Attach;
        }
    }

    private string Log => File.ReadAllText(Path.Combine(_data, "grimhold.log"));

    [Fact]
    public void The_recorded_coast_race_keeps_to_the_middle_of_the_road_and_reaches_the_finish()
    {
        var (status, probe) = Run("coast_race.txt", 3000, level: 18);
        Assert.NotNull(probe);
        var trace = string.Join("\n", probe!.Trace);
        Assert.Equal(0, status);
        Assert.Contains(RacingState.COMPLETED, probe.States);
        Assert.Contains("level result: win level=18", Log);
        Assert.True(probe.Kills > 0, trace);
        Assert.Contains(RacingCarState.JUMPING, probe.CarStates);
        Assert.True(probe.MaxZ > 1200f, trace);
        // The won race is what later races can be lost by.
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "preferences.json")));
        // The folder starts empty, so one win must be saved as exactly 1.
        Assert.Equal(1, saved.RootElement.GetProperty("RACING_TIMES").GetProperty("i").GetInt32());
    }

    [Fact]
    public void After_a_won_race_a_race_driven_into_every_roadblock_ends_in_a_crash()
    {
        // This race is run for its win: until one is saved, the car cannot be destroyed and the
        // second race could not end in a crash.
        Assert.Equal(0, Run("coast_race.txt", 2400, level: 18).Status);
        var (status, probe) = Run("night_straight.txt", 3000, level: 44);
        Assert.Equal(0, status);
        Assert.Contains(RacingState.GAME_OVER, probe!.States);
        Assert.Contains(RacingCarState.DEAD, probe.CarStates);
        Assert.Contains("level result: lose level=44", Log);
        // Naming level 44 keeps the first race's win, on level 18, out of the check.
        Assert.DoesNotContain("level result: win level=44", Log);
    }
}
