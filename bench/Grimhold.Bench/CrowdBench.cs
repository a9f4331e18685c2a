using System.Diagnostics;
using Engine;
using Engine.Physics;

namespace Grimhold.Bench;

/// <summary>
/// The street level (then the iron base's hangar level and the hospital's waiting hall, compared with it) holding 60 live zombies for a long window of play while one dies every half second and the
/// trigger brings the next: the frame against the same level empty in the same run, and the bytes allocated on
/// frames with no spawn or death, per spawn and per kill.
/// </summary>
public static class CrowdBench
{
    private const int Crowd = 60;
    private const int WindowFrames = 90 * 60;
    private const int FramesPerKill = 30;
    private const int EmptyFrames = 600;

    /// <summary>Rounds of (the empty level, then the crowd) per level, one after the other in one run.</summary>
    private const int DefaultRounds = 2;

    public static void Run()
    {
        // GRIMHOLD_BENCH_CROWD=street (or hangar, hall, comma-separated) runs only those; GRIMHOLD_BENCH_ROUNDS sets
        // how many alternated rounds of empty level and crowd each gets.
        var only = Environment.GetEnvironmentVariable("GRIMHOLD_BENCH_CROWD")?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var rounds = int.TryParse(Environment.GetEnvironmentVariable("GRIMHOLD_BENCH_ROUNDS"), out var r) && r > 0 ? r : DefaultRounds;
        bool Wanted(string key) => only is null || only.Contains(key, StringComparer.OrdinalIgnoreCase);
        double? street = Wanted("street") ? Rounds(rounds, BenchLevel.Level, BenchLevel.Scene, "the street level") : null;
        // The same crowd on the iron base's airfield (3-10, the runway hold), in the same run: a chapter 3 scene against
        // chapter 1's. Its start is the street level's, so the crowd's points lie as far off and the zombies reach the
        // player as they do there (from 3-8's start, 18 m further south, they walk the whole window and never reach him).
        if (Wanted("hangar"))
        {
            var hangar = Rounds(rounds, HangarLevel, "Base_Hangar", "the hangar level");
            if (street is { } s) Console.WriteLine($"crowd: 60 zombies on the hangar level: {hangar / s:F2}x the street level's median frame (goal 1.2x at most)");
        }
        // And in the hospital's waiting hall (4-2), a bundle scene fetched into a cache of the bench's own.
        if (Wanted("hall"))
        {
            var cache = Path.Combine(Path.GetTempPath(), "grimhold-bench-crowd-bundles");
            AssetBundleManager.CacheFolderOverride = cache;
            var hall = Rounds(rounds, HallLevel, "YiYuan_Scene_2", "the waiting hall level", HallPoints);
            AssetBundleManager.CacheFolderOverride = null;
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
            if (street is { } s) Console.WriteLine($"crowd: 60 zombies in the waiting hall: {hall / s:F2}x the street level's median frame (goal 1.2x at most)");
        }
    }

    /// <summary>
    /// Alternates the empty level and its crowd <paramref name="rounds"/> times (a fresh level each round), so a
    /// change of load on the machine falls on both sides of the ratio; prints the medians over the rounds.
    /// </summary>
    private static double Rounds(int rounds, int level, string scene, string name, IReadOnlyList<System.Numerics.Vector3>? points = null)
    {
        var results = new List<RoundResult>();
        for (var round = 1; round <= rounds; round++)
        {
            if (rounds > 1) Console.WriteLine($"crowd: {name}, round {round} of {rounds}");
            results.Add(Crowd60(level, scene, name, points));
        }
        static double Median(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }
        static string Each(IEnumerable<double> values, string format) => string.Join(", ", values.Select(v => v.ToString(format)));
        if (rounds > 1)
        {
            Console.WriteLine($"crowd: {name} over {rounds} alternated rounds: the crowd's frame {Median(results.Select(x => x.Ratio)):F2}x the empty level's " +
                $"(each round {Each(results.Select(x => x.Ratio), "F2")}; goal 5x), processor time {Median(results.Select(x => x.CpuRatio)):F2}x " +
                $"({Each(results.Select(x => x.CpuRatio), "F2")}); crowd median {Median(results.Select(x => x.CrowdMs)):F3} ms against {Median(results.Select(x => x.EmptyMs)):F3} ms empty; " +
                $"{Median(results.Select(x => x.SteadyBytes)):F1} B per steady frame ({Each(results.Select(x => x.SteadyBytes), "F1")}), " +
                $"{Median(results.Select(x => x.SpawnBytes)):F0} B per spawn, {Median(results.Select(x => x.KillBytes)):F0} B per death");
        }
        return Median(results.Select(x => x.CrowdMs));
    }

    private sealed record RoundResult(double CrowdMs, double EmptyMs, double Ratio, double CpuRatio, double SteadyBytes, double SpawnBytes, double KillBytes);

    private const int HangarLevel = 36;
    private const int HallLevel = 38;

    /// <summary>The hall's far half, beyond the seat rows and either side of the reception island, 26-40 m ahead of the start.</summary>
    private static readonly System.Numerics.Vector3[] HallPoints =
        [.. Enumerable.Range(0, 8).Select(i => new System.Numerics.Vector3(i % 2 == 0 ? -6f : 6f, 0f, 4f + 2f * i))];

    private static RoundResult Crowd60(int level, string scene, string name, IReadOnlyList<System.Numerics.Vector3>? points = null)
    {
        _ = typeof(GameHost).Assembly;
        SingletonRegistry.ResetAll();
        GameRandom.Seed(5);
        using var session = new HeadlessSession("bench", modules: [new PhysicsModule(), new UiModule(), new GameModule()]);
        var game = BenchLevel.Enter(session, level, scene);
        var empty = Measure.Calls(() => session.Frames(1), callsPerRound: 60);
        Console.WriteLine($"crowd: {name} empty: {empty.Describe()}");
        var emptyWindow = new Window(EmptyFrames);
        Play(game, session, EmptyFrames, emptyWindow, kills: false);
        Console.WriteLine($"crowd: {name} empty, {EmptyFrames} frames more: median {emptyWindow.MedianMs:F3} ms per frame, {emptyWindow.MedianCpuMs:F3} ms of the thread's processor time");

        BenchLevel.Fill(game, Crowd, session, points);
        // Warm: a first round of deaths and respawns compiles their paths and fills the pools.
        Play(game, session, 20 * 60, record: null);
        var window = new Window(WindowFrames);
        Play(game, session, WindowFrames, window);
        var ratio = window.MedianMs / empty.MedianMs;
        var cpuRatio = window.MedianCpuMs / emptyWindow.MedianCpuMs;
        Console.WriteLine($"crowd: {name}, {window.MinAlive}-{window.MaxAlive} live zombies for {WindowFrames / 60} s of play, {window.Kills} deaths (one shot every half second; a few more by each other's blows), {window.Spawns} spawns: " +
            $"median {window.MedianMs:F3} ms per frame (p95 {window.Percentile(0.95):F3}), {ratio:F2}x the empty level (goal 5x)");
        Console.WriteLine($"crowd: {name}, processor time of the main thread: median {window.MedianCpuMs:F3} ms per frame, {cpuRatio:F2}x the empty level's {emptyWindow.MedianCpuMs:F3} ms " +
            $"(less moved by other processes than the wall time); garbage collections {window.Collections}, paused {window.PausedMs / WindowFrames:F3} ms per frame");
        if (window.Physics is { } physics) Console.WriteLine($"crowd: physics per frame: {physics}");
        Console.WriteLine($"crowd: allocated {window.SteadyBytesPerFrame:F1} B per frame without a spawn or death ({window.SteadyFrames} frames), " +
            $"{window.BytesPerSpawn:F0} B per spawn, {window.BytesPerKill:F0} B per death; " +
            $"{window.BytesPerPhysicsChurn:F0} B per frame on the {window.PhysicsChurnFrames} other frames where bodies, joints or colliders came or went (a corpse's joints, attack volumes)");
        GameApp.GetInstance().ReleaseGameScene();
        return new RoundResult(window.MedianMs, empty.MedianMs, ratio, cpuRatio, window.SteadyBytesPerFrame, window.BytesPerSpawn, window.BytesPerKill);
    }

    private static void Play(GameScene game, HeadlessSession session, int frames, Window? record, bool kills = true)
    {
        var victim = 1;
        var newest = Newest(game, 0);
        record?.Begin();
        for (var frame = 0; frame < frames; frame++)
        {
            var aliveBefore = game.GetAllEnemiesCount();
            var componentsBefore = ComponentCount();
            var physicsBefore = PhysicsSet();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var cpu = ThreadClock.Milliseconds();
            var start = Stopwatch.GetTimestamp();
            // The shot lands inside the frame it is fired in, as the player's would.
            _ = kills && frame % FramesPerKill == 0 && Kill(game, ref victim);
            session.Frames(1);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            cpu = ThreadClock.Milliseconds() - cpu;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            var next = Newest(game, newest);
            var spawned = next - newest;
            newest = next;
            // A death takes the zombie out of the table (zombies also die of each other's blows in the crowd).
            var deaths = aliveBefore + spawned - game.GetAllEnemiesCount();
            // A corpse fading out or a body put together changes the set of stepped components.
            var churn = ComponentCount() != componentsBefore;
            // A ragdoll's joints made at the step after its death, an attack volume switched on (its hit
            // record is made by design): the physics world's set of bodies, joints or colliders changed.
            var physicsChurn = !churn && PhysicsSet() != physicsBefore;
            record?.Add(elapsed, cpu, bytes, game.GetAllEnemiesCount(), deaths, spawned, churn, physicsChurn);
        }
        record?.End();
    }

    // Enemy names made once, so looking one up inside a timed frame allocates nothing of the bench's own.
    private static readonly string[] Names = Enumerable.Range(0, 20_000).Select(i => $"E_{i}").ToArray();

    private static string Name(int id) => id < Names.Length ? Names[id] : $"E_{id}";

    private static (int, int, int) PhysicsSet()
    {
        var world = PhysicsWorld.Current;
        return (world.Bodies.Count, world.Joints.Count, world.ColliderSetVersion);
    }

    private static int ComponentCount() =>
        World.CountOf(ComponentHooks.Step) + World.CountOf(ComponentHooks.LateStep) + World.CountOf(ComponentHooks.FixedStep);

    /// <summary>The number of the newest zombie: each spawn takes the next one for its name (the dead leave gaps).</summary>
    private static int Newest(GameScene game, int known)
    {
        var newest = known;
        for (var id = System.Math.Max(1, known - 200); id <= newest + 200; id++)
        {
            if (id > newest && game.GetEnemyByID(Name(id)) is not null) newest = id;
        }
        return newest;
    }

    /// <summary>Kills the oldest zombie still standing, as a head shot from the player's gun would.</summary>
    private static bool Kill(GameScene game, ref int victim)
    {
        for (var tries = 0; tries < 10_000; tries++, victim++)
        {
            if (game.GetEnemyByID(Name(victim)) is not { hp: > 0 } enemy) continue;
            var at = enemy.GetTransform().Position;
            enemy.OnHit(new DamageProperty(enemy.hp * 10f), WeaponType.AssaultRifle, at, Bone.Head);
            victim++;
            return true;
        }
        return false;
    }

    private sealed class Window(int frames)
    {
        private readonly double[] _ms = new double[frames];
        private readonly double[] _cpuMs = new double[frames];
        private readonly int[] _collectionsAtStart = new int[3];
        private TimeSpan _pauseAtStart;
        private PhysicsTally? _physics;
        private int _count;
        private long _steadyBytes;
        private long _spawnBytes;
        private long _killBytes;

        public int MinAlive { get; private set; } = int.MaxValue;
        public int MaxAlive { get; private set; }
        public int Kills { get; private set; }
        public int Spawns { get; private set; }
        public int SteadyFrames { get; private set; }
        public int PhysicsChurnFrames { get; private set; }
        private long _physicsChurnBytes;
        public double BytesPerPhysicsChurn => PhysicsChurnFrames == 0 ? 0 : (double)_physicsChurnBytes / PhysicsChurnFrames;

        public string Collections { get; private set; } = "";
        public double PausedMs { get; private set; }
        public string? Physics => _physics?.Describe();

        public void Begin()
        {
            for (var gen = 0; gen < 3; gen++) _collectionsAtStart[gen] = GC.CollectionCount(gen);
            _pauseAtStart = GC.GetTotalPauseDuration();
            if (PhysicsTally.Requested) _physics = new PhysicsTally();
        }

        public void End()
        {
            Collections = $"gen0 {GC.CollectionCount(0) - _collectionsAtStart[0]}, gen1 {GC.CollectionCount(1) - _collectionsAtStart[1]}, gen2 {GC.CollectionCount(2) - _collectionsAtStart[2]}";
            PausedMs = (GC.GetTotalPauseDuration() - _pauseAtStart).TotalMilliseconds;
        }

        public void Add(double ms, double cpuMs, long bytes, int alive, int deaths, int spawns, bool churn, bool physicsChurn)
        {
            _cpuMs[_count] = cpuMs;
            _ms[_count++] = ms;
            _physics?.Add();
            TotalBytes += bytes;
            MinAlive = System.Math.Min(MinAlive, alive);
            MaxAlive = System.Math.Max(MaxAlive, alive);
            Kills += deaths;
            Spawns += spawns;
            if (deaths == 0 && spawns == 0 && !churn && physicsChurn)
            {
                PhysicsChurnFrames++;
                _physicsChurnBytes += bytes;
            }
            else if (deaths == 0 && spawns == 0 && !churn)
            {
                SteadyFrames++;
                _steadyBytes += bytes;
            }
            else if (spawns > 0) _spawnBytes += bytes;
            else _killBytes += bytes; // a death, or a corpse fading out
        }

        public long TotalBytes { get; private set; }
        public double MedianMs => Percentile(0.5);
        public double MedianCpuMs => _cpuMs[.._count].Order().ElementAt(_count / 2);
        public double Percentile(double p)
        {
            var sorted = _ms[.._count].Order().ToArray();
            return sorted[System.Math.Min(_count - 1, (int)(p * _count))];
        }

        public double SteadyBytesPerFrame => SteadyFrames == 0 ? 0 : (double)_steadyBytes / SteadyFrames;
        public double BytesPerSpawn => Spawns == 0 ? 0 : (double)_spawnBytes / Spawns;
        public double BytesPerKill => Kills == 0 ? 0 : (double)_killBytes / Kills;
    }
}
