namespace RacingMode;

/// <summary>
/// How a roadside zombie moves and hurts: written once here, so a race description's entry
/// (<see cref="RacingZombieTag"/>) and the live zombie (<see cref="RacingZombieInfo"/>) mean the same by each field.
/// </summary>
public class RacingZombieTuning
{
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

    /// <summary>
    /// A copy for a live zombie to own, so changing it leaves the loaded race description alone (taken from an entry
    /// it is that entry's type; the zombie reads only the tuning).
    /// </summary>
    public RacingZombieTuning CopyTuning() => (RacingZombieTuning)MemberwiseClone();
}
