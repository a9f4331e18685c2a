/*
 * Carries a daily mission's counter and state to the save; target and awards are left out.
 */
namespace DataCenter;

public sealed class DailyMissionSaveData : ISaveRow
{
    public int ID;
    public int CurrentValue;
    public int State;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(CurrentValue), CurrentValue);
        writer.Field(nameof(State), State);
    }
}
