namespace Engine;

/// <summary>
/// The one seam between the engine and the platform: window, frame pacing, drawing, input devices and sound.
/// The engine reaches the platform only through what the backend hands out here. The headless backend
/// touches no native library; the window backend lives in its own project.
/// </summary>
public interface IBackend : IDisposable
{
    string Name { get; }

    /// <summary>False for the headless backend: nothing is drawn and screenshots are unavailable.</summary>
    bool HasWindow { get; }

    void Open(WindowSettings settings);

    /// <summary>The user closed the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Seconds since the backend opened, from a monotonic clock.</summary>
    double RealTime { get; }

    /// <summary>The drawing area in pixels; read by the loop at the start of every frame.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>What textures, meshes, effect passes and 2D drawing go to while the backend is open.</summary>
    IGraphicsDevice GraphicsDevice { get; }

    /// <summary>The interface painter of the window; null when nothing is drawn.</summary>
    IUiPainter? UiPainter { get; }

    /// <summary>The keyboard and mouse; a device that reports nothing when there are none.</summary>
    IInputDevice InputDevice { get; }

    /// <summary>Opens the sound device; a silent output that still keeps time when none can be opened.</summary>
    IAudioOutput OpenAudio();

    /// <summary>Polls devices; called first in every frame.</summary>
    void BeginFrame();

    /// <summary>Draws the frame: every camera in depth order, then the interface layer.</summary>
    void Render(RenderContext context);

    /// <summary>Saves what was drawn last as a PNG. False when nothing can be captured.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Presents the frame and waits for the target frame rate; 0 presents without waiting (nor for the display).</summary>
    void EndFrame(int targetFrameRate);
}
