using System.Numerics;

namespace RacingMode;

/// <summary>One roadside zombie of a race description: its template ("Zombie_01".."Zombie_04"), pose and tuning.</summary>
public sealed class RacingZombieTag : RacingZombieTuning
{
    public string Name = "";
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;
}
