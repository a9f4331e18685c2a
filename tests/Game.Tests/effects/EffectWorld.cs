using Engine;

namespace Grimhold.Tests.Effects;

/// <summary>A headless loop at 60 frames per second with an empty scene and fresh managers.</summary>
internal sealed class EffectWorld : IDisposable
{
    public EffectWorld()
    {
        SingletonRegistry.ResetAll();
        Loop = new EngineLoop(new HeadlessBackend(), new EngineOptions { FixedFrameSeconds = 1f / 60f });
        Loop.Open();
        Scenes.CreateEmpty("effects test");
    }

    public EngineLoop Loop { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Loop.RunFrame();
    }

    public void Dispose()
    {
        Loop.Dispose();
        SingletonRegistry.ResetAll();
        Graphics.Device = NullGraphicsDevice.Instance;
    }
}
