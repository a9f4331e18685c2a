namespace DataCenter;

/// <summary>How an item can be bought outright.</summary>
public enum ItemUnlockType
{
    NONE = 0,
    RMB = 1,
    GOLD = 2,
    DIAMOND = 3,
    DNA = 4,
}
