/*
 * Saves a TeachingData's State, matched back by ID; renaming a field changes its written key.
 */
namespace DataCenter;

public sealed class TeachingSaveData : ISaveRow
{
    public int ID;
    public int State;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(State), State);
    }
}
