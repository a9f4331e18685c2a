namespace Engine;

/// <summary>Work the loop advances once per frame until it reports completion.</summary>
internal interface IPendingOperation
{
    /// <summary>Advances; true when finished.</summary>
    bool Tick();

    /// <summary>Waits for work running off the main thread, so the next <see cref="Tick"/> finishes it. Called in
    /// fixed-step runs only: there the frame an operation completes on must not depend on how fast the machine is.</summary>
    void Settle()
    {
    }
}
