/*
 * Carries a prop's owned count, state and new flag to the save, keyed by field name; its
 * configured values are left out.
 */
namespace DataCenter;

public sealed class PropSaveData : ISaveRow
{
    public int ID;
    public bool isNew;
    public PropState State;
    public int Count;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(isNew), isNew);
        writer.Field(nameof(State), State);
        writer.Field(nameof(Count), Count);
    }
}
