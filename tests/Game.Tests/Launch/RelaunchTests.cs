namespace Grimhold.Tests.Launch;

/// <summary>A launch in a process that has already run the game (tests, benches, tools) is a launch of its own.</summary>
public sealed class RelaunchTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("grimhold-relaunch-").FullName;

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        Directory.Delete(_root, recursive: true);
    }

    private string[] PagesShownByALaunch(string name)
    {
        var data = Path.Combine(_root, name);
        var status = GameHost.Run(new CommandLine { Headless = true, Frames = 120, FixedDeltaSeconds = 1f / 60f, DataDirectory = data });
        Assert.Equal(0, status);
        const string shown = "page shown: ";
        return File.ReadAllLines(Path.Combine(data, "grimhold.log"))
            .Where(line => line.Contains(shown, StringComparison.Ordinal))
            .Select(line => line[(line.IndexOf(shown, StringComparison.Ordinal) + shown.Length)..])
            .ToArray();
    }

    [Fact]
    public void A_second_launch_in_the_same_process_starts_as_the_first_did()
    {
        // The first launch's quit must not leave its managers answering nothing to the second.
        var first = PagesShownByALaunch("first");
        var second = PagesShownByALaunch("second");

        Assert.Contains("LoadingPage", first);
        Assert.Equal(first, second);
    }
}
