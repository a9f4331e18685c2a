namespace Grimhold.Tests.Levels.Sniper;

/// <summary>
/// Recorded runs of the rooftop sniper level, replayed through the whole game host: one wins through the kill-cam,
/// one spends every bullet and loses at the end of the last shot's kick.
/// </summary>
public sealed class SniperScriptTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("grimhold-sniper").FullName;

    public SniperScriptTests() => SingletonRegistry.ResetAll();

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [InlineData("sniper8_win.txt", 1700, "level result: win level=8")]
    [InlineData("sniper8_lose.txt", 3800, "level result: lose level=8")]
    public void A_recorded_sniper_run_of_level_8_ends_as_recorded(string script, int frames, string result)
    {
        var status = GameHost.Run(new CommandLine
        {
            Headless = true,
            Frames = frames,
            FixedDeltaSeconds = 1f / 60f,
            Seed = 7,
            Level = 8,
            DataDirectory = _data,
            InputScript = Path.Combine(AppContext.BaseDirectory, "Levels", "Scripts", script),
        });

        Assert.Equal(0, status);
        var log = File.ReadAllLines(Path.Combine(_data, "grimhold.log"));
        Assert.Single(log, l => l.Contains("level result: ", StringComparison.Ordinal) && !l.Contains("quit", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains(result, StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("[error]", StringComparison.Ordinal));
    }
}
