/*
 * Rebuilds records from saved JSON text. ReadList takes an object that holds an array under the
 * preference key, ReadSingle takes the record's object itself; both parse through ParseDocument
 * and fill records through ReadObject, which looks up fields in RecordFields and has Convert turn
 * the JSON values into field values. Text or values of the wrong form end in a SavedDataException
 * that carries the key, so a caller gets a complete result or none.
 */
using System.Reflection;
using System.Text.Json;

namespace DataCenter;

/// <summary>
/// Reads saved JSON back into records by member name. Values go through their text form, so a
/// number stored as a string still reads into an int field, but a fraction or a boolean does not.
/// </summary>
internal static class SavedRowReader
{
    public static List<T> ReadList<T>(string key, string text)
        where T : new()
    {
        // The document is disposed on return, after which its elements cannot be read, so the rows
        // are built completely before that.
        using var document = ParseDocument(key, text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new SavedDataException(key, "the top level is not an object");
        }

        // The array is stored under the preference key itself: key "Items" expects
        // {"Items":[...]}.
        if (!document.RootElement.TryGetProperty(key, out var array) || array.ValueKind != JsonValueKind.Array)
        {
            throw new SavedDataException(key, $"there is no array member named \"{key}\"");
        }

        var rows = new List<T>();
        // Zero-based and used in messages only, so the first bad element is reported as "row 0".
        int index = 0;
        foreach (var element in array.EnumerateArray())
        {
            rows.Add(ReadObject<T>(key, element, $"row {index}"));
            index++;
        }

        return rows;
    }

    public static T ReadSingle<T>(string key, string text)
        where T : new()
    {
        using var document = ParseDocument(key, text);
        return ReadObject<T>(key, document.RootElement, "the object");
    }

    static JsonDocument ParseDocument(string key, string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new SavedDataException(key, "the text is not valid JSON", e);
        }
    }

    static T ReadObject<T>(string key, JsonElement element, string where)
        where T : new()
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new SavedDataException(key, $"{where} is not an object");
        }

        var fields = RecordFields.Of(typeof(T));
        var record = new T();
        // SetValue works on an object. Boxing once and unboxing at the end lets the values reach a
        // struct record too; for a class both names refer to the same instance.
        object boxed = record;
        foreach (var member in element.EnumerateObject())
        {
            // Members without a matching field are skipped, and fields without a member keep what
            // the constructor gave them. If a name is repeated, the later value overwrites the
            // earlier.
            if (fields.TryGetValue(member.Name, out var field))
            {
                field.SetValue(boxed, Convert(key, where, field, member.Value));
            }
        }

        return (T)boxed;
    }

    static object? Convert(string key, string where, FieldInfo field, JsonElement value)
    {
        var type = field.FieldType;
        string text;
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                // The raw text keeps the number as written, so 1.5 or 1e3 later fails the
                // whole-number parse instead of being rounded.
                text = value.GetRawText();
                break;
            case JsonValueKind.True:
                text = "true";
                break;
            case JsonValueKind.False:
                text = "false";
                break;
            case JsonValueKind.String:
                text = value.GetString()!;
                break;
            case JsonValueKind.Null when type == typeof(string):
                // A null name written by an earlier save reads back as null instead of failing the whole list.
                return null;
            default:
                throw new SavedDataException(key, $"{where}, member {field.Name}: a {value.ValueKind} value cannot be read");
        }

        if (type == typeof(string))
        {
            return text;
        }

        if (type == typeof(bool))
        {
            // Only the two words count, in either case; a stored 1 or 0 falls through to the
            // exception at the end.
            if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }

            if (string.Equals(text, "false", StringComparison.OrdinalIgnoreCase))
            {
                return false;
            }
        }
        else if (type == typeof(int) && NumberText.TryParseInt(text, out int number))
        {
            return number;
        }
        else if (type.IsEnum && NumberText.TryParseInt(text, out int enumNumber))
        {
            // ToObject does not check that the number is a declared member, so an undeclared one
            // is accepted.
            return Enum.ToObject(type, enumNumber);
        }

        throw new SavedDataException(key, $"{where}, member {field.Name}: \"{text}\" is not a {type.Name}");
    }
}
