namespace DataCenter;

/// <summary>Maps a scene ID to the scene to load (for a racing level, the resource of its track set-up).</summary>
public sealed class CheckpointScene
{
    public int ID;
    public string? Scene;
    public float interval;
}
