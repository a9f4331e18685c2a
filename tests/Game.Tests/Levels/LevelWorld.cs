using System.Numerics;
using DataCenter;
using Engine;
using Grimhold.Tests.Ui;

namespace Grimhold.Tests.Levels;

/// <summary>
/// A headless world with a small level scene built in code: a loader streaming registered pieces, spawn
/// points, plots, missions, a spawn manager and a camera double; the player is a <see cref="FakePlayer"/>.
/// </summary>
public sealed class LevelWorld : IDisposable
{
    public const string PieceFolder = "TestLevelPieces";
    private readonly Func<ILevelPlayer> _previousFactory = GameScene.PlayerFactory;

    /// <param name="physics">Also step physics, for rays and triggers among the level's objects.</param>
    public LevelWorld(bool physics = false)
    {
        Pages = new PagesWorld(physics);
        GameScene.PlayerFactory = () => Player = new FakePlayer(Order);
    }

    public PagesWorld Pages { get; }
    public HeadlessSession Session => Pages.Session;
    public List<string> Order { get; } = [];
    public FakePlayer? Player { get; private set; }
    public FakeCamera Camera { get; private set; } = null!;
    public SceneLoader Loader { get; private set; } = null!;
    public ScenePrefabs Prefabs { get; private set; } = null!;
    public PlayerSpawnScript Spawns { get; private set; } = null!;
    public GamePlotManager Plots { get; private set; } = null!;
    public SceneMissions Missions { get; private set; } = null!;
    public GameScene Scene => GameApp.GetInstance().GetGameScene()!;

    /// <summary>Registers a piece template under the test folder.</summary>
    public static void RegisterPiece(string name)
    {
        var json = $$"""{"name": "{{name}}", "components": [{"type": "MeshFilter", "SharedMesh": "Meshes/Cube"}, {"type": "MeshRenderer"}]}""";
        Assets.Register(PieceFolder + "/" + name, ContentReader.ReadPrefab(json, name + ".json"));
    }

    public static BakedLightInfo Piece(string name, params int[] ids)
    {
        var info = new BakedLightInfo { childname = name };
        foreach (var id in ids) info.SetEnable(id);
        return info;
    }

    /// <summary>Builds the level scene: pieces, and one spawn point per entry (with a sniper pose when given).</summary>
    public void Build(IEnumerable<BakedLightInfo> pieces, params (int SceneId, PlayerPose Pose)[] spawns)
    {
        Scenes.CreateEmpty("TestLevel");
        new SceneObject("GameScript").AddComponent<GameScript>();
        Loader = new SceneObject("SceneLoader").AddComponent<SceneLoader>();
        Prefabs = new SceneObject("LevelPieces").AddComponent<ScenePrefabs>();
        Prefabs.scenePrefabPath = "Assets/Resources/" + PieceFolder;
        Prefabs.lightInfos = [.. pieces];
        Loader.scenePrefab = Prefabs;
        Spawns = new SceneObject("PlayerSpawn").AddComponent<PlayerSpawnScript>();
        foreach (var (id, pose) in spawns)
        {
            var point = new SceneObject($"Spawn_{id}");
            point.Transform.Position = new Vector3(id, 0, 0);
            if (pose != PlayerPose.FREE) point.AddComponent<PlayerSnipePoint>().playerPose = pose;
            var entry = new BindAbleObject(point);
            entry.SetEnable(id);
            Spawns.allPlayerSpawn.Add(entry);
        }
        Plots = new SceneObject("GamePlots").AddComponent<GamePlotManager>();
        Missions = new SceneObject("SceneMissions").AddComponent<SceneMissions>();
        new SceneObject("EnemySpawnManager").AddComponent<EnemySpawnManager>();
        Camera = new SceneObject("Camera").AddComponent<FakeCamera>();
    }

    /// <summary>The usual test level: one piece and one spawn point for scene id 1.</summary>
    public void BuildSimple(int sceneId = 1, PlayerPose pose = PlayerPose.FREE)
    {
        RegisterPiece("Floor");
        Build([Piece("Floor", sceneId)], (sceneId, pose));
    }

    /// <summary>Enters level <paramref name="levelId"/> of the table as the loading page does.</summary>
    public void Enter(int levelId)
    {
        CheckpointDataManager.SelectCheckpoint = CheckpointDataManager.GetCheckpointData(levelId)!;
        Scenes.FindFirst<GameScript>()!.DoLoadScene("TestLevel");
    }

    /// <summary>Steps until the level was handed over.</summary>
    public bool HandOver(float seconds = 4f) => Pages.StepUntil(() => GameApp.GetInstance().GetGameScene() is { StartLogic: true }, seconds);

    /// <summary>Level <paramref name="levelId"/> on the usual test level, entered and handed over.</summary>
    public void StartSimple(int levelId = 1, PlayerPose pose = PlayerPose.FREE)
    {
        BuildSimple(levelId, pose);
        Enter(levelId);
        Assert.True(HandOver(), $"level {levelId} was never handed over");
    }

    public void Dispose()
    {
        GameScene.PlayerFactory = _previousFactory;
        GameApp.GetInstance().ReleaseGameScene();
        Pages.Dispose();
    }
}
