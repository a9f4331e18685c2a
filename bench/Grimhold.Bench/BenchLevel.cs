using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold.Bench;

/// <summary>
/// Chapter 1 level 2 entered as the map enters it, with its own spawners, missions and plots switched off, an
/// immortal player and nobody at the fire button: a stage on which a bench places its own crowd.
/// </summary>
public static class BenchLevel
{
    public const int Level = 2;
    public const string Scene = "Town_Street";

    public static GameScene Enter(HeadlessSession session, int level = Level, string scene = Scene) => Enter(session.Frames, level, scene);

    /// <summary>The same with any loop: <paramref name="frames"/> runs that many frames (a window bench's own loop).</summary>
    public static GameScene Enter(Action<int> frames, int level = Level, string scene = Scene)
    {
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(level)!;
        Singleton<UiManager>.Instance!.ShowLoadingPage(scene, PageName.InGamePage);
        while (GameApp.GetInstance().GetGameScene() is not { StartLogic: true }) frames(1);
        // The level's own spawners never fire: the bench places its own crowd.
        SceneObject.Find("EnemySpawners")?.SetActive(false);
        // Nor do its missions or plots end it: the measurement runs minutes of game time.
        SceneObject.Find("SceneMissions")?.SetActive(false);
        SceneObject.Find("GamePlots")?.SetActive(false);
        frames(90);
        var game = GameApp.GetInstance().GetGameScene()!;
        // The spawn manager steps only in play.
        for (var i = 0; i < 3600 && game.PlayingState != PlayingState.GamePlaying; i++) frames(1);
        // The crowd reaches the player during the measurement; the level must stay in play meanwhile.
        if (game.GetPlayer() is Player player) player.hp = player.maxHp = 1e9f;
        // Nobody at the fire button: the crowd is measured whole, not shot down while it is measured.
        game.ControlMode = GameControlMode.MANUALFIRE;
        return game;
    }

    /// <summary>
    /// One trigger of eight always-on points ahead of the player (the street's, or <paramref name="points"/> where a
    /// scene has its floor elsewhere), topping the crowd up to <paramref name="count"/>.
    /// </summary>
    public static void Fill(GameScene game, int count, HeadlessSession session, IReadOnlyList<Vector3>? points = null) =>
        Fill(game, count, session.Frames, points);

    public static void Fill(GameScene game, int count, Action<int> frames, IReadOnlyList<Vector3>? points = null)
    {
        var manager = game.GetEnemyManager()!;
        var holder = new SceneObject("BenchCrowd");
        holder.SetActive(false);
        var trigger = holder.AddComponent<AutoEnemySpawnTrigger>();
        for (var i = 0; i < 8; i++)
        {
            var name = $"BenchCrowd_P{i}";
            var marker = new SceneObject(name);
            marker.Transform.Position = points is { Count: > 0 } ? points[i % points.Count] : new Vector3(i % 2 == 0 ? -6f : 6f, 0f, 30f + 2f * i);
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
        for (var i = 0; i < 600 && game.GetAllEnemiesCount() < count; i++) frames(1);
    }
}
