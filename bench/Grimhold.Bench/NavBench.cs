using System.Diagnostics;

namespace Grimhold.Bench;

/// <summary>Times the navigation scenario: milliseconds of agent work per 60 Hz frame.</summary>
public static class NavBench
{
    public static void Run() => Measure(agentCount: 100, frames: 600);

    /// <summary>Runs the scenario and returns the mean milliseconds per frame.</summary>
    public static double Measure(int agentCount, int frames)
    {
        const float frame = 1f / 60f;
        using var scenario = new NavBenchScenario(agentCount);
        Console.WriteLine($"nav: baked the bench yard in {scenario.Mesh.BakeTime.TotalMilliseconds:0.0} ms");
        for (var i = 0; i < 60; i++) scenario.Step(frame);

        var clock = Stopwatch.StartNew();
        var worst = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            scenario.Step(frame);
            worst = System.Math.Max(worst, clock.Elapsed.TotalMilliseconds - start);
        }
        var perFrame = clock.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"nav: {agentCount} agents, re-path every 0.5 s, moved every frame: {perFrame:0.000} ms per frame (worst {worst:0.000} ms)");
        return perFrame;
    }
}
