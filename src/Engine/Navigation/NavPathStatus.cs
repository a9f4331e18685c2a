namespace Engine;

public enum NavPathStatus
{
    /// <summary>The path reaches the requested end.</summary>
    Complete = 0,
    /// <summary>The end cannot be reached; the path ends at the nearest reachable point.</summary>
    Partial = 1,
    /// <summary>No path: an end is off the mesh, or nothing was asked yet.</summary>
    Invalid = 2,
}
