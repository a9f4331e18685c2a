namespace Engine;

/// <summary>
/// Base of everything that can be destroyed. Destruction is deferred to the end of the frame; from then on
/// the object is gone, and <see cref="Liveness.IsAlive"/> is the one test for it.
/// </summary>
public abstract class EngineObject
{
    internal bool DestroyRequested;

    /// <summary>True once the object's destruction has been carried out.</summary>
    public bool IsDestroyed { get; internal set; }
}
