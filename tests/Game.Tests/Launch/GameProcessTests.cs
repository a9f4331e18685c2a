/*
 * Runs the built game through GameProcess and checks exit status, standard error and the files
 * left in a data folder under a temporary root, which Dispose deletes. The signal test holds the
 * process open and polls its log before signalling; the others let GameProcess.Run take it to its
 * end.
 */
namespace Grimhold.Tests.Launch;

/// <summary>What a player's shell sees of the game: exit statuses, messages, and a clean end on a signal.</summary>
public sealed class GameProcessTests : IDisposable
{
    private const int SigTerm = 15;

    private readonly string _root = Directory.CreateTempSubdirectory("grimhold-process-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string DataDir => Path.Combine(_root, "data");

    [Fact]
    public async Task SIGTERM_quits_cleanly_keeping_fresh_preferences_and_finishing_the_recording()
    {
        var recording = Path.Combine(_root, "run.txt");
        var log = Path.Combine(DataDir, "grimhold.log");
        using var game = new GameProcess(["--headless", "--data-dir", DataDir, "--record-input", recording]);
        var started = DateTime.UtcNow;
        // The log line is the sign that the game is up; until it appears the loop looks every 20
        // ms, and fails the test early if the process has exited or 30 seconds have passed.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Started scene")))
        {
            Assert.False(game.HasExited, "the game ended by itself");
            Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(30), "the game never started");
            await Task.Delay(20);
        }
        // Well inside the second after which changed preferences would have been written anyway.
        await Task.Delay(300);
        game.Signal(SigTerm);

        var (status, _, stderr) = await game.Finish();
        Assert.True(status == 0, stderr);
        Assert.Contains("\"GAME_LOGON_TIMES\"", File.ReadAllText(Path.Combine(DataDir, "preferences.json")));
        var lines = File.ReadAllLines(recording);
        Assert.StartsWith("# grimhold input script v1", lines[0]);
        // A closing line at the very end shows the recording was finished rather than cut off by
        // the signal.
        Assert.StartsWith("# end of recording after frame ", lines[^1]);
    }

    /// <summary>
    /// Null removes DISPLAY from the child's environment and ":917" sets it; WAYLAND_DISPLAY is
    /// removed in both cases, so a desktop session of the machine running the tests cannot supply a
    /// window.
    /// </summary>
    public static TheoryData<string?> MissingDisplays => new() { null, ":917" };

    [Theory]
    [MemberData(nameof(MissingDisplays))]
    public async Task Without_a_display_the_game_says_so_in_one_line_and_exits_3(string? display)
    {
        var (status, _, stderr) = await GameProcess.Run(["--frames", "3", "--data-dir", DataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(3, status);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
    }

    [Fact]
    public async Task A_data_folder_that_is_a_file_is_refused_with_status_2_and_no_stack_trace()
    {
        var file = Path.Combine(_root, "taken");
        File.WriteAllText(file, "");

        var (status, _, stderr) = await GameProcess.Run(["--headless", "--frames", "3", "--data-dir", file]);

        Assert.Equal(2, status);
        Assert.Contains($"'{file}'", stderr);
        Assert.Contains("is a file", stderr);
        // Stack trace lines in .NET start with three spaces and "at", so this text stands for a
        // trace.
        Assert.DoesNotContain("   at ", stderr);
    }

    [Fact]
    public async Task Debug_lines_go_to_the_log_file_only()
    {
        var (status, _, stderr) = await GameProcess.Run(["--headless", "--frames", "30", "--data-dir", DataDir]);

        Assert.True(status == 0, stderr);
        Assert.DoesNotContain("[debug]", stderr);
        Assert.Contains("[debug]", File.ReadAllText(Path.Combine(DataDir, "grimhold.log")));
    }
}
