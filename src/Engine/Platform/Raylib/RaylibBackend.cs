using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine;

/// <summary>A native window drawn with Raylib.</summary>
public sealed class RaylibBackend : IBackend
{
    private RaylibPrimitives? _primitives;
    private bool _open;

    public string Name => "raylib";
    public bool HasWindow => true;
    public bool CloseRequested => _open && WindowShouldClose();
    public double RealTime => _open ? GetTime() : 0;
    public int ScreenWidth => _open ? GetScreenWidth() : 1280;
    public int ScreenHeight => _open ? GetScreenHeight() : 720;

    public void Open(WindowSettings settings)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint;
        if (settings.Resizable) flags |= ConfigFlags.ResizableWindow;
        SetConfigFlags(flags);
        InitWindow(settings.Width, settings.Height, settings.Title);
        // Esc is the game's back key, not a way to close the window.
        SetExitKey(KeyboardKey.Null);
        _open = true;
        _primitives = new RaylibPrimitives();
    }

    public void BeginFrame()
    {
        PollInputEvents();
    }

    public void Render(RenderContext context)
    {
        BeginDrawing();
        if (context.Cameras.Count == 0) ClearBackground(Raylib_cs.Color.Black);
        foreach (var camera in context.Cameras)
        {
            if (camera.ClearFlags == CameraClear.SolidColor || camera.ClearFlags == CameraClear.Skybox)
            {
                ClearBackground(RaylibConvert.Color(camera.ClearColor));
            }
            BeginMode3D(RaylibConvert.Camera(camera));
            _primitives!.Draw(context.Debug);
            EndMode3D();
        }
        foreach (var overlay in context.Overlay) overlay();
        RaylibPrimitives.DrawTexts(context.Debug);
        EndDrawing();
    }

    public bool SaveScreenshot(string path)
    {
        if (!_open) return false;
        var image = LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var saved = ExportImage(image, full);
            if (!saved) Log.Error($"Screenshot could not be written to '{full}'.");
            return saved;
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
        _primitives?.Dispose();
        _open = false;
        CloseWindow();
    }
}
