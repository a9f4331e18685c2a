namespace DataCenter;

/// <summary>Life of a weapon; ReadyToUpgrade means owned. Equipment pieces share the same values.</summary>
public enum WeaponState
{
    Locked = 0,
    ReadyToProduce = 1,
    Producing = 2,
    ReadyToCollect = 3,
    ReadyToUpgrade = 4,
    Upgrading = 5,
    AtMaxLevel = 6,
}
