using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Levels;

/// <summary>Stepping a page world while real time passes too (downloads and streaming run on their own threads).</summary>
public static class RealTimeSteps
{
    public static bool StepUntil(PagesWorld world, Func<bool> done, float realSeconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < realSeconds)
        {
            world.Session.Frames(1);
            Thread.Sleep(0);
        }
        return done();
    }

    /// <summary>The errors the world logged, the sound library's own messages left out.</summary>
    public static string Errors(PagesWorld world) => string.Join(" | ", world.Logs
        .Where(l => l.Level == LogLevel.Error && !l.Text.Contains("Sound library", StringComparison.Ordinal))
        .Select(l => l.Text));
}
