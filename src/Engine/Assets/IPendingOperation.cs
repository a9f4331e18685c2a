namespace Engine;

/// <summary>Work the loop advances once per frame until it reports completion.</summary>
internal interface IPendingOperation
{
    /// <summary>Advances; true when finished.</summary>
    bool Tick();
}
