namespace DataCenter;

/// <summary>
/// A configuration table that cannot be read. The message names the file, the row (with its ID) and the
/// attribute; <see cref="File"/>, <see cref="Line"/> and <see cref="Field"/> carry them for the error screen.
/// </summary>
public sealed class DataTableException : Exception
{
    public DataTableException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }

    public DataTableException(string file, int? line, string? field, string message, Exception? inner = null)
        : base(message, inner)
    {
        File = file;
        Line = line;
        Field = field;
    }

    /// <summary>The table's file, as a resource path with its extension.</summary>
    public string? File { get; }

    public int? Line { get; }

    /// <summary>The attribute or element at fault, when there is one.</summary>
    public string? Field { get; }
}
