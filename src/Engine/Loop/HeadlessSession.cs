namespace Engine;

/// <summary>
/// A fresh headless engine with an empty scene, in-memory preferences and a fixed frame time: what tests,
/// benchmarks and tools use to step the world without a window.
/// </summary>
public sealed class HeadlessSession : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    /// <param name="modules">Modules beyond the standard ones (physics, the interface), as the game's host passes them.</param>
    public HeadlessSession(string scene = "test", float frameSeconds = DefaultFrameSeconds, bool quietLog = true,
        IReadOnlyList<IEngineModule>? modules = null)
    {
        if (quietLog) Log.ToConsole = false;
        FrameSeconds = frameSeconds;
        Preferences.OpenInMemory();
        Loop = new EngineLoop(new HeadlessBackend(), new EngineOptions { Headless = true, FixedFrameSeconds = frameSeconds }, modules);
        Loop.Open();
        Scenes.CreateEmpty(scene);
    }

    public EngineLoop Loop { get; }
    public float FrameSeconds { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Loop.RunFrame();
    }

    /// <summary>Runs enough frames to cover <paramref name="seconds"/> of unscaled time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    public void Dispose()
    {
        Loop.Dispose();
        GameTime.Scale = 1f;
    }
}
