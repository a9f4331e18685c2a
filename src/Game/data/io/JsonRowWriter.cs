/*
 * Builds the JSON text of saved rows by appending to one shared StringBuilder. AppendObject writes
 * the braces and hands the row a new writer; the row's WriteFields then calls the Field overloads,
 * which go through Name for the comma, quoted name and colon before adding their value. Names are
 * not checked for duplicates, so keeping them unique is up to the row.
 */
using System.Globalization;
using System.Text;

namespace DataCenter;

/// <summary>Writes compact JSON: no blanks, ints in decimal, booleans lower case, enumerations as numbers.</summary>
public sealed class JsonRowWriter
{
    readonly StringBuilder text;
    /// <summary>
    /// True until this writer has written a name. AppendObject makes a new writer per object, so
    /// the next object starts without a comma.
    /// </summary>
    bool firstField = true;

    internal JsonRowWriter(StringBuilder text)
    {
        this.text = text;
    }

    public void Field(string name, int value) => Name(name).Append(value.ToString(CultureInfo.InvariantCulture));

    public void Field(string name, bool value) => Name(name).Append(value ? "true" : "false");

    public void Field(string name, string? value)
    {
        Name(name);
        if (value == null)
        {
            text.Append("null");
        }
        else
        {
            AppendString(text, value);
        }
    }

    /// <summary>
    /// The number goes through Int64, so a long-based enum is not cut to int.
    /// </summary>
    public void Field<TEnum>(string name, TEnum value)
        where TEnum : struct, Enum
        => Name(name).Append(Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Field("a", 1) and then Field("b", true) append "a":1,"b":true, the second name bringing the
    /// comma.
    /// </summary>
    StringBuilder Name(string name)
    {
        if (!firstField)
        {
            text.Append(',');
        }

        firstField = false;
        AppendString(text, name);
        return text.Append(':');
    }

    internal static void AppendObject(StringBuilder text, ISaveRow row)
    {
        text.Append('{');
        row.WriteFields(new JsonRowWriter(text));
        text.Append('}');
    }

    /// <summary>A JSON string with the standard escapes only: quote, backslash and control characters.</summary>
    internal static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    if (c < ' ')
                    {
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        text.Append(c);
                    }

                    break;
            }
        }

        text.Append('"');
    }
}
