using Engine;

namespace Grimhold;

/// <summary>Writing a page's labels: a label the layout leaves out is skipped.</summary>
public static class TextFields
{
    public static void SetText(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    /// <summary>Writes the localised text of <paramref name="key"/>.</summary>
    public static void SetKeyText(Text? text, string key) => SetText(text, GameText.Get(key));
}
