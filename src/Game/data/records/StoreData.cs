namespace DataCenter;

/// <summary>A store pack (IDs 9000 to 9999) bundling the items <see cref="ItemID"/> with counts <see cref="ItemCount"/>.</summary>
public sealed class StoreData : ItemData
{
    public int Type;
    public int Tag;
    public int ChargePoint;
    public int Discount;
    public int LimitCount;
    public int[]? ItemID;
    public int[]? ItemCount;
    public int Priority;
    public string? PushIcon;
    public bool Purchased;
    public bool Display;
}
