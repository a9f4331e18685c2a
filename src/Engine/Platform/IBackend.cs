namespace Engine;

/// <summary>
/// The one seam between the engine and the platform: window, frame pacing, drawing, input devices and sound.
/// The headless backend touches no native library; the window backend uses Raylib.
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

    int ScreenWidth { get; }
    int ScreenHeight { get; }

    /// <summary>Polls devices; called first in every frame.</summary>
    void BeginFrame();

    /// <summary>Draws the frame: every camera in depth order, then the interface layer.</summary>
    void Render(RenderContext context);

    /// <summary>Saves what was drawn last as a PNG. False when nothing can be captured.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Presents the frame and waits for the target frame rate.</summary>
    void EndFrame(int targetFrameRate);
}
