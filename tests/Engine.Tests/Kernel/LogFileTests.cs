/*
 * Exercises the static Log as it writes to disk: rotation between runs, the size cap, and a stream
 * whose writes fail. Each test opens a log, writes lines and closes it before checking the result,
 * while handlers on Log.Written count messages independently of the file. Because Log is shared by
 * the whole process, the constructor silences the console and Dispose closes the file before
 * deleting the folder.
 */
namespace Engine.Tests.Kernel;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "grimhold-log-" + Guid.NewGuid().ToString("N"));

    private string LogPath => Path.Combine(_dir, "grimhold.log");

    public LogFileTests() => Log.ToConsole = false;

    public void Dispose()
    {
        Log.CloseFile();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_new_run_keeps_only_the_previous_runs_log_beside_its_own()
    {
        // Three runs are needed: the third must replace the kept "first run" log with "second
        // run", leaving two files.
        foreach (var run in new[] { "first run", "second run", "third run" })
        {
            Log.OpenFile(LogPath);
            Log.Debug(run);
            Log.CloseFile();
        }

        Assert.Contains("third run", File.ReadAllText(LogPath));
        var previous = File.ReadAllText(Path.Combine(_dir, "grimhold.previous.log"));
        Assert.Contains("second run", previous);
        Assert.DoesNotContain("first run", previous);
        Assert.Equal(2, Directory.GetFiles(_dir).Length);
    }

    [Fact]
    public void The_file_stops_at_its_cap_with_a_notice_while_lines_still_reach_listeners()
    {
        var heard = 0;
        void Count(LogLevel level, string message) => heard++;
        Log.Written += Count;
        Log.OpenFile(LogPath, maxBytes: 4096);
        // Each line has at least 30 characters, so 1000 of them come to over 30,000 bytes, far
        // past the 4096 cap.
        for (var i = 0; i < 1000; i++) Log.Error($"the same fault again, number {i}");
        Log.CloseFile();
        Log.Written -= Count;

        var text = File.ReadAllText(LogPath);
        // The 200 bytes above the cap leave room for the closing notice.
        Assert.InRange(new FileInfo(LogPath).Length, 3500, 4096 + 200);
        Assert.Contains("number 0", text);
        Assert.EndsWith("later lines are not kept (warnings and errors still reach stderr)." + Environment.NewLine, text);
        Assert.Equal(1000, heard);
    }

    [Fact]
    public void A_log_on_a_full_disk_is_given_up_and_the_run_goes_on()
    {
        if (!File.Exists("/dev/full")) return; // the device that answers every write with "no space left"
        var heard = 0;
        void Count(LogLevel level, string message) => heard++;
        Log.Written += Count;
        Log.OpenStream(new FileStream("/dev/full", FileMode.Open, FileAccess.Write));
        for (var i = 0; i < 100; i++) Log.Error($"a line that finds no room, number {i}");
        Log.CloseFile();
        Log.Written -= Count;

        Assert.Equal(100, heard);
    }
}
