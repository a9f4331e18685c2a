namespace Engine;

/// <summary>
/// A part of the engine that a loop runs (input, sound, physics, the interface). When the loop opens it
/// installs each module once: the module resets its own process-wide state and adds its systems.
/// </summary>
public interface IEngineModule
{
    void Install(EngineLoop loop);
}
