namespace DataCenter;

/// <summary>One card of the box libraries; the three arrays are indexed by box kind (0 copper, 1 silver, 2 golden).</summary>
public sealed class BoxData
{
    public int ID;
    public int[]? LibraryTag;
    public int[]? SpecialTag;
    public int[]? Weight;
    public int ItemID;
    public int ItemCount;
    public int Quality;
}
