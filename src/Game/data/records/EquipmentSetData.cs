namespace DataCenter;

/// <summary>A set of three pieces; <see cref="Value"/> is the bonus in percent while all three are worn.</summary>
public sealed class EquipmentSetData
{
    public int ID;
    public string? Name;
    public EquipmentAttribute Type;
    public float Value;
}
