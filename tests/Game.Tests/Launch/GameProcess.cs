/*
 * Starts the built game through dotnet, collects both output streams and hands back the exit
 * status. Run covers the whole life of a process; a caller who must act while the game runs
 * constructs the object, polls HasExited, sends a Signal and then awaits Finish. Dispose kills a
 * process that is still running.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Grimhold.Tests.Launch;

/// <summary>The built game run as its own process, as a player's shell would start it.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Task<string> _stderr;
    private readonly Task<string> _stdout;

    public GameProcess(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Grimhold.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            // A null value takes the variable out of the environment the child would otherwise
            // inherit.
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        _process = Process.Start(start)!;
        // Both reads start before anyone waits for the exit: a child that fills an unread pipe
        // blocks on its next write and would never end.
        _stderr = _process.StandardError.ReadToEndAsync();
        _stdout = _process.StandardOutput.ReadToEndAsync();
    }

    /// <summary>Runs to the end and returns the exit status and the output.</summary>
    public static async Task<(int Status, string Stdout, string Stderr)> Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var game = new GameProcess(args, environment);
        return await game.Finish();
    }

    public async Task<(int Status, string Stdout, string Stderr)> Finish()
    {
        using var timeout = new CancellationTokenSource(Limit);
        // After 60 seconds the token cancels the wait and this throws, leaving the kill to
        // Dispose.
        await _process.WaitForExitAsync(timeout.Token);
        return (_process.ExitCode, await _stdout, await _stderr);
    }

    public bool HasExited => _process.HasExited;

    public void Signal(int signal) => Assert.Equal(0, kill(_process.Id, signal));

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int kill(int pid, int signal);
}
