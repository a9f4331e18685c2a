using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Serialization;
using Engine;

namespace Grimhold;

/// <summary>
/// The older XML serialisation of plain records to files and back. The legacy achievement list
/// uses it; nothing current does. Reading never follows document type declarations, and a body
/// of unknown kind is read only as one of the known older record types.
/// </summary>
public static class XmlHelper
{
    public const string EncodePattern = "<[^>]+?encoding=\"(?<enc>[^<>\\s]+)\"[^>]*?>";
    public const string FileNameError = "输入的文件名有误！";
    public const string FormatError = "Invalid XML format!";
    public const string TextFolder = "data/";

    public static readonly Encoding DefEncoding = new UTF8Encoding(false);
    static readonly Regex RegRoot = new("<(\\w+?)[ >]", RegexOptions.Compiled);
    static readonly Regex RegEncode = new(EncodePattern, RegexOptions.Compiled | RegexOptions.IgnoreCase);
    static readonly Dictionary<string, XmlSerializer> Parsers = new();

    /// <summary>The record types a body of unknown kind may be read as, by their root element names.</summary>
    static readonly Type[] KnownRecords =
    {
        typeof(GlobalConfig), typeof(PlayerConfig), typeof(AvatarConfig), typeof(LevelCfg), typeof(MonsterConfig), typeof(WeaponConfig),
        typeof(UpgradeConfig), typeof(LootConfig), typeof(EquipConfig), typeof(RoleAttributes), typeof(ScoreInfo),
        typeof(Legacy.AchievementItem), typeof(Legacy.AchievementInfo), typeof(List<Legacy.AchievementInfo>),
    };

    /// <summary>The encoding a tag's encoding attribute names; UTF-8 when there is none or it is unknown.</summary>
    public static Encoding GetEncoding(string input)
    {
        var match = RegEncode.Match(input);
        if (!match.Success)
        {
            return DefEncoding;
        }

        try
        {
            return Encoding.GetEncoding(match.Groups["enc"].Value);
        }
        catch (ArgumentException)
        {
            Log.Warning($"Unknown text encoding \"{match.Groups["enc"].Value}\"; UTF-8 is used.");
            return DefEncoding;
        }
    }

    /// <summary>The name of the first element (the declaration is skipped).</summary>
    public static string GetRootElement(string body)
    {
        var match = RegRoot.Match(body);
        return match.Success ? match.Groups[1].Value : throw new FormatException(FormatError);
    }

    public static XmlSerializer GetSerializer(Type type)
    {
        string key = type.FullName ?? type.Name;
        if (!Parsers.TryGetValue(key, out var serializer))
        {
            serializer = BuildSerializer(type);
            Parsers[key] = serializer;
        }

        return serializer;
    }

    /// <summary>A serialiser whose root is named after the type (a list keeps the serialiser's own name for it).</summary>
    public static XmlSerializer BuildSerializer(Type type)
        => type.IsGenericType ? new XmlSerializer(type) : new XmlSerializer(type, new XmlRootAttribute(type.Name));

    public static string Serialize(object obj)
    {
        using var writer = new StringWriter();
        GetSerializer(obj.GetType()).Serialize(writer, obj);
        return writer.ToString();
    }

    public static bool SaveFile(string fileName, object? obj) => SaveFile(fileName, obj, DefEncoding);

    public static bool SaveFile(string fileName, object? obj, Encoding encoding)
    {
        if (!IsXmlName(fileName))
        {
            throw new ArgumentException(FileNameError, nameof(fileName));
        }

        if (obj == null)
        {
            return false;
        }

        string? folder = Path.GetDirectoryName(Path.GetFullPath(fileName));
        if (folder != null)
        {
            Directory.CreateDirectory(folder);
        }

        using var stream = File.Create(fileName);
        using var writer = XmlWriter.Create(stream, new XmlWriterSettings { Encoding = encoding, Indent = true });
        GetSerializer(obj.GetType()).Serialize(writer, obj);
        return true;
    }

    public static T Parse<T>(string body) => Parse<T>(body, GetEncoding(body));

    public static T Parse<T>(string body, Encoding encoding) => (T)Read(typeof(T), body, encoding)!;

    /// <summary>Reads a body as the known older record type its root element names (ignoring case); null for any other root.</summary>
    public static object? ParseUnknown(string body, Encoding encoding)
    {
        string root = GetRootElement(body);
        foreach (var type in KnownRecords)
        {
            if (string.Equals(RootName(type), root, StringComparison.OrdinalIgnoreCase))
            {
                return Read(type, body, encoding);
            }
        }

        return null;
    }

    public static T ParseFile<T>(string fileName)
    {
        if (!IsXmlName(fileName) || !File.Exists(fileName))
        {
            throw new ArgumentException(FileNameError, nameof(fileName));
        }

        // Read through a copy, so a file still being written elsewhere is not held open.
        string copy = fileName + "temp";
        File.Copy(fileName, copy, overwrite: true);
        try
        {
            return FromText<T>(File.ReadAllText(copy, Encoding.UTF8));
        }
        finally
        {
            File.Delete(copy);
        }
    }

    /// <summary>Reads the text resource "data/" + <paramref name="fileName"/>.</summary>
    public static T ParseFileTextAsset<T>(string fileName)
    {
        string text = Assets.LoadText(TextFolder + fileName) ?? throw new FileNotFoundException($"{TextFolder}{fileName}: the text resource is missing");
        return FromText<T>(text);
    }

    static T FromText<T>(string text)
    {
        var encoding = GetEncoding(text);
        if (encoding.CodePage != Encoding.UTF8.CodePage)
        {
            text = encoding.GetString(Encoding.Convert(Encoding.UTF8, encoding, Encoding.UTF8.GetBytes(text)));
        }

        return Parse<T>(text, encoding);
    }

    static object? Read(Type type, string body, Encoding encoding)
    {
        GetRootElement(body);
        using var stream = new MemoryStream(encoding.GetBytes(body));
        using var reader = XmlReader.Create(stream, LegacyXml.SafeSettings);
        return GetSerializer(type).Deserialize(reader);
    }

    static string RootName(Type type) => type.IsGenericType ? "ArrayOf" + type.GetGenericArguments()[0].Name : type.Name;

    static bool IsXmlName(string fileName) => string.Equals(Path.GetExtension(fileName), ".xml", StringComparison.OrdinalIgnoreCase);
}
