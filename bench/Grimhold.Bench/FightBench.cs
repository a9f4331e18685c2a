namespace Grimhold.Bench;

/// <summary>A busy fight in one headless frame: 100 navigating agents beside the physics load of 300 bone colliders and 30 sphere casts.</summary>
public static class FightBench
{
    public static void Run()
    {
        using var navigation = new NavBenchScenario(agentCount: 100);
        PhysicsBench.Run(frames: 300, alongside: navigation.Step,
            label: "fight (100 agents + 300 bone colliders + 30 sphere casts)");
    }
}
