namespace DataCenter;

/// <summary>A role attribute's kind: below 100 a passive mastery, 100 and above a finisher skill.</summary>
public enum RoleMastery
{
    None = 0,
    Health = 1,
    MoveSpeed = 2,
    Pistol = 3,
    Shotgun = 4,
    SubmachineGun = 5,
    AutomaticRifle = 6,
    Punch = 101,
    Kick = 102,
}
