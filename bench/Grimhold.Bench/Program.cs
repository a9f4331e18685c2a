namespace Grimhold.Bench;

/// <summary>Runs the named benchmarks (all by default) and prints their figures.</summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Benches = new(StringComparer.OrdinalIgnoreCase)
    {
        ["kernel"] = KernelBench.Run,
        ["prefs"] = PreferencesBench.Run,
        ["physics"] = () => PhysicsBench.Run(),
        ["nav"] = NavBench.Run,
        ["fight"] = FightBench.Run,
    };

    public static int Main(string[] args)
    {
        var names = args.Length == 0 ? Benches.Keys.ToArray() : args;
        foreach (var name in names)
        {
            if (!Benches.TryGetValue(name, out var bench))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", Benches.Keys)}");
                return 2;
            }
            bench();
        }
        return 0;
    }
}
