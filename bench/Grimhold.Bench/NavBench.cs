namespace Grimhold.Bench;

/// <summary>Times the navigation scenario: milliseconds of agent work per 60 Hz frame.</summary>
public static class NavBench
{
    public static void Run() => RunScenario(agentCount: 100, frames: 700);

    /// <summary>Runs the scenario and returns the median milliseconds per frame.</summary>
    public static double RunScenario(int agentCount, int frames)
    {
        const float frame = 1f / 60f;
        using var scenario = new NavBenchScenario(agentCount);
        Console.WriteLine($"nav: baked the bench yard in {scenario.Mesh.BakeTime.TotalMilliseconds:0.0} ms");
        var figures = Measure.Calls(() => scenario.Step(frame), callsPerRound: frames / Measure.DefaultRounds);
        Console.WriteLine($"nav: {agentCount} agents, re-path every 0.5 s, moved every frame: {figures.Describe()}");
        return figures.MedianMs;
    }
}
