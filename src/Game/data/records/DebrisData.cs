namespace DataCenter;

/// <summary>A material fragment (IDs 8000 to 8999) of the weapon or prop named by <see cref="ItemID"/>.</summary>
public sealed class DebrisData : ItemData
{
    public int ItemID;
    public int DropLevel;
    public int Weight;
}
