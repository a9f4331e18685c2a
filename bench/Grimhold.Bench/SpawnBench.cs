using Engine;
using Engine.Physics;

namespace Grimhold.Bench;

/// <summary>
/// Chapter 1 level 2 assembled, its own spawners switched off, and an automatic trigger holding 15, 30 and 60
/// live zombies chasing the player: the whole game step per frame against the same level empty, in one run.
/// </summary>
public static class SpawnBench
{
    private static readonly int[] Counts = [0, 15, 30, 60];

    public static void Run()
    {
        _ = typeof(GameHost).Assembly;
        double? empty = null;
        foreach (var count in Counts)
        {
            SingletonRegistry.ResetAll();
            GameRandom.Seed(5);
            using var session = new HeadlessSession("bench", modules: [new PhysicsModule(), new UiModule(), new GameModule()]);
            var game = BenchLevel.Enter(session);
            if (count > 0) BenchLevel.Fill(game, count, session);
            var frame = Measure.Calls(() => session.Frames(1), callsPerRound: 60);
            empty ??= frame.MedianMs;
            var live = game.GetAllEnemiesCount();
            Console.WriteLine($"spawn manager holding {live} live zombies (cap {count}): {frame.Describe()}; {frame.MedianMs - empty:F3} ms over the empty level");
            GameApp.GetInstance().ReleaseGameScene();
        }
    }
}
