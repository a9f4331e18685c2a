using System.Diagnostics;

namespace Engine;

/// <summary>Runs the loop without a window, a GPU or a sound device: tests, CI and benchmarks.</summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly Stopwatch _clock = new();

    public string Name => "headless";
    public bool HasWindow => false;
    public bool CloseRequested => false;
    public double RealTime => _clock.Elapsed.TotalSeconds;
    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;
    public IGraphicsDevice GraphicsDevice => NullGraphicsDevice.Instance;
    public IUiPainter? UiPainter => null;
    public IInputDevice InputDevice { get; } = new NullInputDevice();

    public IAudioOutput OpenAudio() => new SilentAudioOutput();

    public void Open(WindowSettings settings)
    {
        ScreenWidth = settings.Width;
        ScreenHeight = settings.Height;
        _clock.Restart();
    }

    /// <summary>Stands in for the player resizing the window: frames from the next one on see the new size.</summary>
    public void Resize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void BeginFrame()
    {
    }

    public void Render(RenderContext context)
    {
    }

    public bool SaveScreenshot(string path)
    {
        Log.Warning($"Headless run: no screenshot written to '{path}'.");
        return false;
    }

    public void EndFrame(int targetFrameRate)
    {
    }

    public void Dispose()
    {
    }
}
