using System.Numerics;
using DataCenter;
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
            CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(2)!;
            Singleton<UiManager>.Instance!.ShowLoadingPage("Town_Street", PageName.InGamePage);
            while (GameApp.GetInstance().GetGameScene() is not { StartLogic: true }) session.Frames(1);
            // The level's own spawners never fire: the bench places its own crowd.
            SceneObject.Find("EnemySpawners")?.SetActive(false);
            // Nor do its missions or plots end it: the measurement runs minutes of game time.
            SceneObject.Find("SceneMissions")?.SetActive(false);
            SceneObject.Find("GamePlots")?.SetActive(false);
            session.Seconds(1.5f);
            var game = GameApp.GetInstance().GetGameScene()!;
            // The spawn manager steps only in play.
            for (var i = 0; i < 3600 && game.PlayingState != PlayingState.GamePlaying; i++) session.Frames(1);
            // The crowd reaches the player during the measurement; the level must stay in play meanwhile.
            if (game.GetPlayer() is Player player) player.hp = player.maxHp = 1e9f;
            // Nobody at the fire button: the crowd is measured whole, not shot down while it is measured.
            game.ControlMode = GameControlMode.MANUALFIRE;
            if (count > 0) Fill(game, count, session);
            var frame = Measure.Calls(() => session.Frames(1), callsPerRound: 60);
            empty ??= frame.MedianMs;
            var live = game.GetAllEnemiesCount();
            Console.WriteLine($"spawn manager holding {live} live zombies (cap {count}): {frame.Describe()}; {frame.MedianMs - empty:F3} ms over the empty level");
            GameApp.GetInstance().ReleaseGameScene();
        }
    }

    private static void Fill(GameScene game, int count, HeadlessSession session)
    {
        var manager = game.GetEnemyManager()!;
        var holder = new SceneObject("BenchCrowd");
        holder.SetActive(false);
        var trigger = holder.AddComponent<AutoEnemySpawnTrigger>();
        for (var i = 0; i < 8; i++)
        {
            var name = $"BenchCrowd_P{i}";
            var marker = new SceneObject(name);
            marker.Transform.Position = new Vector3(i % 2 == 0 ? -6f : 6f, 0f, 30f + 2f * i);
            trigger.allPoints.Add(new SpawnPointInfo { pt_name = name, trans = marker.Transform, alwaysSpawn = true });
            manager.EnablePoint(trigger.allPoints[^1]);
        }
        trigger.allEnemyInfos = [new BaseEnemySpawnData { type = EnemyType.NORMAL_RANDOM }];
        trigger.maxEnemyInScene = count;
        trigger.firstWaveNum = count;
        trigger.totalCreateNum = 100000;
        trigger.spawnInterval = 0.2f;
        trigger.bindLevelInfo.SetEnable(game.SelectedLevel);
        holder.SetActive(true);
        trigger.DoActive(game.SelectedLevel);
        trigger.DoTrigger();
        foreach (var point in trigger.allPoints) manager.OnTriggerEntered(new SceneObject(point.pt_name).AddComponent<SphereCollider>());
        for (var i = 0; i < 600 && game.GetAllEnemiesCount() < count; i++) session.Frames(1);
    }
}
