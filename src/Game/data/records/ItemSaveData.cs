/*
 * Carries only an item's ID and count to the save, keyed by field name.
 */
namespace DataCenter;

public sealed class ItemSaveData : ISaveRow
{
    public int ID;
    public int Count;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(Count), Count);
    }
}
