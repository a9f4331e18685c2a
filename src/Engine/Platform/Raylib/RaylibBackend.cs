using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine;

/// <summary>A native window drawn with Raylib; its graphics device serves <see cref="Graphics"/> while it is open.</summary>
public sealed partial class RaylibBackend : IBackend
{
    private readonly bool _vsync;
    private RaylibPrimitives? _primitives;
    private RaylibGraphicsDevice? _device;
    private bool _open;

    /// <param name="vsync">Off for measurements: frames then run as fast as they can be drawn.</param>
    public RaylibBackend(bool vsync = true) => _vsync = vsync;

    public string Name => "raylib";
    public bool HasWindow => true;
    public bool CloseRequested => _open && WindowShouldClose();
    public double RealTime => _open ? GetTime() : 0;
    public int ScreenWidth => _open ? GetScreenWidth() : 1280;
    public int ScreenHeight => _open ? GetScreenHeight() : 720;

    /// <summary>Draw calls of the last frame (mesh parts and effect batches).</summary>
    public int DrawCalls => _device?.DrawCalls ?? 0;

    /// <exception cref="WindowUnavailableException">No display, or the display refused the window.</exception>
    public void Open(WindowSettings settings)
    {
        if (DisplayProbe.Problem() is { } missing) throw new WindowUnavailableException(missing);
        var flags = ConfigFlags.Msaa4xHint;
        if (_vsync) flags |= ConfigFlags.VSyncHint;
        if (settings.Resizable) flags |= ConfigFlags.ResizableWindow;
        using (RaylibTrace.Quietly())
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
        Graphics.Device = _device;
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
        SetTargetFPS(targetFrameRate);
    }

    public void Dispose()
    {
        if (!_open) return;
        if (Graphics.Device == _device) Graphics.Device = NullGraphicsDevice.Instance;
        _device?.Dispose();
        _primitives?.Dispose();
        _open = false;
        CloseWindow();
    }
}
