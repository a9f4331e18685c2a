/*
 * Carries a level's ID and its two progress flags to the save, keyed by field name.
 */
namespace DataCenter;

public sealed class CheckpointSaveData : ISaveRow
{
    public int ID;
    public bool Unlock;
    public bool Passed;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(Unlock), Unlock);
        writer.Field(nameof(Passed), Passed);
    }
}
