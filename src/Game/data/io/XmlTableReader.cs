using System.Globalization;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;

namespace DataCenter;

/// <summary>
/// Turns one table text into records: one element per row, one attribute per public field.
/// DTDs are refused so a table can never expand entities or reach outside the text.
/// </summary>
internal static class XmlTableReader
{
    public const string FormatErrorLine = "Error: xml data format error";

    public static List<T> Read<T>(string text, string root, string tag, string source)
        where T : new()
    {
        var document = Parse(text, source);
        var rootElement = document.Root;
        if (rootElement == null || rootElement.Name.LocalName != root)
        {
            throw new DataTableException($"{source}: the document element must be <{root}>, found <{rootElement?.Name.LocalName}>");
        }

        var fields = RecordFields.Of(typeof(T));
        var rows = new List<T>();
        int rowNumber = 0;
        foreach (var node in rootElement.Nodes())
        {
            rowNumber++;
            if (node is not XElement element)
            {
                throw new DataTableException($"{source} row {rowNumber}{LineOf(node)}: a {node.NodeType} stands among the rows; only <{tag}> elements may");
            }

            var record = new T();
            if (element.Name.LocalName == tag)
            {
                foreach (var attribute in element.Attributes())
                {
                    if (fields.TryGetValue(attribute.Name.LocalName, out var field))
                    {
                        SetField(record, field, attribute.Value, () => $"{source} row {rowNumber}{RowId(element)}{LineOf(element)}, attribute {field.Name}");
                    }
                }
            }

            rows.Add(record);
        }

        return rows;
    }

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
            return XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new DataTableException($"{source}: not well-formed XML ({e.Message})", e);
        }
    }

    static void SetField(object record, FieldInfo field, string text, Func<string> where)
    {
        var type = field.FieldType;
        if (type == typeof(bool))
        {
            if (text == "true" || text == "false")
            {
                field.SetValue(record, text == "true");
            }
            else
            {
                Engine.Log.Error(FormatErrorLine);
            }

            return;
        }

        try
        {
            object value;
            if (type == typeof(int[]))
            {
                value = NumberText.ParseList(text).ToArray();
            }
            else if (type == typeof(List<int>))
            {
                value = NumberText.ParseList(text);
            }
            else if (type.IsEnum)
            {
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
                value = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            }
            else if (type == typeof(double))
            {
                value = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            }
            else
            {
                throw new DataTableException($"{where()}: fields of type {type.Name} cannot be read from a table");
            }

            field.SetValue(record, value);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new DataTableException($"{where()}: \"{text}\" does not convert to {Describe(type)} ({e.Message})", e);
        }
    }

    static string Describe(Type type)
        => type == typeof(int[]) || type == typeof(List<int>) ? "a list of whole numbers"
        : type.IsEnum ? $"a {type.Name} number"
        : type.Name;

    static string RowId(XElement element)
        => element.Attribute("ID") is { } id ? $" (ID {id.Value})" : "";

    static string LineOf(XObject node)
        => node is IXmlLineInfo info && info.HasLineInfo() ? $" at line {info.LineNumber}" : "";
}
