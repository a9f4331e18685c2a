/*
 * Opens the loop before creating the scene, and on disposal resets the static time scale so that a
 * changed value does not reach the next test.
 */
using Engine;

namespace Engine.Tests;

/// <summary>A fresh headless engine per test: empty scene, in-memory preferences, 60 frames per second.</summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public TestWorld(string scene = "test")
    {
        Log.ToConsole = false;
        Preferences.OpenInMemory();
        Loop = new EngineLoop(new HeadlessBackend(), new EngineOptions { Headless = true, FixedFrameSeconds = FrameSeconds });
        Loop.Open();
        Scenes.CreateEmpty(scene);
    }

    public EngineLoop Loop { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Loop.RunFrame();
    }

    /// <summary>
    /// Rounds up so that no less than the asked time passes: 0.04 s is 2.4 frames and runs 3.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    public void Dispose()
    {
        Loop.Dispose();
        GameTime.Scale = 1f;
    }
}
