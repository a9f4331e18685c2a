/*
 * Carries an equipment piece's live values to the save, keyed by field name; its prices and
 * attribute tables are left out.
 */
namespace DataCenter;

public sealed class EquipmentSaveData : ISaveRow
{
    public int ID;
    public bool isNew;
    public EquipmentState State;
    public int Level;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(isNew), isNew);
        writer.Field(nameof(State), State);
        writer.Field(nameof(Level), Level);
    }
}
