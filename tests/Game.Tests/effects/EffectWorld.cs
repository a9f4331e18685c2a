using Engine;

namespace Grimhold.Tests.Effects;

/// <summary>A headless loop at 60 frames per second with an empty scene and fresh managers.</summary>
internal sealed class EffectWorld : IDisposable
{
    private readonly HeadlessSession _session;

    public EffectWorld()
    {
        SingletonRegistry.ResetAll();
        _session = new HeadlessSession("effects test", modules: [new GameModule()]);
    }

    public EngineLoop Loop => _session.Loop;

    public void Frames(int count) => _session.Frames(count);

    public void Dispose()
    {
        _session.Dispose();
        SingletonRegistry.ResetAll();
        Graphics.Device = NullGraphicsDevice.Instance;
    }
}
