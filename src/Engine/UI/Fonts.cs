namespace Engine;

/// <summary>
/// The interface fonts and the codepoints they are built with. Texts report what they show
/// (<see cref="Require"/>); the game registers its whole language table up front. When a codepoint is new,
/// or the language changes (<see cref="Rebuild"/>), <see cref="Version"/> moves on and the painter rebuilds
/// its font before the next frame is drawn. Arabic and other joined scripts are drawn unshaped, letter by letter.
/// </summary>
public static class Fonts
{
    /// <summary>A CJK-capable font from Debian's fonts-wqy-microhei package.</summary>
    public const string DefaultFontPath = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    private static readonly HashSet<int> Wanted = [];
    private static UiFont? _default;
    private static ITextMetrics _metrics = FallbackTextMetrics.Instance;

    static Fonts()
    {
        for (var c = 0x20; c < 0x7F; c++) Wanted.Add(c);
        // Symbols the pages use besides the language table.
        Require("＋×÷·•…—–“”‘’°%％：，。！？、（）【】《》￥€£←→↑↓★☆♥✓✔✕");
        Version = 1;
    }

    /// <summary>The font texts use unless they name another; the built-in font when the file is missing.</summary>
    public static UiFont Default
    {
        get => _default ??= new UiFont("Default", File.Exists(DefaultFontPath) ? DefaultFontPath : null);
        set => _default = value;
    }

    /// <summary>Measures for text layout; set by the painter of a window, the fallback otherwise.</summary>
    public static ITextMetrics Metrics
    {
        get => _metrics;
        set => _metrics = value ?? FallbackTextMetrics.Instance;
    }

    public static int Version { get; private set; }

    public static IReadOnlyCollection<int> Codepoints => Wanted;

    /// <summary>Adds the codepoints of <paramref name="text"/>; true when any was new (the font will be rebuilt).</summary>
    public static bool Require(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        var added = false;
        for (var i = 0; i < text.Length; i++)
        {
            int codepoint;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else
            {
                codepoint = text[i];
            }
            if (codepoint < 0x20 || codepoint is >= 0xD800 and <= 0xDFFF) continue;
            if (Wanted.Add(codepoint)) added = true;
        }
        if (added) Version++;
        return added;
    }

    public static void Require(IEnumerable<string> texts)
    {
        foreach (var text in texts) Require(text);
    }

    /// <summary>Asks for a rebuild (the language changed).</summary>
    public static void Rebuild() => Version++;
}
