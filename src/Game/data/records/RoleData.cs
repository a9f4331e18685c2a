namespace DataCenter;

/// <summary>A playable character (IDs 1000 to 1999). Its own <see cref="Level"/> hides the item level and starts at 1.</summary>
public sealed class RoleData : ItemData
{
    public CurrencyType PriceType;
    public int Price;
    public int TalentTree;
    public int HP;
    public int Speed;
    public List<int>? Attributes;
    public new int Level = 1;
    public bool Enable;
    public bool isNew;
}
