/*
 * Carries a pack's purchase and display flags and its count to the save, keyed by field name; its
 * contents are left out.
 */
namespace DataCenter;

public sealed class StoreSaveData : ISaveRow
{
    public int ID;
    public bool Purchased;
    public bool Display;
    public int Count;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(Purchased), Purchased);
        writer.Field(nameof(Display), Display);
        writer.Field(nameof(Count), Count);
    }
}
