namespace Engine;

/// <summary>
/// The main loop. Each frame: poll input, fixed steps, starts and the per-frame step, routines and delayed
/// calls, pending loads, animation, late step, IK, render, end-of-frame routines, destroys, preference flush.
/// </summary>
public sealed class EngineLoop : IDisposable
{
    private readonly List<ILoopSystem> _systems = [];
    private readonly IEngineModule[] _modules;
    private double _lastRealTime;
    private double _lastDrawnRealTime = double.NegativeInfinity;
    private float _fixedAccumulator;
    private bool _quitRequested;
    private bool _opened;
    private bool _installed;

    /// <param name="modules">Installed when the loop opens, after the standard ones (particles, input, sound,
    /// tweens, animation, screen overlay), in this order: physics, the interface, ...</param>
    public EngineLoop(IBackend backend, EngineOptions options, IReadOnlyList<IEngineModule>? modules = null)
    {
        Backend = backend;
        Options = options;
        Current = this;
        _modules = [.. StandardModules.Create(), .. modules ?? []];
    }

    public static EngineLoop? Current { get; private set; }

    public IBackend Backend { get; }
    public EngineOptions Options { get; }
    public RenderContext RenderContext { get; } = new();

    /// <summary>Called when the run ends, before quit hooks (the game stops its services here).</summary>
    public event Action? Quitting;

    public bool QuitRequested => _quitRequested || Backend.CloseRequested;

    public int UnhandledErrors => World.UnhandledErrors;

    /// <summary>Adds a system (modules call this while installing); equal phase and order run in the order added.</summary>
    public void AddSystem(ILoopSystem system)
    {
        var index = _systems.Count;
        while (index > 0 && Runs(system).CompareTo(Runs(_systems[index - 1])) < 0) index--;
        _systems.Insert(index, system);
    }

    private static (LoopPhase, int) Runs(ILoopSystem system) => (system.Phase, system.Order);

    public T? GetSystem<T>() where T : class, ILoopSystem => _systems.OfType<T>().FirstOrDefault();

    public void RequestQuit() => _quitRequested = true;

    /// <summary>
    /// Resets the world, opens the backend and installs the modules (once per loop); the first scene is empty
    /// until one is loaded.
    /// </summary>
    public void Open()
    {
        if (_opened) return;
        _opened = true;
        World.Reset();
        GameTime.Reset();
        PendingOperations.Clear();
        Camera.ResetAll();
        Renderer.ResetAll();
        Light.ResetAll();
        LightmapSettings.Lightmaps.Clear();
        if (Options.Seed is { } seed) GameRandom.Seed(seed);
        Backend.Open(new WindowSettings(Options.Title, Options.WindowWidth, Options.WindowHeight));
        Graphics.Device = Backend.GraphicsDevice;
        if (!_installed)
        {
            _installed = true;
            foreach (var module in _modules) module.Install(this);
        }
        Camera.ScreenWidth = Backend.ScreenWidth;
        Camera.ScreenHeight = Backend.ScreenHeight;
        _lastRealTime = Backend.RealTime;
        Scenes.Switching += FlushBeforeSwitch;
        Scenes.Loaded += ApplySceneLightmaps;
    }

    private static void FlushBeforeSwitch(string scene) => Preferences.Flush();

    private static void ApplySceneLightmaps(Scene scene) => LightmapSettings.LoadFrom(Scenes.Settings);

    /// <summary>
    /// Runs until quit (or <see cref="EngineOptions.Frames"/>); returns the process exit status: 1 after an
    /// unhandled error, a failed save or a screenshot that could not be written, else 0.
    /// </summary>
    public int Run()
    {
        Open();
        var screenshotFailed = false;
        while (!QuitRequested)
        {
            RunFrame();
            if (Options.Frames is { } frames && GameTime.FrameCount >= frames)
            {
                if (Options.ScreenshotPath is { } path) screenshotFailed = !Backend.SaveScreenshot(path);
                break;
            }
        }
        Shutdown();
        return World.UnhandledErrors == 0 && !Preferences.LastSaveFailed && !screenshotFailed ? 0 : 1;
    }

    public void RunFrame()
    {
        Backend.BeginFrame();
        Camera.ScreenWidth = Backend.ScreenWidth;
        Camera.ScreenHeight = Backend.ScreenHeight;
        var now = Backend.RealTime;
        var realDelta = Options.FixedFrameSeconds ?? (float)(now - _lastRealTime);
        _lastRealTime = now;
        GameTime.BeginFrame(realDelta, (float)now);

        RunSystems(LoopPhase.Input);
        RunFixedSteps();

        World.RunPendingStarts();
        World.RunHook(ComponentHooks.Step);
        World.Routines.Resume(endOfFrame: false);
        World.DelayedCalls.Run();
        PendingOperations.Tick(settle: Options.SettlePendingWork);
        World.RunPendingStarts();

        RunSystems(LoopPhase.AfterStep);
        World.RunHook(ComponentHooks.LateStep);
        RunSystems(LoopPhase.AfterLateStep);

        RunSystems(LoopPhase.BeforeRender);
        CollectCameras(RenderContext.Cameras);
        RenderContext.Settings = Scenes.Settings;
        if (Draws(now))
        {
            Backend.Render(RenderContext);
            _lastDrawnRealTime = Backend.RealTime;
        }
        World.RunHook(ComponentHooks.AfterRender);
        RenderContext.Debug.Clear();

        World.Routines.Resume(endOfFrame: true);
        RunSystems(LoopPhase.EndOfFrame);
        World.ProcessDestroys();
        Preferences.Tick();
        Backend.EndFrame(HurriesLoading ? 0 : GameTime.TargetFrameRate);
    }

    /// <summary>
    /// A window under a fixed clock while only a load's progress shows: its frames run as fast as their steps, since
    /// the load's pauses are counted in frames, and the screen is drawn at most at the target rate of real time.
    /// Otherwise a load would last as long as drawing its frames, which a software renderer makes the larger part.
    /// </summary>
    private bool HurriesLoading => GameTime.Loading && Options.FixedFrameSeconds is not null && Backend.HasWindow;

    private bool Draws(double now)
    {
        if (!HurriesLoading) return true;
        // The last frame of a bounded run is always drawn: its screenshot shows it.
        if (Options.Frames is { } frames && GameTime.FrameCount >= frames) return true;
        return now - _lastDrawnRealTime >= 1.0 / Math.Max(1, GameTime.TargetFrameRate);
    }

    /// <summary>Quit hooks, the world destroyed, preference flush, backend close. Safe to call twice.</summary>
    public void Shutdown()
    {
        if (!_opened) return;
        _opened = false;
        Scenes.Switching -= FlushBeforeSwitch;
        Scenes.Loaded -= ApplySceneLightmaps;
        Quitting?.Invoke();
        World.Quit();
        // The run's objects end with it: their destroy hooks run in this run (its log, its preferences), and
        // nothing of this world answers as alive to whatever runs next in the process.
        World.TearDown();
        Preferences.Flush();
        if (Graphics.Device == Backend.GraphicsDevice) Graphics.Device = NullGraphicsDevice.Instance;
        Backend.Dispose();
    }

    public void Dispose()
    {
        Shutdown();
        if (Current == this) Current = null;
    }

    /// <summary>The enabled cameras in depth order (stable for equal depths), without allocating per frame.</summary>
    private static void CollectCameras(List<Camera> cameras)
    {
        cameras.Clear();
        var all = Camera.All;
        for (var i = 0; i < all.Count; i++)
        {
            var camera = all[i];
            if (!camera.IsActiveAndEnabled) continue;
            var index = cameras.Count;
            while (index > 0 && cameras[index - 1].Depth > camera.Depth) index--;
            cameras.Insert(index, camera);
        }
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += GameTime.Delta;
        var fixedDelta = GameTime.FixedDelta;
        if (fixedDelta <= 0f)
        {
            GameTime.FixedStepFraction = 0f;
            return;
        }
        // A step is taken when the accumulator reaches the step, within rounding of repeated float sums.
        while (_fixedAccumulator >= fixedDelta - 1e-5f)
        {
            _fixedAccumulator -= fixedDelta;
            GameTime.InFixedStep = true;
            try
            {
                World.RunHook(ComponentHooks.FixedStep);
                RunSystems(LoopPhase.FixedStep);
            }
            finally
            {
                GameTime.InFixedStep = false;
            }
        }
        GameTime.FixedStepFraction = Math.Clamp(_fixedAccumulator / fixedDelta, 0f, 1f);
    }

    private void RunSystems(LoopPhase phase)
    {
        foreach (var system in _systems)
        {
            if (system.Phase != phase) continue;
            try
            {
                system.Run();
            }
            catch (Exception e)
            {
                World.ReportSystemError(system.GetType().Name, phase.ToString(), e);
            }
        }
    }
}
