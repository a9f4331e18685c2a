using System.Diagnostics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold.Bench;

/// <summary>
/// Each level scene entered as a player enters it (loading page, streaming, hand-over): the wall time from the
/// start of streaming to the hand-over apart from the 1.5 s floor, the assembly's wall-clock work from the
/// "level ready" line, and the headless frame cost of the assembled level.
/// </summary>
public static class LevelBench
{
    /// <summary>Every level scene the content ships (a scene file or a bundle scene), at the first level of the table played in it.</summary>
    private static List<(string Scene, int Level)> Levels() =>
        CheckpointDataManager.GetCheckpoints()
            .Where(level => level.Type != CheckpointType.RACING)
            .Select(level => (Scene: CheckpointDataManager.GetScene(level.SceneID) ?? "", Level: level.ID))
            .Where(entry => Shipped(entry.Scene))
            .DistinctBy(entry => entry.Scene)
            .ToList();

    private static bool Shipped(string scene) =>
        scene.Length > 0 && (File.Exists(Path.Combine(Assets.ContentRoot, "Scenes", scene + ".json")) || AssetBundleManager.ShippedScenes().Contains(scene));

    public static void Run()
    {
        _ = typeof(GameHost).Assembly;
        var cache = Path.Combine(Path.GetTempPath(), "grimhold-bench-bundles");
        AssetBundleManager.CacheFolderOverride = cache;
        foreach (var (scene, level) in Levels())
        {
            SingletonRegistry.ResetAll();
            using var session = new HeadlessSession("bench", modules: [new PhysicsModule(), new UiModule(), new GameModule()]);
            var assembly = 0;
            void OnLog(LogLevel _, string text)
            {
                if (text.StartsWith("level ready:", StringComparison.Ordinal)) assembly = int.Parse(text[(text.LastIndexOf('=') + 1)..]);
            }
            Log.Written += OnLog;
            CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(level)!;
            Singleton<UiManager>.Instance!.ShowLoadingPage(scene, PageName.InGamePage);
            var clock = Stopwatch.StartNew();
            double? streamingStarted = null;
            while (GameApp.GetInstance().GetGameScene() is not { StartLogic: true } && clock.Elapsed.TotalSeconds < 20)
            {
                streamingStarted ??= GameApp.GetInstance().GetGameScene() is not null ? clock.Elapsed.TotalMilliseconds : null;
                session.Frames(1);
                Thread.Sleep(0);
            }
            var handOver = clock.Elapsed.TotalMilliseconds;
            Log.Written -= OnLog;
            session.Seconds(1.5f);
            var frame = Measure.Calls(() => session.Frames(1), callsPerRound: 100);
            Console.WriteLine($"level {scene} ({level}): entered in {handOver:F0} ms wall (streaming to hand-over {handOver - (streamingStarted ?? 0):F0} ms wall for 1.5 s of game time), assembly work {assembly} ms wall; assembled level headless frames: {frame.Describe()}");
            GameApp.GetInstance().ReleaseGameScene();
        }
        if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        AssetBundleManager.CacheFolderOverride = null;
    }
}
