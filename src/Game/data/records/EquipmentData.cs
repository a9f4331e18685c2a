namespace DataCenter;

/// <summary>An equipment piece (IDs 3000 to 3999): Part 1 cap, 2 coat, 3 shoes; <see cref="ItemData.Level"/> is live.</summary>
public sealed class EquipmentData : ItemData
{
    public int Part;
    public int SetID;
    public ItemUnlockType UnlockType;
    public int UnlockPrice;
    public List<int>? RequiredPrice;
    public List<int>? RequiredTime;
    public EquipmentAttribute AttributeType;
    public List<int>? AttributeValue;
    public EquipmentState State;
    public bool isNew;
}
