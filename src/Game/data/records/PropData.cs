namespace DataCenter;

/// <summary>A usable combat prop (IDs 4000 to 4999); <see cref="ItemData.Count"/> is the number owned.</summary>
public sealed class PropData : ItemData
{
    public PropType Type;
    public string? IconInGame;
    public int DebrisID;
    public int RequiredDebris;
    public int FabricateNumber;
    public int FabricatePrice;
    public int FabricateTime;
    public int LimitCount;
    public int MaxCarryCount;
    public int Value;
    public float Range;
    public float Delay;
    public float Duration;
    public float Rate;
    public bool isNew;
    public PropState State;
}
