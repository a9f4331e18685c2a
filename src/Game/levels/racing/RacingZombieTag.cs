using System.Numerics;

namespace RacingMode;

/// <summary>One roadside zombie of a race description: its template ("Zombie_01".."Zombie_04"), pose and tuning.</summary>
public sealed class RacingZombieTag
{
    public string Name = "";
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;
    public RacingZombieType Type;
    public int MaxHp;
    public float WalkSpeed = 0.7f;
    public float RunSpeed = 0.7f;
    public int ChaseProbability;
    public float ChaseSpeed = 50f;
    public float JumpDistance = 10f;
    public float JumpTime = 1f;
    public float HurtRate = 4f;
    public float HurtValue;
}
