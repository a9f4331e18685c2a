namespace DataCenter;

/// <summary>A price point shown after "$"; several packs may share one.</summary>
public sealed class ChargePoint
{
    public int ID;
    public string? Name;
    public float Price;
}
