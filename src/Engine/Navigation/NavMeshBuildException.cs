namespace Engine;

/// <summary>Baking failed: bad settings or geometry, or nothing walkable.</summary>
public sealed class NavMeshBuildException(string message) : Exception(message);
