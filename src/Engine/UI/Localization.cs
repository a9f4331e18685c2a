namespace Engine;

/// <summary>
/// How texts with a key find their words: the game sets <see cref="Lookup"/> (its language table) and calls
/// <see cref="LanguageChanged"/> after switching language, which re-reads every keyed text and rebuilds the font.
/// </summary>
public static class Localization
{
    private static Func<string, string>? _lookup;

    public static Func<string, string>? Lookup
    {
        get => _lookup;
        set
        {
            _lookup = value;
            Version++;
        }
    }

    /// <summary>Moves on whenever keyed texts must be looked up again.</summary>
    public static int Version { get; private set; }

    /// <summary>The text of a key; the key itself when there is no lookup.</summary>
    public static string Get(string key) => _lookup is null ? key : _lookup(key) ?? key;

    public static void LanguageChanged()
    {
        Version++;
        Fonts.Rebuild();
    }
}
