/*
 * Fills a small disk through FullDisk, then tries the data folder check and a whole headless run
 * against it. Both tests return early, and so pass, where no disk could be mounted. Dispose resets
 * the singletons and closes the log file before the disk is unmounted.
 */
using Engine;

namespace Grimhold.Tests.Launch;

/// <summary>A disk with no room left: refused at the start, survived when it fills during a run.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly FullDisk _disk = new();

    public void Dispose()
    {
        SingletonRegistry.ResetAll();
        Log.CloseFile();
        _disk.Dispose();
    }

    [Fact]
    public void The_data_folder_check_refuses_a_full_disk()
    {
        if (_disk.Path is not { } folder) return;

        Assert.Null(DataFolder.Prepare(folder, out var problem));
        Assert.Contains("cannot be written", problem);
    }

    [Fact]
    public void A_run_whose_log_and_saves_find_no_room_goes_on_and_reports_the_save_once()
    {
        if (_disk.Path is not { } folder) return;
        var heard = new List<string>();
        void Hear(LogLevel level, string message) => heard.Add(message);
        Log.Written += Hear;
        int status;
        try
        {
            // 180 frames at 1/60 second make three seconds of game time.
            status = GameHost.Run(new CommandLine { Headless = true, Frames = 180, FixedDeltaSeconds = 1f / 60f, DataDirectory = folder });
        }
        finally
        {
            // Log.Written is static, so a handler left on it would go on collecting lines from
            // later tests.
            Log.Written -= Hear;
        }

        Assert.Equal(ExitStatus.Failed, status); // the last save failed: said by the exit status, not a crash
        Assert.Contains(heard, line => line.Contains("page shown: LoadingPage", StringComparison.Ordinal));
        Assert.Single(heard, line => line.StartsWith("Could not save preferences", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(folder, "preferences.json.tmp")));
    }
}
