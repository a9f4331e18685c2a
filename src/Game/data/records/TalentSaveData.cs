/*
 * Carries a talent's level and unlock flag to the save, keyed by field name.
 */
namespace DataCenter;

public sealed class TalentSaveData : ISaveRow
{
    public int ID;
    public int Level;
    public bool Unlock;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(Level), Level);
        writer.Field(nameof(Unlock), Unlock);
    }
}
