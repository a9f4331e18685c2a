namespace Grimhold.Bench;

/// <summary>Runs the named benchmarks (all by default) and prints their figures.</summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Benches = new(StringComparer.OrdinalIgnoreCase)
    {
        ["kernel"] = KernelBench.Run,
        ["prefs"] = PreferencesBench.Run,
        ["ui"] = UiBench.Run,
        ["physics"] = () => PhysicsBench.Run(),
        ["nav"] = NavBench.Run,
        ["fight"] = FightBench.Run,
        ["audio"] = AudioBench.Run,
        ["tweens"] = TweenBench.Run,
        ["animation"] = AnimationBench.Run,
        ["scenes"] = SceneBench.Run,
        ["levels"] = LevelBench.Run,
        ["guns"] = WeaponBench.Run,
        ["enemies"] = EnemyBench.Run,
        ["spawning"] = SpawnBench.Run,
        ["crowd"] = CrowdBench.Run,
        ["racing"] = RacingBench.Run,
    };

    // These need a display (run them under xvfb-run on a server); they are not part of the default set.
    private static readonly Dictionary<string, Action> DisplayBenches = new(StringComparer.OrdinalIgnoreCase)
    {
        ["render"] = () => RenderBench.Run([200, 1000, 5000]),
        ["window"] = WindowBench.Run,
        ["startup"] = StartupBench.Run,
        ["skinning"] = () => SkinningBench.Run(Environment.GetEnvironmentVariable("GRIMHOLD_BENCH_SCREENSHOT")),
    };

    public static int Main(string[] args)
    {
        var names = args.Length == 0 ? Benches.Keys.ToArray() : args;
        // Each display bench opens and closes its own windows; a connection held for the whole run keeps a virtual
        // screen from resetting when one window closes (it would then refuse the next).
        using var display = names.Any(DisplayBenches.ContainsKey) ? Engine.DisplayProbe.Open() : null;
        foreach (var name in names)
        {
            if (!Benches.TryGetValue(name, out var bench) && !DisplayBenches.TryGetValue(name, out bench))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", Benches.Keys.Concat(DisplayBenches.Keys))}");
                return 2;
            }
            bench();
        }
        return 0;
    }
}
