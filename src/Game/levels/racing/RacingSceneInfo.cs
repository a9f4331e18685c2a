using Engine;

namespace RacingMode;

/// <summary>The description of one race, on the resource the checkpoint's scene id names.</summary>
public sealed class RacingSceneInfo : Component
{
    public List<RacingTrackTag> Tracks = [];
    public List<RacingZombieTag> Zombies = [];
    public List<RacingObstacleTag> Obstacles = [];
}
