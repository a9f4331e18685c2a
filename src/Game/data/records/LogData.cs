namespace DataCenter;

/// <summary>One page-transition counter: the two reported words joined by "_", and how often.</summary>
public sealed class LogData : ISaveRow
{
    public string? Name;
    public int Count;

    public void WriteFields(JsonRowWriter writer)
    {
        writer.Field(nameof(Name), Name);
        writer.Field(nameof(Count), Count);
    }
}
