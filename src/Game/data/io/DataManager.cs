using System.Globalization;
using System.Text;
using System.Xml.Linq;
using Engine;

namespace DataCenter;

/// <summary>
/// The two encodings of the data layer: XML tables among the text resources, and JSON row lists in
/// the preference store. Managers own their tables, lists and keys; this class owns the formats and
/// the loading convention (first-run flag, unreadable saved values kept aside).
/// </summary>
public static class DataManager
{
    public const string TableFolder = "DataConfig/";

    /// <summary>Suffix of the key under which an unreadable saved value is kept.</summary>
    public const string UnreadableMarker = "_UNREADABLE_";

    /// <summary>
    /// The rows of table <paramref name="name"/> (root element name + "s", one element <paramref name="name"/>
    /// per row) in document order; throws <see cref="DataTableException"/> on any fault.
    /// </summary>
    public static List<T> ParseXmlData<T>(string name)
        where T : new()
    {
        string path = TableFolder + name;
        string text = Assets.LoadText(path) ?? throw new DataTableException(path + ".xml", null, null, $"{path}.xml: the table resource is missing");
        return XmlTableReader.Read<T>(text, name + "s", name, path + ".xml");
    }

    /// <summary>
    /// A table that a later content drop fills: an absent resource gives no rows (the resource
    /// loader logs it) instead of failing the manager; a present but faulty table still fails.
    /// </summary>
    internal static List<T> ParseOptionalXmlData<T>(string name)
        where T : new()
    {
        string path = TableFolder + name;
        string? text = Assets.LoadText(path);
        return text == null ? new List<T>() : XmlTableReader.Read<T>(text, name + "s", name, path + ".xml");
    }

    /// <summary>Reads a table from text; the loader of <see cref="ParseXmlData{T}"/> and of table tests.</summary>
    public static List<T> ParseXmlText<T>(string text, string root, string tag, string source)
        where T : new()
        => XmlTableReader.Read<T>(text, root, tag, source);

    /// <summary>The rows stored under <paramref name="name"/>; empty when absent; throws <see cref="SavedDataException"/> when unreadable.</summary>
    public static List<T> ParseJson<T>(string name)
        where T : new()
    {
        if (!Preferences.HasKey(name))
        {
            return new List<T>();
        }

        return SavedRowReader.ReadList<T>(name, Preferences.GetString(name));
    }

    /// <summary>Writes the whole list under <paramref name="name"/> as <c>{"name":[row,row]}</c>; does not flush the store.</summary>
    public static void SaveToJson<T>(string name, IEnumerable<T> list)
        where T : ISaveRow
        => Preferences.SetString(name, FormatList(name, list));

    public static string FormatList<T>(string name, IEnumerable<T> list)
        where T : ISaveRow
    {
        var text = new StringBuilder();
        text.Append('{');
        JsonRowWriter.AppendString(text, name);
        text.Append(":[");
        bool first = true;
        foreach (var row in list)
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            JsonRowWriter.AppendObject(text, row);
        }

        return text.Append("]}").ToString();
    }

    /// <summary>One record as a bare JSON object, fields in declared order.</summary>
    public static string FormatObject(ISaveRow row)
    {
        var text = new StringBuilder();
        JsonRowWriter.AppendObject(text, row);
        return text.ToString();
    }

    public static int[] StringToArray(string str) => NumberText.ParseList(str).ToArray();

    public static List<int> StringToList(string str) => NumberText.ParseList(str);

    /// <summary>The older language resource: each child of "Languages" maps its element name to its text.</summary>
    public static Dictionary<string, string> LoadLanguage(string name)
    {
        string text = Assets.LoadText(name) ?? throw new DataTableException(name, null, null, $"{name}: the language resource is missing");
        var document = XmlTableReader.Parse(text, name);
        var languages = document.Root?.Name.LocalName == "Languages" ? document.Root : document.Root?.Element("Languages");
        var result = new Dictionary<string, string>();
        foreach (var element in languages?.Elements() ?? Enumerable.Empty<XElement>())
        {
            result[element.Name.LocalName] = element.Value;
        }

        return result;
    }

    /// <summary>Whether a manager runs for the first time: its flag reads "true" (or is absent). Reads only.</summary>
    public static bool IsFirstRun(string flag) => Preferences.GetString(flag, "true") == "true";

    /// <summary>Records that a manager's first run is over: its flag becomes "false".</summary>
    public static void EndFirstRun(string flag) => Preferences.SetString(flag, "false");

    /// <summary>
    /// The saved rows under <paramref name="key"/>, or null when the stored text cannot be read:
    /// the text is then kept under a backup key and one log line names both keys, so the caller
    /// can start from its first-run state instead of failing to load.
    /// </summary>
    public static List<T>? ReadSavedList<T>(string key)
        where T : new()
    {
        try
        {
            return ParseJson<T>(key);
        }
        catch (SavedDataException e)
        {
            KeepUnreadable(key, e.Reason);
            return null;
        }
    }

    /// <summary>A single saved object; null when absent or unreadable (kept aside as for lists).</summary>
    public static T? ReadSavedObject<T>(string key)
        where T : class, new()
    {
        if (!Preferences.HasKey(key))
        {
            return null;
        }

        try
        {
            return SavedRowReader.ReadSingle<T>(key, Preferences.GetString(key));
        }
        catch (SavedDataException e)
        {
            KeepUnreadable(key, e.Reason);
            return null;
        }
    }

    /// <summary>Moves an unreadable value to a timestamped backup key and logs one line naming both.</summary>
    public static string KeepUnreadable(string key, string reason)
    {
        string backupKey = key + UnreadableMarker + WallClock.Now.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        Preferences.SetString(backupKey, Preferences.GetString(key));
        Preferences.DeleteKey(key);
        Log.Error($"Saved value \"{key}\" is unreadable ({reason}); kept under \"{backupKey}\", starting from the first-run state.");
        return backupKey;
    }
}
