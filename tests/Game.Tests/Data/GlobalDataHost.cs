using Engine;
using Grimhold;

namespace Game.Tests.Data;

/// <summary>Runs a headless engine for the settings object: a fresh world per process, stepped frame by frame.</summary>
public sealed class GlobalDataHost : IDisposable
{
    EngineLoop? loop;

    public EngineLoop Loop => loop ?? throw new InvalidOperationException("No world is open.");

    /// <summary>A new world (a new process) with the settings object on a scene object, created as the engine creates components.</summary>
    public GlobalData Create()
    {
        OpenWorld();
        return new SceneObject("GlobalData").AddComponent<GlobalData>();
    }

    /// <summary>A new world in which managers come from their templates.</summary>
    public void OpenWorld()
    {
        Dispose();
        loop = new EngineLoop(new HeadlessBackend(), new EngineOptions { Headless = true, FixedFrameSeconds = 0.1f }, [new GameModule()]);
        loop.Open();
        GameTime.TargetFrameRate = 0;
        SingletonRegistry.ResetAll();
    }

    public void Dispose()
    {
        loop?.Dispose();
        loop = null;
        SingletonRegistry.ResetAll();
    }
}
