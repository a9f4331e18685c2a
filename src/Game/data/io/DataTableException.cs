namespace DataCenter;

/// <summary>A configuration table that cannot be read; the message names the file, the row and the attribute.</summary>
public sealed class DataTableException : Exception
{
    public DataTableException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
