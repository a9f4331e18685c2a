using Engine;
using Engine.Physics;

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
            var levelScene = options.Scene ?? DataCenter.CheckpointDataManager.GetScene(DataCenter.CheckpointDataManager.GetCheckpointData(level)?.SceneID ?? -1);
            if (levelScene is null) return null;
            return (levelScene, level);
        }
        if (options.Scene is { } named && IsLevelScene(named)) return (named, null);
        return null;
    }

    /// <summary>A scene the level table or the bundle table names.</summary>
    public static bool IsLevelScene(string scene) =>
        AssetBundleManager.SceneName2BundleName(scene).Length > 0 ||
        DataCenter.CheckpointDataManager.GetCheckpointScene().Exists(s => s.Scene == scene);

    public static int Run(CommandLine options)
    {
        var dataDirectory = DataFolder.Resolve(options.DataDirectory);
        Directory.CreateDirectory(dataDirectory);
        Log.OpenFile(Path.Combine(dataDirectory, "grimhold.log"));
        Preferences.Open(Path.Combine(dataDirectory, "preferences.json"));

        IBackend backend = options.Headless ? new HeadlessBackend() : new RaylibBackend();
        using var loop = new EngineLoop(backend, new EngineOptions
        {
            Headless = options.Headless,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            DataDirectory = dataDirectory,
            Seed = options.Seed,
            FixedFrameSeconds = options.FixedDeltaSeconds,
        });

        PhysicsSystems.Install(loop);

        Console.CancelKeyPress += (_, e) =>
        {
            // Let the loop finish its frame and run the quit hooks instead of dying mid-write.
            e.Cancel = true;
            loop.RequestQuit();
        };

        loop.Open();
        if (!InputReplay.Configure(loop, options))
        {
            loop.Shutdown();
            return 2;
        }
        Ui.Install(loop);
        var scene = options.Scene ?? DefaultScene;
        if (DirectLevelStart(options) is { } direct)
        {
            // A level starts like a player's: through the normal start-up and the loading page.
            StartMainSecen.DirectStart = direct;
            scene = DefaultScene;
        }
        if (!Scenes.Load(scene))
        {
            Log.Error($"Cannot start: scene \"{scene}\" could not be loaded.");
            loop.Shutdown();
            return 1;
        }
        if (options.Page is { } page) DeveloperPageOpener.Install(page);
        Log.Debug($"Started scene \"{scene}\" on the {backend.Name} backend.");
        var status = loop.Run();
        Log.CloseFile();
        return status;
    }
}
