using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>Recorded play of chapter 1 level 1, replayed frame-exactly through the whole game host: one run wins, one loses.</summary>
public sealed class LevelScriptTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("grimhold-script").FullName;

    public LevelScriptTests() => SingletonRegistry.ResetAll();

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [InlineData("level1_win.txt", 1500, "level result: win level=1")]
    // Standing still loses by the 60 s countdown at the latest (the sleepers may or may not wander close first).
    [InlineData("level1_lose.txt", 4500, "level result: lose level=1")]
    public void A_recorded_run_of_the_first_level_ends_as_recorded(string script, int frames, string result)
    {
        var status = GameHost.Run(new CommandLine
        {
            Headless = true,
            Frames = frames,
            FixedDeltaSeconds = 1f / 60f,
            Scene = "Town_Street",
            Level = 1,
            DataDirectory = _data,
            InputScript = Path.Combine(AppContext.BaseDirectory, "Levels", "Scripts", script),
        });

        Assert.Equal(0, status);
        var log = File.ReadAllLines(Path.Combine(_data, "grimhold.log"));
        Assert.Single(log, l => l.Contains("level result: ", StringComparison.Ordinal) && !l.Contains("quit", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains(result, StringComparison.Ordinal));
    }
}
