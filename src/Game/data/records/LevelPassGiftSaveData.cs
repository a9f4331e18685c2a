/*
 * Carries a level-pass gift's ID and its received flag to the save.
 */
namespace DataCenter;

public sealed class LevelPassGiftSaveData : ISaveRow
{
    public int ID;
    public bool Received;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(ID), ID);
        writer.Field(nameof(Received), Received);
    }
}
