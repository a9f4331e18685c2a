/*
 * Holds a weapon's saved progress; WriteFields takes each JSON key from the member's own name
 * through nameof, so renaming a member changes the key written.
 */
namespace DataCenter;

public sealed class WeaponSaveData : ISaveRow
{
    public int ID;
    public bool isNew;
    public bool isEquip;
    public int DebrisCount;
    public WeaponState State;
    public int Level;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(isNew), isNew);
        writer.Field(nameof(isEquip), isEquip);
        writer.Field(nameof(DebrisCount), DebrisCount);
        writer.Field(nameof(State), State);
        writer.Field(nameof(Level), Level);
    }
}
