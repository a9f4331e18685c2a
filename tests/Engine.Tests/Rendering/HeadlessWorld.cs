using Engine;

namespace Engine.Tests.Rendering;

/// <summary>A headless loop at 60 frames per second of fixed time, with an empty active scene.</summary>
internal sealed class HeadlessWorld : IDisposable
{
    public HeadlessWorld()
    {
        Loop = new EngineLoop(new HeadlessBackend(), new EngineOptions { FixedFrameSeconds = 1f / 60f });
        Loop.Open();
        GameTime.Scale = 1f;
        Scenes.CreateEmpty("rendering test");
    }

    public EngineLoop Loop { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Loop.RunFrame();
    }

    public void Dispose()
    {
        GameTime.Scale = 1f;
        Loop.Dispose();
    }
}
