namespace Grimhold.Tests.Levels.Sniper;

/// <summary>A recorded run of the rooftop sniper level, replayed through the whole game host: it wins through the kill-cam.</summary>
public sealed class SniperScriptTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("grimhold-sniper").FullName;

    public SniperScriptTests() => SingletonRegistry.ResetAll();

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_recorded_sniper_run_of_level_8_wins()
    {
        var status = GameHost.Run(new CommandLine
        {
            Headless = true,
            Frames = 1700,
            FixedDeltaSeconds = 1f / 60f,
            Seed = 7,
            Level = 8,
            DataDirectory = _data,
            InputScript = Path.Combine(AppContext.BaseDirectory, "Levels", "Scripts", "sniper8_win.txt"),
        });

        Assert.Equal(0, status);
        var log = File.ReadAllLines(Path.Combine(_data, "grimhold.log"));
        Assert.Contains(log, l => l.Contains("level result: win level=8", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("[error]", StringComparison.Ordinal));
    }
}
