using Engine;
using Engine.Physics;
using Engine.Raylib;

namespace Grimhold;

/// <summary>Builds the engine for the chosen options, opens the first scene and runs the loop.</summary>
public static class GameHost
{
    /// <summary>The scene started when no other start-up exists yet.</summary>
    public const string DefaultScene = "start";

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
            WindowWidth = options.Window?.Width ?? 1280,
            WindowHeight = options.Window?.Height ?? 720,
        }, [new PhysicsModule(), new UiModule()]);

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
        var scene = options.Scene ?? DefaultScene;
        if (StartupContent.Check(scene) is { } fault)
        {
            ContentErrorScreen.Show(fault);
            loop.Run();
            Log.CloseFile();
            return 1;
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
