using Engine;
using Engine.Physics;

namespace Grimhold.Bench;

/// <summary>
/// Chapter 1 level 2 assembled, its own spawners switched off, and an automatic trigger holding 15, 30 and 60
/// live zombies chasing the player: the whole game step per frame against the same level empty, in one run. Then
/// chapter 2's cargo yard (level 14) and the street, each with 60, entered in turn pair after pair, for a ratio that
/// the machine's changing load moves little.
/// </summary>
public static class SpawnBench
{
    private static readonly int[] Counts = [0, 15, 30, 60];

    public static void Run()
    {
        _ = typeof(GameHost).Assembly;
        Crowds(BenchLevel.Level, BenchLevel.Scene, Counts);
        // The docks against the street: a single pair of measurements minutes apart read 0.6x to 3x on a shared
        // machine, so the figure is the alternated pairs'.
        Alternated(14, "Harbor_Docks");
    }

    private const int Pairs = 6;
    private const int SettleFrames = 1200;
    private const int Rounds = 6;
    private const int RoundFrames = 300;

    /// <summary>
    /// 60 zombies on the street and on <paramref name="scene"/>, entered one after the other <see cref="Pairs"/> times,
    /// the one entered first taking turns, so a change in the machine's load touches both halves of a pair. Each half
    /// is the main thread's processor time per frame (the wall time's is shown too) in the least disturbed of its
    /// rounds: the same work costs more while other processes crowd the cores, never less. The median of the pairs'
    /// ratios is the figure.
    /// </summary>
    private static void Alternated(int level, string scene)
    {
        var cpu = new List<double>();
        var wall = new List<double>();
        var (streetLow, otherLow) = (double.MaxValue, double.MaxValue);
        for (var pair = 0; pair < Pairs; pair++)
        {
            var streetFirst = pair % 2 == 0;
            var first = streetFirst ? Settled60(BenchLevel.Level, BenchLevel.Scene) : Settled60(level, scene);
            var second = streetFirst ? Settled60(level, scene) : Settled60(BenchLevel.Level, BenchLevel.Scene);
            var (street, other) = streetFirst ? (first, second) : (second, first);
            cpu.Add(other.CpuMs / street.CpuMs);
            (streetLow, otherLow) = (System.Math.Min(streetLow, street.CpuMs), System.Math.Min(otherLow, other.CpuMs));
            wall.Add(other.WallMs / street.WallMs);
            Console.WriteLine($"  pair {pair + 1} ({(streetFirst ? "street first" : scene + " first")}): {scene} {other.CpuMs:F3} ms, street {street.CpuMs:F3} ms " +
                $"of processor time a frame, {cpu[^1]:F2}x; wall {other.WallMs:F3} against {street.WallMs:F3} ms, {wall[^1]:F2}x");
        }
        Console.WriteLine($"60 live zombies, {Pairs} alternated pairs: {scene} ({level}) {Median(cpu):F2}x Town_Street ({BenchLevel.Level}) in processor time " +
            $"(pairs {cpu.Min():F2}-{cpu.Max():F2}x), {Median(wall):F2}x in wall time (pairs {wall.Min():F2}-{wall.Max():F2}x); goal 1.2x at most");
        Console.WriteLine($"60 live zombies, the least disturbed half of each over the {Pairs} pairs: {scene} {otherLow:F3} ms, Town_Street {streetLow:F3} ms " +
            $"of processor time a frame, {otherLow / streetLow:F2}x");
    }

    /// <summary>The level holding 60 zombies that have had <see cref="SettleFrames"/> frames to reach the player: the
    /// lowest of its rounds' median frames, in processor and in wall time.</summary>
    private static (double CpuMs, double WallMs) Settled60(int level, string scene)
    {
        SingletonRegistry.ResetAll();
        GameRandom.Seed(5);
        using var session = new HeadlessSession("bench", modules: [new PhysicsModule(), new UiModule(), new GameModule()]);
        var game = BenchLevel.Enter(session, level, scene);
        BenchLevel.Fill(game, 60, session);
        session.Frames(SettleFrames);
        var (bestCpu, bestWall) = (double.MaxValue, double.MaxValue);
        var cpu = new double[RoundFrames];
        var wall = new double[RoundFrames];
        for (var round = 0; round < Rounds; round++)
        {
            for (var i = 0; i < RoundFrames; i++)
            {
                var thread = ThreadClock.Milliseconds();
                var start = System.Diagnostics.Stopwatch.GetTimestamp();
                session.Frames(1);
                wall[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                cpu[i] = ThreadClock.Milliseconds() - thread;
            }
            bestCpu = System.Math.Min(bestCpu, Median(cpu));
            bestWall = System.Math.Min(bestWall, Median(wall));
        }
        GameApp.GetInstance().ReleaseGameScene();
        return (bestCpu, bestWall);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>The level with each crowd in turn.</summary>
    private static void Crowds(int level, string scene, int[] counts)
    {
        double? empty = null;
        foreach (var count in counts)
        {
            SingletonRegistry.ResetAll();
            GameRandom.Seed(5);
            using var session = new HeadlessSession("bench", modules: [new PhysicsModule(), new UiModule(), new GameModule()]);
            var game = BenchLevel.Enter(session, level, scene);
            if (count > 0) BenchLevel.Fill(game, count, session);
            var frame = Measure.Calls(() => session.Frames(1), callsPerRound: 60);
            empty ??= frame.MedianMs;
            var live = game.GetAllEnemiesCount();
            Console.WriteLine($"{scene}: spawn manager holding {live} live zombies (cap {count}): {frame.Describe()}; {frame.MedianMs - empty:F3} ms over the empty level");
            GameApp.GetInstance().ReleaseGameScene();
        }
    }
}
