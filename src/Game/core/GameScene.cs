using System.Diagnostics.CodeAnalysis;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The running level: finds the level's scene components, shows the in-level page, creates the player and
/// the enemy pools, asks the scene loader to stream the level and, from the hand-over on, steps player,
/// spawners, cannon, enemies and missions once per frame. Kills, bombs and targets:
/// GameScene.Enemies.cs and GameScene.Bombs.cs; modes, cannon, result and revive: GameScene.Modes.cs; camera
/// and page services: GameScene.Services.cs.
/// </summary>
public sealed partial class GameScene : IGameSceneControl, IWeaponLevel, IDisposable
{
    public const string MissionPathResource = "MissionItems/MissionPathManager";
    public const string EnemyPoolFolder = "Prefabs/zombies/";
    public const int EnemyKindCount = 16;
    /// <summary>How quickly the black cover lifts when a level cannot start.</summary>
    public const float AbortFadeSeconds = 0.3f;

    /// <summary>How the level's player is made; tests and the player's own module replace it.</summary>
    public static Func<ILevelPlayer> PlayerFactory { get; set; } = () => new Player();

    private ILevelPlayer? player;
    private EnemyTarget? enemyTarget;
    private EnemyTarget? defaultTarget;
    private ILevelCamera? camera;
    private Dictionary<string, ILevelEnemy> enemyList = [];
    private readonly List<string> enemySnapshot = [];
    private bool startLogic;
    private ObjectPool hitBloodObjectPool = new();
    private AsyncPool?[]? enemyObjectPool = new AsyncPool?[EnemyKindCount];
    private ObjectPool?[]? limbsPool = new ObjectPool?[3];
    private PlayingState playingState = PlayingState.Changing;
    private int enemyID;
    private EnemySpawnManager? enemyManager;
    private SceneLoader? sLoader;
    private int selectedLevel;
    private GamePlotManager? plotManager;
    private SceneMissions? missions;
    private IGameUIControl? gameUI;
    private readonly List<ILevelEnemy> sceneSpawnedEnemy = [];
    private ILevelCannon? cannon;
    private float continuousKillTime;
    private int continousKillNum;
    private float bulletTimeDuration;
    private GamePlayingMode playingMode = GamePlayingMode.Normal;
    private GameControlMode controlMode = GameControlMode.AUTOFIRE;
    private MissionPath? missionPath;
    private int playerKill;
    private int playerHeadShot;
    private readonly List<BreakAble> allBossOilDrums = [];
    private readonly List<BreakAble> allBreakAbleDrums = [];

    private AvatarType avatarType;
    private PlayerPose playerPose = PlayerPose.FREE;
    private Transform? spawnPoint;
    private PlayerSnipePoint? snipePoint;
    private CheckpointData? checkpoint;
    private bool resultLogged;
    private bool lossReported;

    public int reviveCount;

    public GamePlayingMode PlayingMode { get => playingMode; set => playingMode = value; }

    public GameControlMode ControlMode
    {
        get => controlMode;
        set
        {
            controlMode = value;
            gameUI?.SetGameControlMode(value);
        }
    }

    public SceneLoader? sceneLoader => sLoader;
    public GamePlotManager? gamePlotManager => plotManager;
    public SceneMissions? sceneMissions => missions;
    public IGameUIControl? GameUI => gameUI;
    public int SelectedLevel => selectedLevel;
    public EnemyTarget? DefaultTarget => defaultTarget;
    public EnemyTarget? EnemyTarget => enemyTarget;
    public int PlayerKill => playerKill;
    public int PlayerHeadShot => playerHeadShot;
    public int EnemyID => enemyID;
    public ILevelCannon? ControlledCannon { set => cannon = value; }
    public bool IsInBulletTime => bulletTimeDuration > 0f;
    public float BulletTimeDuration => bulletTimeDuration;
    public int ContinousKillNum => continousKillNum;
    public bool StartLogic => startLogic;
    public bool IsDisposed { get; private set; }
    public int EndLessTotalScore { get; set; }
    public List<BreakAble> AllBossOilDrums => allBossOilDrums;
    public List<BreakAble> AllBreakAbleDrums => allBreakAbleDrums;
    public CheckpointData? Checkpoint => checkpoint;

    public EnemySpawnManager? GetEnemyManager() => enemyManager;
    public Engine.Transform? SpawnManagerTransform => enemyManager.IsAlive() ? enemyManager!.Transform : null;
    public Dictionary<string, ILevelEnemy> GetEnemies() => enemyList;
    public ILevelPlayer? GetPlayer() => player;
    public ILevelCamera? GetCamera() => camera;
    public MissionPath? GetMissionPath() => missionPath;
    public SceneMissions? GetSceneMissionMgr() => missions;
    public bool GetGamePlotState() => plotManager?.isPlot() ?? false;

    /// <summary>The state the level was in when it was last paused; continuing returns to it.</summary>
    public PlayingState StateBeforePause { get; private set; } = PlayingState.GamePlaying;

    public PlayingState PlayingState
    {
        get => playingState;
        set
        {
            var previous = playingState;
            playingState = value;
            if (value == PlayingState.GamePause && previous != PlayingState.GamePause) StateBeforePause = previous;
            switch (value)
            {
                case PlayingState.GamePlaying:
                    if (playingMode == GamePlayingMode.SnipeMode) UnFreezeAllEnemies();
                    else ResumeAllEnemy();
                    player?.Resume();
                    enemyTarget?.DoResume();
                    break;
                case PlayingState.GameWin or PlayingState.GameLose or PlayingState.GamePause or PlayingState.GamePlot:
                    if (playingMode == GamePlayingMode.SnipeMode) FreezeAllEnemies();
                    else StopAllEnemy();
                    player?.Pause();
                    enemyTarget?.DoPause();
                    break;
            }
            if (value != previous && value is PlayingState.GameWin or PlayingState.GameLose) LogResult(value == PlayingState.GameWin ? "win" : "lose");
        }
    }

    public void Init()
    {
        Singleton<UiManager>.Instance?.SetUIEnable(false);
        if (!TryCreateSceneData(out var problem) || !TryFindSpawnPoint(out problem))
        {
            AbortLevel(problem);
            return;
        }
        playingMode = playerPose != PlayerPose.FREE ? GamePlayingMode.SnipeMode : GamePlayingMode.Normal;
        for (var i = 0; i < EnemyKindCount; i++)
        {
            var kind = ((EnemyType)i).ToString();
            enemyObjectPool![i] = AsyncPool.Init(kind, EnemyPoolFolder + kind);
        }
        player = PlayerFactory();
        defaultTarget = player;
        avatarType = PlayerDataManager.GetRole();
        enemyList = [];
        enemyID = 0;
        sLoader!.loadFailed = AbortLevel;
        sLoader.LoadSceneObjects(selectedLevel, OnLevelHandOver, Singleton<AssetBundleManager>.Instance?.CurSceneLoadFromAB ?? false);
    }

    /// <summary>The first half of the set-up: the level's components, its checkpoint and enemy column, the page.</summary>
    public void CreateSceneData()
    {
        if (!TryCreateSceneData(out var problem)) AbortLevel(problem);
    }

    private bool TryCreateSceneData([NotNullWhen(false)] out string? problem)
    {
        controlMode = (GameControlMode)(Singleton<GlobalData>.Instance?.ShootingMode ?? 0);
        if (Assets.Load<SceneObject>(MissionPathResource) is { } pathTemplate)
        {
            missionPath = SceneObject.Clone(pathTemplate).GetComponent<MissionPath>();
        }
        sLoader = Scenes.FindFirst<SceneLoader>();
        plotManager = Scenes.FindFirst<GamePlotManager>();
        missions = Scenes.FindFirst<SceneMissions>();
        enemyManager = Scenes.FindFirst<EnemySpawnManager>();
        camera = Scenes.FindFirst<ILevelCamera>();
        problem = MissingComponent();
        if (problem is not null) return false;

        var selected = CheckpointDataManager.SelectCheckpoint;
        if (selected.SceneID == -1 && selected.ID == -1)
        {
            Log.Error("未检测到选择的关卡，未从UI进入游戏");
            var bySceneId = CheckpointDataManager.GetCheckPointDataBySceneID(sLoader!.curLevelIndex);
            if (bySceneId is null)
            {
                problem = $"no level of the table has scene id {sLoader.curLevelIndex}";
                return false;
            }
            CheckpointDataManager.SelectCheckpoint = bySceneId;
            selected = bySceneId;
        }
        checkpoint = selected;
        selectedLevel = selected.SceneID;
        ChooseEnemyColumn(selected);
        reviveCount = 0;
        gameUI = Singleton<UiManager>.Instance?.ShowPage<InGamePage>(PageName.InGamePage);
        gameUI?.SetGameControlMode(controlMode);
        return true;
    }

    /// <summary>
    /// The enemy stat column of the level by its kind: gold and random levels take the column one or two
    /// main-line levels back, endless and racing ones the current main-line level's.
    /// </summary>
    public static void ChooseEnemyColumn(CheckpointData level) => EnemyDataManager.InitEnemyDataByCheckpoint(level);

    private string? MissingComponent()
    {
        if (sLoader is null) return "the scene has no SceneLoader";
        if (plotManager is null) return "the scene has no GamePlotManager";
        if (missions is null) return "the scene has no SceneMissions";
        if (enemyManager is null) return "the scene has no EnemySpawnManager";
        if (camera is null) return "the scene has no level camera";
        if (missionPath is null) return $"the resource \"{MissionPathResource}\" has no MissionPath";
        return null;
    }

    private bool TryFindSpawnPoint([NotNullWhen(false)] out string? problem)
    {
        spawnPoint = sLoader!.GetPlayerSpawnPoint(selectedLevel);
        if (spawnPoint is null)
        {
            problem = $"no player spawn point is enabled for scene id {selectedLevel}";
            return false;
        }
        problem = null;
        snipePoint = spawnPoint.Owner.GetComponent<PlayerSnipePoint>();
        playerPose = snipePoint?.playerPose ?? PlayerPose.FREE;
        return true;
    }

    /// <summary>The hand-over from the scene loader: the player, camera, page and mission links, the music, then the frame step.</summary>
    private void OnLevelHandOver()
    {
        if (IsDisposed) return;
        player!.Init(avatarType, playerPose, spawnPoint!);
        camera!.Init(snipePoint);
        if (gameUI is not null) gameUI.SetInstantiatedInterface(this, player);
        missionPath?.Init(player.playerTransform);
        missions!.SetLevel(this);
        if (playerPose != PlayerPose.FREE) camera.SetFollowSnipe();
        if (playingMode == GamePlayingMode.SnipeMode) gameUI?.SetUIDisplayMode(GamePlayingMode.SnipeMode);
        if (Singleton<GameAudioManager>.Instance is { } audio)
        {
            var music = playingMode == GamePlayingMode.SnipeMode ? audio.SnipeBG : audio.GameBgm;
            if (music is not null) audio.PlayMusic(music);
        }
        // The drop generator times boss hits from the first frame of play; the prop keys need their manager.
        _ = Singleton<DropItemManager>.Instance;
        if (GamePropManager.DeveloperKeys) _ = Singleton<GamePropManager>.Instance;
        startLogic = true;
        // The load's garbage goes now, behind the black opening, instead of as a pause in play, and the memory it
        // held goes back to the system.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var assemblyMs = (int)System.Math.Round((sLoader?.scenePrefab?.AssemblyWorkSeconds ?? 0) * 1000);
        Log.Debug($"level ready: scene={Scenes.ActiveName} level={checkpoint?.ID ?? -1} assembly_ms={assemblyMs}");
        FrameStats.MarkSteady("the level hand-over");
    }

    /// <summary>Called when the opening fade starts: the sniper camera intro for the player's pose.</summary>
    public void OnSceneSplashFadeOut() => player?.DoSnipeCameraAction();

    public void DoLogic(float deltaTime)
    {
        if (!startLogic) return;
        player?.DoLogic(deltaTime);
        enemyManager?.DoLogic(deltaTime);
        cannon?.DoLogic(deltaTime);
        // A snapshot: an enemy's step may add or remove enemies. Kept between frames so a frame allocates nothing.
        enemySnapshot.Clear();
        enemySnapshot.AddRange(enemyList.Keys);
        foreach (var key in enemySnapshot)
        {
            if (enemyList.TryGetValue(key, out var enemy)) enemy.DoLogic(deltaTime);
        }
        hitBloodObjectPool.AutoDestruct();
        DestructContinousKill(deltaTime);
        DestructBulletTime(deltaTime);
        if (limbsPool is not null)
        {
            foreach (var pool in limbsPool) pool?.AutoDestruct();
        }
        missions?.DoLogic(deltaTime);
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (!resultLogged) LogResult("quit");
        // A plot may have stopped time; the next scene starts with it running.
        GameTime.Scale = 1f;
        // A mission manager that outlives this level (its scene kept) must not report to it any more.
        if (missions.IsAlive() && missions!.Level == this) missions.SetLevel(null);
        enemyList.Clear();
        allBossOilDrums.Clear();
        sceneSpawnedEnemy.Clear();
        allBreakAbleDrums.Clear();
        enemyObjectPool = null;
        limbsPool = null;
        if (Singleton<UiManager>.Instance is { } ui)
        {
            // A level left before its opening finished would otherwise leave the menus without input.
            ui.SetUIEnable(true);
            // Every level runs on a freshly built in-level page.
            if (ui.GetPage(PageName.InGamePage) is not null) ui.RemovePage(PageName.InGamePage);
        }
    }

    /// <summary>
    /// A level that cannot be set up or assembled says why, gives input back, clears the fade and returns to
    /// the menus instead of leaving the player behind a black screen.
    /// </summary>
    public void AbortLevel(string reason)
    {
        if (IsDisposed || aborted) return;
        aborted = true;
        Log.Error($"The level cannot start: {reason}. Back to the menus.");
        startLogic = false;
        playingState = PlayingState.GameQuit;
        var ui = Singleton<UiManager>.Instance;
        ui?.SetUIEnable(true);
        FadeAnimationScript.GetInstance()?.FadeOutBlack(AbortFadeSeconds, null);
        ui?.ShowLoadingPage(StartMainSecen.MenuScene, PageName.MainPage);
    }

    private bool aborted;

    public bool Aborted => aborted;

    private void LogResult(string result)
    {
        resultLogged = true;
        Log.Debug($"level result: {result} level={checkpoint?.ID ?? -1}");
    }
}
