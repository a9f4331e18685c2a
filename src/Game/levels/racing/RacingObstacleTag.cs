using System.Numerics;
using Engine;

namespace RacingMode;

/// <summary>One obstacle of a race description: its resource, pose and what it does to the car.</summary>
public sealed class RacingObstacleTag
{
    public string Name = "";
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;
    public ObstacleEnum Type;
    public float HurtValue;
    public float SlowDownValue;
    public float HitPower;
    public float MassForceProportion;
    public Vector3 ExplosionDirection;
    public Curve? JumpCuver;
    public Curve? RiseCuver;
    public float JumpAngle;
    public int LandingIndex = 2;
}
