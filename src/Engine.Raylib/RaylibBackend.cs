using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>A native window drawn with Raylib, with its keyboard, mouse and sound device.</summary>
public sealed class RaylibBackend : IBackend
{
    private readonly bool _vsync;
    private RaylibPrimitives? _primitives;
    private RaylibGraphicsDevice? _device;
    private RaylibUiPainter? _painter;
    private RaylibInputDevice? _input;
    private bool _open;

    /// <param name="vsync">Off for measurements: frames then run as fast as they can be drawn.</param>
    public RaylibBackend(bool vsync = true) => _vsync = vsync;

    public string Name => "raylib";
    public bool HasWindow => true;
    public bool CloseRequested => _open && WindowShouldClose();
    public double RealTime => _open ? GetTime() : 0;
    public int ScreenWidth => _open ? GetScreenWidth() : 1280;
    public int ScreenHeight => _open ? GetScreenHeight() : 720;

    public IGraphicsDevice GraphicsDevice => _device ?? (IGraphicsDevice)NullGraphicsDevice.Instance;

    public IUiPainter? UiPainter => _device is null ? null : _painter ??= new RaylibUiPainter(_device);

    public IInputDevice InputDevice => _input ??= new RaylibInputDevice();

    public IAudioOutput OpenAudio() => RaylibAudioOutput.TryOpen() ?? (IAudioOutput)new SilentAudioOutput();

    /// <summary>
    /// Ends the process when the window library fails part-way through opening and cannot be returned to;
    /// the default logs the reason and exits with status 1.
    /// </summary>
    public Action<WindowUnavailableException> WindowLost { get; init; } = e =>
    {
        Log.Error($"No window: {e.Message}");
        Environment.Exit(1);
    };

    /// <summary>Draw calls of the last frame (mesh parts and effect batches).</summary>
    public int DrawCalls => _device?.DrawCalls ?? 0;

    /// <exception cref="WindowUnavailableException">No display, or the display refused the window.</exception>
    public void Open(WindowSettings settings)
    {
        using var probe = DisplayProbe.Open();
        if (probe.Problem is { } missing) throw new WindowUnavailableException(missing);
        // Multisampled edges where a GPU draws them. On a renderer that runs on the processor they more than
        // doubled the cost of a frame and held four samples of colour and depth per pixel (28 MB at 1280x720).
        var flags = probe.HasGpu ? ConfigFlags.Msaa4xHint : 0;
        if (_vsync) flags |= ConfigFlags.VSyncHint;
        if (settings.Resizable) flags |= ConfigFlags.ResizableWindow;
        // The display can still go away between the check and the library's own connection (a virtual
        // screen shared by parallel runs); the library then crashes inside InitWindow, so the run ends here.
        using (RaylibTrace.Quietly(reason => WindowLost(new WindowUnavailableException($"the display refused the window ({reason})"))))
        {
            SetConfigFlags(flags);
            InitWindow(settings.Width, settings.Height, settings.Title);
        }
        // Nothing else may touch the library after a failed start: its drawing calls would crash the process.
        if (!IsWindowReady())
        {
            throw new WindowUnavailableException($"the display refused the window ({RaylibTrace.LastWarning ?? "no reason given"})");
        }
        // Esc is the game's back key, not a way to close the window.
        SetExitKey(KeyboardKey.Null);
        _open = true;
        _primitives = new RaylibPrimitives();
        _device = new RaylibGraphicsDevice(_primitives);
    }

    public void BeginFrame()
    {
        PollInputEvents();
    }

    public void Render(RenderContext context)
    {
        BeginDrawing();
        _device!.RenderFrame(context);
        EndDrawing();

    }

    public bool SaveScreenshot(string path)
    {
        if (!_open) return false;
        var image = LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            bool saved;
            using (RaylibTrace.Quietly()) saved = ExportImage(image, full);
            if (!saved) Log.Error($"Screenshot could not be written to '{full}' ({RaylibTrace.LastWarning ?? "no reason given"}).");
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot could not be written to '{full}': {e.Message}");
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void EndFrame(int targetFrameRate)
    {
        // The rate holds the next frame's present; so does the display's refresh when vsync is on.
        SetTargetFPS(targetFrameRate);
        if (!_vsync) return;
        var waiting = targetFrameRate > 0;
        if (waiting == IsWindowState(ConfigFlags.VSyncHint)) return;
        if (waiting) SetWindowState(ConfigFlags.VSyncHint);
        else ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void Dispose()
    {
        if (!_open) return;
        _painter?.Dispose();
        _painter = null;
        _device?.Dispose();
        _device = null;
        _primitives?.Dispose();
        _open = false;
        CloseWindow();
    }
}
