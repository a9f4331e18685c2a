namespace DataCenter;

/// <summary>
/// A record stored as one JSON object. The writer is explicit so the stored field order is the
/// declared order on every runtime, never whatever order reflection happens to return.
/// </summary>
public interface ISaveRow
{
    void WriteFields(JsonRowWriter writer);
}
