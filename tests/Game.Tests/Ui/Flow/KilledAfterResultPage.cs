using System.Diagnostics;

namespace Grimhold.Tests.Ui.Flow;

/// <summary>
/// A separate game process that wins level 3 on a profile that passed 1-2, started when its test class starts so that
/// it plays while the class's other tests run; <see cref="KillOnceShown"/> kills it without any chance to flush
/// (SIGKILL) as soon as the result page is logged.
/// </summary>
public sealed class KilledAfterResultPage : IDisposable
{
    private readonly Process _game;

    public KilledAfterResultPage()
    {
        DataDirectory = Directory.CreateTempSubdirectory("grimhold-killed").FullName;
        SavedProfile.Write(DataDirectory, passed: 2);
        Start = SavedProfile.Read(DataDirectory);
        _game = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList =
            {
                Path.Combine(AppContext.BaseDirectory, "Grimhold.dll"), "--headless", "--fixed-dt", "0.0166667", "--seed", "1",
                "--scene", "Town_Street", "--level", "3", "--frames", "6000", "--data-dir", DataDirectory,
                "--input-script", Path.Combine(AppContext.BaseDirectory, "Levels", "Scripts", "level3_win.txt"),
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Drained so a chatty run never blocks on a full pipe.
        _game.OutputDataReceived += (_, _) => { };
        _game.ErrorDataReceived += (_, _) => { };
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
    }

    public string DataDirectory { get; }

    /// <summary>The profile as written before the launch.</summary>
    public SavedProfile Start { get; }

    /// <summary>Waits for <paramref name="line"/> in the game's log, then kills the process.</summary>
    public void KillOnceShown(string line)
    {
        var log = Path.Combine(DataDirectory, "grimhold.log");
        var until = DateTime.UtcNow.AddSeconds(120);
        while (!LogHas(log, line))
        {
            Assert.False(_game.HasExited, "the game ended before the result page showed");
            Assert.True(DateTime.UtcNow < until, "the result page never showed");
            Thread.Sleep(5);
        }
        _game.Kill(entireProcessTree: true);
        _game.WaitForExit();
    }

    private static bool LogHas(string log, string text)
    {
        if (!File.Exists(log)) return false;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (!_game.HasExited) _game.Kill(entireProcessTree: true);
        _game.WaitForExit();
        _game.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
