using Engine;
using Engine.Physics;
using Engine.Raylib;

namespace Grimhold;

/// <summary>Builds the engine for the chosen options, opens the first scene and runs the loop.</summary>
public static class GameHost
{
    /// <summary>The scene started when no other start-up exists yet.</summary>
    public const string DefaultScene = "start";

    /// <summary>The level scene (and level) to enter directly, or null for an ordinary start.</summary>
    public static (string Scene, int? Level)? DirectLevelStart(CommandLine options)
    {
        if (options.Level is { } level)
        {
            if (options.Scene is { } chosen) return (chosen, level);
            // The map's own target: a race runs in the racing scene, every other level in its table scene.
            return DataCenter.CheckpointDataManager.GetCheckpointData(level) is { } data && LevelStart.TargetOf(data) is { } target
                ? (target.Scene, level)
                : null;
        }
        if (options.Scene is { } named && IsLevelScene(named)) return (named, null);
        return null;
    }

    /// <summary>A scene the level table or the bundle table names.</summary>
    public static bool IsLevelScene(string scene) =>
        AssetBundleManager.SceneName2BundleName(scene).Length > 0 ||
        DataCenter.CheckpointDataManager.GetCheckpointScene().Exists(s => s.Scene == scene);

    private static IEngineModule[] Modules(CommandLine options) => options.Stats
        ? [new PhysicsModule(), new UiModule(), new GameModule(), new FrameStatsModule()]
        : [new PhysicsModule(), new UiModule(), new GameModule()];

    /// <summary>Runs the game; the options have passed <see cref="LaunchChecks"/> and the data folder is prepared.</summary>
    public static int Run(CommandLine options)
    {
        var dataDirectory = DataFolder.Resolve(options.DataDirectory);
        Log.OpenFile(Path.Combine(dataDirectory, "grimhold.log"));
        Preferences.Open(Path.Combine(dataDirectory, "preferences.json"));
        // The managers cache tables and the profile: they must read this folder's, not what an earlier run in
        // this process loaded (or changed) before it. An earlier run's quit also left every manager answering null.
        DataCenter.DataManagers.UnloadAll();
        SingletonRegistry.ResetAll();

        IBackend backend = options.Headless ? new HeadlessBackend() : new RaylibBackend
        {
            WindowLost = e =>
            {
                ReportNoWindow(e);
                Preferences.Flush();
                Environment.Exit(ExitStatus.NoWindow);
            },
        };
        using var loop = new EngineLoop(backend, new EngineOptions
        {
            Title = "Grimhold",
            Headless = options.Headless,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            DataDirectory = dataDirectory,
            Seed = options.EffectiveSeed,
            FixedFrameSeconds = options.FixedDeltaSeconds,
            SettlePendingWork = options.FixedDeltaSeconds is not null,
            WindowWidth = options.Window?.Width ?? 1280,
            WindowHeight = options.Window?.Height ?? 720,
        }, Modules(options));

        DeveloperSpawnList.Zombies = options.Zombies ?? 0;
        DeveloperSpawnList.Kind = options.ZombieKind;
        DeveloperSpawnList.EliteKeys = options.EliteKeys;
        GamePropManager.DeveloperKeys = options.PropKeys;
        using var signals = new QuitSignals(loop);

        try
        {
            loop.Open();
        }
        catch (WindowUnavailableException e)
        {
            ReportNoWindow(e);
            loop.Shutdown();
            return ExitStatus.NoWindow;
        }
        if (!InputReplay.Configure(loop, options))
        {
            loop.Shutdown();
            return ExitStatus.Refused;
        }
        if (backend.HasWindow)
        {
            // The sprites are drawn on worker threads while the content is checked; the first frame takes them in.
            GameIconSprites.Register();
            Sprites.BuildInBackground();
        }
        var scene = options.Scene ?? DefaultScene;
        var fault = StartupContent.CheckTables();
        if (fault is null && DirectLevelStart(options) is { } direct)
        {
            // A level starts like a player's: through the normal start-up and the loading page.
            StartMainSecen.DirectStart = direct;
            scene = DefaultScene;
        }
        if ((fault ?? StartupContent.CheckFiles(scene, StartMainSecen.DirectStart?.Scene)) is { } damaged)
        {
            ContentErrorScreen.Show(damaged);
            loop.Run();
            Log.CloseFile();
            return ExitStatus.Failed;
        }
        if (!Scenes.Load(scene))
        {
            Log.Error($"Cannot start: scene \"{scene}\" could not be loaded.");
            loop.Shutdown();
            return ExitStatus.Failed;
        }
        if (options.Page is { } page) DeveloperPageOpener.Install(page);
        Log.Debug($"Started scene \"{scene}\" on the {backend.Name} backend.");
        var status = loop.Run();
        Log.CloseFile();
        return status;
    }

    private static void ReportNoWindow(WindowUnavailableException e)
    {
        Log.Debug($"No window: {e.Message}");
        Console.Error.WriteLine($"Grimhold: {e.Message}. To run without a window use --headless; " +
            "to play or take screenshots on a machine without a display, run under a virtual screen: xvfb-run -a ./play.sh");
    }
}
