using System.Numerics;
using Engine;

namespace RacingMode;

/// <summary>
/// What an obstacle does to the car: written once here, so a race description's entry
/// (<see cref="RacingObstacleTag"/>) and the live obstacle (<see cref="RacingObstacleInfo"/>) mean the same by each field.
/// </summary>
public class RacingObstacleTuning
{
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

    /// <summary>
    /// A copy for a live obstacle to own, so changing it leaves the loaded race description alone (taken from an
    /// entry it is that entry's type; the obstacle reads only the tuning). Curves are shared assets.
    /// </summary>
    public RacingObstacleTuning CopyTuning() => (RacingObstacleTuning)MemberwiseClone();
}
