/*
 * Carries the progress fields of one achievement to the save; WriteFields uses the C# field names
 * as keys, so renaming a field changes the saved key.
 */
namespace DataCenter;

public sealed class AchievementSaveData : ISaveRow
{
    public int ID;
    public int CurrentValue;
    public int Level;
    public bool Reached;
    public bool Completed;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(CurrentValue), CurrentValue);
        writer.Field(nameof(Level), Level);
        writer.Field(nameof(Reached), Reached);
        writer.Field(nameof(Completed), Completed);
    }
}
