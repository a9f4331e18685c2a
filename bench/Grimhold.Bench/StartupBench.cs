using System.Diagnostics;

namespace Grimhold.Bench;

/// <summary>
/// The game as a player starts it, as whole processes: the time from launch to the title page, in a window and
/// headless, alternated in one run; and the resident memory of a windowed level at its peak. Needs a display
/// (use Xvfb); under a software renderer the window's drawing and memory include the renderer's.
/// </summary>
public static class StartupBench
{
    private const int Pairs = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Set to another build's Grimhold.dll (GRIMHOLD_BENCH_BEFORE), the bench alternates the two builds pair by pair
    /// and prints both, so a change is measured against its base under the same load.
    /// </summary>
    public static void Run()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Grimhold.dll");
        var before = Environment.GetEnvironmentVariable("GRIMHOLD_BENCH_BEFORE") is { Length: > 0 } other ? other : null;
        var builds = before is null ? [("", game)] : new[] { ("before: ", before), ("after: ", game) };
        var runs = builds.ToDictionary(b => b.Item1, _ => new TitleRuns());
        for (var i = 0; i < Pairs; i++)
        {
            foreach (var (label, dll) in builds)
            {
                var h = UntilLine(dll, ["--headless"], "page shown: CoverPage", title: true).Seconds;
                var w = UntilLine(dll, [], "page shown: CoverPage", title: true).Seconds;
                runs[label].Add(w, h);
            }
        }
        foreach (var (label, _) in builds)
        {
            var r = runs[label];
            Console.WriteLine($"startup: {label}launch to the title page: window median {Median(r.Window):F2} s, headless {Median(r.Headless):F2} s, " +
                $"ratio median {Median(r.Ratios):F2} (min {r.Ratios.Min():F2}, max {r.Ratios.Max():F2}; goal 1.5)");
        }

        foreach (var (label, dll) in builds)
        {
            var level = UntilLine(dll, ["--level", "2"], "level ready:", title: false, settle: TimeSpan.FromSeconds(8));
            var bare = UntilLine(dll, ["--headless", "--level", "2"], "level ready:", title: false, settle: TimeSpan.FromSeconds(8));
            Console.WriteLine($"startup: {label}street level 2 eight seconds into play: peak resident memory {level.PeakMegabytes:F0} MB in a window " +
                $"(goal 400), {bare.PeakMegabytes:F0} MB headless");
        }
    }

    private sealed class TitleRuns
    {
        public readonly List<double> Window = [];
        public readonly List<double> Headless = [];
        public readonly List<double> Ratios = [];

        public void Add(double window, double headless)
        {
            Window.Add(window);
            Headless.Add(headless);
            Ratios.Add(window / headless);
        }
    }

    /// <summary>Starts the game on a fresh data folder and stops it once its log has <paramref name="line"/> (and <paramref name="settle"/> more).</summary>
    private static (double Seconds, double PeakMegabytes) UntilLine(string game, string[] options, string line, bool title, TimeSpan settle = default)
    {
        var data = Directory.CreateTempSubdirectory("grimhold-startup-").FullName;
        try
        {
            // A player past the first levels starts on the title page; a new one goes straight into level 1.
            if (title) WriteProgress(data);
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { game, "--data-dir", data, "--fixed-dt", "0.0166667" }.Concat(options)) start.ArgumentList.Add(arg);
            start.Environment["GRIMHOLD_AUDIO"] = "off";
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var log = Path.Combine(data, "grimhold.log");
            double? seen = null;
            double peak = 0;
            while (clock.Elapsed < Patience && !process.HasExited)
            {
                peak = System.Math.Max(peak, PeakMegabytes(process.Id));
                if (seen is null && File.Exists(log) && ReadShared(log).Contains(line, StringComparison.Ordinal)) seen = clock.Elapsed.TotalSeconds;
                if (seen is { } at && clock.Elapsed.TotalSeconds >= at + settle.TotalSeconds) break;
                Thread.Sleep(20);
            }
            peak = System.Math.Max(peak, PeakMegabytes(process.Id));
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return seen is { } s
                ? (s, peak)
                : throw new InvalidOperationException($"the game never logged \"{line}\" with {string.Join(' ', options)} (see {log})");
        }
        finally
        {
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
                // A log still being closed; the temporary folder is left.
            }
        }
    }

    private static void WriteProgress(string data)
    {
        var tool = Path.Combine(RepositoryRoot(), "tools", "fixtures", "progress.py");
        using var python = Process.Start(new ProcessStartInfo("python3", [tool, data, "5"]) { RedirectStandardOutput = true, WorkingDirectory = RepositoryRoot() })!;
        python.WaitForExit();
        if (python.ExitCode != 0) throw new InvalidOperationException($"{tool} failed ({python.ExitCode})");
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "tools", "fixtures"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("tools/fixtures is not above the bench");
    }

    /// <summary>The process's peak resident set (VmHWM), 0 once it is gone.</summary>
    private static double PeakMegabytes(int pid)
    {
        try
        {
            foreach (var row in File.ReadLines($"/proc/{pid}/status"))
            {
                if (row.StartsWith("VmHWM:", StringComparison.Ordinal)) return long.Parse(row.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
            }
        }
        catch (IOException)
        {
        }
        return 0;
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
