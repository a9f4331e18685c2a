using System.Diagnostics;
using System.Runtime;

namespace Grimhold.Bench;

/// <summary>
/// Times an action once the runtime has finished optimising it: the warm-up runs until no method has been
/// compiled for a while (the tiered compiler's second tier included), then several rounds are timed and
/// their per-call times reported as min, median and max, with the bytes each call allocates. With
/// GRIMHOLD_BENCH_ALLOCATIONS set, an action that allocates is run a while longer to name the types.
/// </summary>
public static class Measure
{
    /// <summary>The shortest warm-up; the tiered compiler waits about 100 ms before its first promotions.</summary>
    private static readonly TimeSpan MinWarmup = TimeSpan.FromSeconds(1);

    /// <summary>How long no new method may be compiled before the code counts as settled.</summary>
    private static readonly TimeSpan QuietSpell = TimeSpan.FromMilliseconds(400);

    private static readonly TimeSpan MaxWarmup = TimeSpan.FromSeconds(10);

    public const int DefaultRounds = 7;

    private static readonly TimeSpan SamplingTime = TimeSpan.FromSeconds(3);

    /// <summary>Warms <paramref name="action"/> up, then times <paramref name="rounds"/> rounds of <paramref name="callsPerRound"/> calls.</summary>
    public static Figures Calls(Action action, int callsPerRound, int rounds = DefaultRounds)
    {
        var warmup = WarmUp(action);
        var perCall = new double[rounds];
        long allocated = 0;
        for (var round = 0; round < rounds; round++)
        {
            // Timestamps, not a Stopwatch object, so the measuring allocates nothing inside the round.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < callsPerRound; i++) action();
            var elapsed = Stopwatch.GetElapsedTime(start);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            perCall[round] = elapsed.TotalMilliseconds / callsPerRound;
        }
        Array.Sort(perCall);
        if (allocated > 0 && AllocationSampler.Requested) PrintAllocations(action);
        return new Figures(perCall[0], perCall[rounds / 2], perCall[^1], (double)allocated / (rounds * callsPerRound),
            rounds, callsPerRound, warmup);
    }

    private static void PrintAllocations(Action action)
    {
        using var sampler = new AllocationSampler();
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < SamplingTime) action();
        Console.WriteLine($"  allocated (ticks of about 100 KB): {string.Join(", ", sampler.Top(8))}");
    }

    private static TimeSpan WarmUp(Action action)
    {
        var clock = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        var lastCompile = TimeSpan.Zero;
        while (clock.Elapsed < MaxWarmup)
        {
            action();
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
            {
                compiled = now;
                lastCompile = clock.Elapsed;
            }
            else if (clock.Elapsed >= MinWarmup && clock.Elapsed - lastCompile >= QuietSpell)
            {
                break;
            }
        }
        return clock.Elapsed;
    }
}
