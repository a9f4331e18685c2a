/*
 * Reads a table's XML text into a list of records, stopping at the first structural fault. Read
 * has Parse build the document, checks the root name, then walks the nodes below it: a row element
 * becomes a new record, and SetField converts its attributes according to the type of the matching
 * field from RecordFields. A TableRowPlace made per node supplies the file, row, ID and line for
 * the messages. Faults surface as DataTableException, except a malformed boolean, which is logged
 * while reading goes on.
 */
using System.Globalization;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace DataCenter;

/// <summary>
/// Turns one table text into records: one element per row, one attribute per public field. The tables are
/// shipped content, so a row element or attribute the record does not know is a mistake and fails the read,
/// naming the file, line and name. DTDs are refused so a table can never expand entities or reach outside the text.
/// </summary>
internal static class XmlTableReader
{
    /// <summary>
    /// Opens the log line for a malformed boolean; exceptions do not use it.
    /// </summary>
    public const string FormatErrorLine = "Error: xml data format error";

    /// <summary>
    /// The root and tag names must match exactly, case included. A root without rows gives an empty
    /// list, and attributes left out of a row leave their fields at the values the constructor set.
    /// </summary>
    public static List<T> Read<T>(string text, string root, string tag, string source)
        where T : new()
    {
        var document = Parse(text, source);
        var rootElement = document.Root;
        if (rootElement == null || rootElement.Name.LocalName != root)
        {
            throw new DataTableException(source, rootElement == null ? null : TableRowPlace.LineOf(rootElement), rootElement?.Name.LocalName,
                $"{source}: the document element must be <{root}>, found <{rootElement?.Name.LocalName}>");
        }

        var fields = RecordFields.Of(typeof(T));
        var rows = new List<T>();
        int rowNumber = 0;
        // Nodes rather than Elements, so that stray text or an XML comment between rows is seen
        // and refused instead of passed over.
        foreach (var node in rootElement.Nodes())
        {
            // Counted before the checks, so the first row is row 1 in messages.
            rowNumber++;
            var place = TableRowPlace.Of(source, rowNumber, node);
            if (node is not XElement element)
            {
                throw place.Fault(null, $"a {node.NodeType} stands among the rows; only <{tag}> elements may");
            }

            if (element.Name.LocalName != tag)
            {
                throw new DataTableException(source, place.Line, element.Name.LocalName,
                    $"{place}: unknown element <{element.Name.LocalName}>; the rows of this table are <{tag}>");
            }

            var record = new T();
            foreach (var attribute in element.Attributes())
            {
                string name = attribute.Name.LocalName;
                if (!fields.TryGetValue(name, out var field))
                {
                    // The attribute's own line is preferred, because a row element may spread over
                    // several lines; the row's line is the fallback.
                    throw new DataTableException(source, TableRowPlace.LineOf(attribute) ?? place.Line, name,
                        $"{place}: unknown attribute {name}; {typeof(T).Name} has no such field");
                }

                SetField(record, field, attribute.Value, place);
            }

            rows.Add(record);
        }

        return rows;
    }

    /// <summary>
    /// Blanks between elements are dropped here; otherwise the indentation could reach Read as text
    /// nodes and be refused as content among the rows.
    /// </summary>
    internal static XDocument Parse(string text, string source)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreWhitespace = true,
        };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            // Without SetLineInfo the nodes carry no line numbers, and the messages from
            // TableRowPlace would lose their lines.
            return XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            // A line number of 0 means the parser knows no position, so the exception gets null
            // instead.
            throw new DataTableException(source, e.LineNumber > 0 ? e.LineNumber : null, null, $"{source}: not well-formed XML ({e.Message})", e);
        }
    }

    /// <summary>
    /// Picks the conversion by the exact field type; a type without a branch is a fault even when
    /// its text looks valid. Adding a field type to a record therefore needs a branch here.
    /// </summary>
    static void SetField(object record, FieldInfo field, string text, TableRowPlace place)
    {
        var type = field.FieldType;
        if (type == typeof(bool))
        {
            // Not fatal by design: the row is kept with the field's initial value, but the line says where.
            if (text == "true" || text == "false")
            {
                field.SetValue(record, text == "true");
            }
            else
            {
                Engine.Log.Error($"{FormatErrorLine}: {place}, attribute {field.Name}: \"{text}\" is neither true nor false; the field keeps its initial value");
            }

            return;
        }

        try
        {
            object value;
            if (type == typeof(int[]))
            {
                // "1,2,3" gives three numbers, while "1,,3" throws a FormatException for the empty
                // piece, which the catch below turns into a fault with its place.
                value = NumberText.ParseList(text).ToArray();
            }
            else if (type == typeof(List<int>))
            {
                value = NumberText.ParseList(text);
            }
            else if (type.IsEnum)
            {
                // Enums are stored by number, not by name; a number without a declared member is
                // accepted.
                value = Enum.ToObject(type, NumberText.ParseInt(text));
            }
            else if (type == typeof(string))
            {
                value = text;
            }
            else if (type == typeof(int))
            {
                value = NumberText.ParseInt(text);
            }
            else if (type == typeof(long))
            {
                value = long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
            }
            else if (type == typeof(float))
            {
                // The Float style allows a sign, a decimal point and an exponent but no group
                // separators, so "1,5" is an error and not 15.
                value = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            }
            else if (type == typeof(double))
            {
                value = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            }
            else
            {
                throw place.Fault(field.Name, $"fields of type {type.Name} cannot be read from a table");
            }

            field.SetValue(record, value);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // Only conversion errors are wrapped: "3000000000" in an int field overflows and is
            // reported here with its place. The unsupported-type fault thrown inside the try is a
            // DataTableException, so the filter lets it through unchanged.
            throw place.Fault(field.Name, $"\"{text}\" does not convert to {Describe(type)} ({e.Message})", e);
        }
    }

    /// <summary>
    /// Words the expected type for the message, so that a list field does not show up as a generic
    /// type name.
    /// </summary>
    static string Describe(Type type)
        => type == typeof(int[]) || type == typeof(List<int>) ? "a list of whole numbers"
        : type.IsEnum ? $"a {type.Name} number"
        : type.Name;
}
