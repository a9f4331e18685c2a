/*
 * Carries a role's level and its two flags to the save, keyed by field name; price, HP and speed
 * are left out.
 */
namespace DataCenter;

public sealed class RoleSaveData : ISaveRow
{
    public int ID;
    public int Level;
    public bool Enable;
    public bool isNew;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(Level), Level);
        writer.Field(nameof(Enable), Enable);
        writer.Field(nameof(isNew), isNew);
    }
}
