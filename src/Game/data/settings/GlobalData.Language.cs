using System.Globalization;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>The language in use and its text table; <see cref="GetText"/> is the text lookup of the whole game.</summary>
public sealed partial class GlobalData
{
    public LanguageEnum CurrentLanguage { get; private set; }

    /// <summary>Text key to text in the current language.</summary>
    public Dictionary<string, string> Language { get; private set; } = new();

    /// <summary>The text of <paramref name="key"/>, or the key itself when the table has none.</summary>
    public string GetText(string key) => Language.TryGetValue(key, out var text) ? text : key;

    public LanguageEnum GetCurrentLanguage() => CurrentLanguage;

    public CultureInfo GetSystemLanguage() => CultureInfo.CurrentUICulture;

    /// <summary>Switches the language: rebuilds the table, stores the choice and tells every handler.</summary>
    public void SetGameLanguage(LanguageEnum lan)
    {
        CurrentLanguage = lan;
        Language = FilterLanguage(lan);
        Preferences.SetInt(LanguageSaveKey, (int)lan);
        // Keyed layout texts read the table anew, and the font gains the new language's glyphs.
        Fonts.Require(Language.Values);
        Localization.LanguageChanged();
        Singleton<GlobalMessage>.Instance?.SendGlobalMessage(MessageType.LanguageChanged);
    }

    /// <summary>
    /// The texts of one language, read anew from the table; an unknown language gives an empty
    /// table. A row without a key, or a key given twice, is logged and skipped (the first row wins).
    /// </summary>
    public Dictionary<string, string> FilterLanguage(LanguageEnum lan)
    {
        var rows = DataManager.ParseXmlData<LanguageData>("LanguageData");
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        if (lan < LanguageEnum.English || lan > LanguageEnum.Arabic)
        {
            return table;
        }

        foreach (var row in rows)
        {
            if (row.Keyword == null)
            {
                Log.Error("LanguageData holds a row without a Keyword; it is skipped.");
            }
            else if (!table.TryAdd(row.Keyword, row.TextOf(lan)))
            {
                Log.Error($"LanguageData holds the Keyword \"{row.Keyword}\" twice; the first row is used.");
            }
        }

        return table;
    }

    /// <summary>The stored language, else Chinese on a Chinese system and English otherwise.</summary>
    void LoadLanguage()
    {
        int stored = Preferences.GetInt(LanguageSaveKey, -1);
        var language = stored == -1 ? (IsChinese(GetSystemLanguage()) ? LanguageEnum.Chinese : LanguageEnum.English) : (LanguageEnum)stored;
        CurrentLanguage = language;
        SetGameLanguage(language);
    }

    static bool IsChinese(CultureInfo culture)
        => culture.TwoLetterISOLanguageName == "zh" || culture.Name.StartsWith("zh", StringComparison.OrdinalIgnoreCase);
}
