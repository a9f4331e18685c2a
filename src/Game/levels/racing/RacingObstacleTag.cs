using System.Numerics;

namespace RacingMode;

/// <summary>One obstacle of a race description: its resource, pose and what it does to the car.</summary>
public sealed class RacingObstacleTag : RacingObstacleTuning
{
    public string Name = "";
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;
}
