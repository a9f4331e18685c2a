/*
 * Writes a weapon part's ID, level and state as JSON fields named after the members themselves.
 */
namespace DataCenter;

public sealed class WeaponPartSaveData : ISaveRow
{
    public int ID;
    public int Level;
    public WeaponAttributeState State;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(Level), Level);
        writer.Field(nameof(State), State);
    }
}
