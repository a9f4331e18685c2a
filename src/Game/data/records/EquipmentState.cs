namespace DataCenter;

/// <summary>Life of an equipment piece; 4 to 6 are owned.</summary>
public enum EquipmentState
{
    Locked = 0,
    ReadyToProduce = 1,
    Producing = 2,
    ReadyToCollect = 3,
    ReadyToUpgrade = 4,
    Upgrading = 5,
    AtMaxLevel = 6,
}
