using Engine;

namespace Grimhold;

/// <summary>
/// What the game adds to the engine: its shaders and their programs, its generated sounds and the keys of its
/// on-screen controls. The host passes it after the physics and interface modules; tests whose content plays
/// the game's sounds or draws with its shaders pass it too.
/// </summary>
public sealed class GameModule : IEngineModule
{
    public void Install(EngineLoop loop)
    {
        GameShaders.Register();
        SoundLibrary.RegisterAll();
        if (loop.GetSystem<InputSystem>() is { } input) input.Bindings = GameControls.Bindings;
    }
}
