/*
 * Starts the built program as a separate process and checks its exit code and log file, then
 * checks the command line parser directly. The process test covers start-up and shutdown as a
 * whole, which the in-process sessions of other tests do not.
 */
using System.Diagnostics;

namespace Grimhold.Tests.Core;

public sealed class SmokeTests
{
    [Fact]
    public async Task The_executable_runs_120_headless_frames_and_exits_with_zero()
    {
        // The unique name means that a log found there can only come from this run.
        var dataDir = Path.Combine(Path.GetTempPath(), "grimhold-smoke-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Grimhold.dll"), "--headless", "--frames", "120", "--data-dir", dataDir },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        // Reading starts before the wait, so the child cannot stall on a full error pipe, and the
        // text can serve as the failure message.
        var stderr = process.StandardError.ReadToEndAsync();
        // After 60 s the wait is cancelled and throws, so a hanging program fails the test.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);
        Assert.True(process.ExitCode == 0, await stderr);
        Assert.True(File.Exists(Path.Combine(dataDir, "grimhold.log")));
        Directory.Delete(dataDir, recursive: true);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--wat")]
    public void Bad_options_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Options_parse_into_the_run_settings()
    {
        var options = CommandLine.Parse(["--headless", "--frames", "5", "--seed", "9", "--fixed-dt", "0.02", "--scene", "arena"], out _)!;
        Assert.Equal((true, 5L, 9, 0.02f, "arena"), (options.Headless, options.Frames, options.Seed, options.FixedDeltaSeconds, options.Scene));
    }
}
