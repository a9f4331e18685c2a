using Engine;
using Engine.Physics;

namespace Grimhold.Bench;

/// <summary>
/// Chapter 1 level 2 assembled, its own spawners switched off, and an automatic trigger holding 15, 30 and 60
/// live zombies chasing the player: the whole game step per frame against the same level empty, in one run. Then
/// chapter 2's cargo yard (level 14) empty and with 60, against the street's 60 in the same run.
/// </summary>
public static class SpawnBench
{
    private static readonly int[] Counts = [0, 15, 30, 60];

    public static void Run()
    {
        _ = typeof(GameHost).Assembly;
        var street = Crowds(BenchLevel.Level, BenchLevel.Scene, Counts);
        var docks = Crowds(14, "Harbor_Docks", [0, 60]);
        Console.WriteLine($"60 live zombies: Harbor_Docks (14) {docks:F3} ms a frame against Town_Street (2) {street:F3} ms, {docks / street:F2}x");
    }

    /// <summary>The level with each crowd in turn; the median frame with the largest crowd.</summary>
    private static double Crowds(int level, string scene, int[] counts)
    {
        double? empty = null;
        var last = 0.0;
        foreach (var count in counts)
        {
            SingletonRegistry.ResetAll();
            GameRandom.Seed(5);
            using var session = new HeadlessSession("bench", modules: [new PhysicsModule(), new UiModule(), new GameModule()]);
            var game = BenchLevel.Enter(session, level, scene);
            if (count > 0) BenchLevel.Fill(game, count, session);
            var frame = Measure.Calls(() => session.Frames(1), callsPerRound: 60);
            empty ??= frame.MedianMs;
            last = frame.MedianMs;
            var live = game.GetAllEnemiesCount();
            Console.WriteLine($"{scene}: spawn manager holding {live} live zombies (cap {count}): {frame.Describe()}; {frame.MedianMs - empty:F3} ms over the empty level");
            GameApp.GetInstance().ReleaseGameScene();
        }
        return last;
    }
}
