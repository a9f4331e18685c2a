using System.Xml;
using System.Xml.Linq;

namespace DataCenter;

/// <summary>Where a table row stands (file, row number, ID, line), for messages that point at the mistake.</summary>
internal readonly record struct TableRowPlace(string Source, int Row, string? Id, int? Line)
{
    public static TableRowPlace Of(string source, int row, XNode node)
        => new(source, row, (node as XElement)?.Attribute("ID")?.Value, LineOf(node));

    public static int? LineOf(XObject node)
        => node is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : null;

    public DataTableException Fault(string? field, string what, Exception? inner = null)
        => new(Source, Line, field, $"{this}{(field == null ? "" : $", attribute {field}")}: {what}", inner);

    public override string ToString()
        => $"{Source} row {Row}{(Id == null ? "" : $" (ID {Id})")}{(Line is { } line ? $" at line {line}" : "")}";
}
