/*
 * Turns a string with inline tags into runs of text that each carry one style. Parse scans left to
 * right, gathers plain characters in a buffer and asks TryTag about a span between angle brackets;
 * a recognised tag hands back an action that pushes or pops the colour or size stack. The buffer
 * is flushed before that action runs, so text keeps the style in force when it was read. Strip
 * runs the same scan and joins the pieces without their styles.
 */
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Reads the rich-text tags texts may carry: &lt;color=#rrggbb(aa)&gt; or a colour name, &lt;size=N&gt;, and
/// &lt;b&gt; / &lt;i&gt; (accepted and dropped: there is one weight). Anything else that looks like a tag stays text.
/// </summary>
internal static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.FromBytes(255, 64, 64),
        ["green"] = Color.FromBytes(96, 220, 96), ["blue"] = Color.FromBytes(80, 150, 255), ["yellow"] = Color.FromBytes(255, 221, 64),
        ["orange"] = Color.FromBytes(255, 150, 40), ["grey"] = Color.Gray, ["gray"] = Color.Gray, ["cyan"] = Color.FromBytes(64, 224, 240),
    };

    /// <summary>Splits <paramref name="text"/> into styled pieces.</summary>
    public static List<(string Text, TextStyle Style)> Parse(string text, bool rich)
    {
        var result = new List<(string, TextStyle)>();
        if (!rich)
        {
            result.Add((text, default));
            return result;
        }
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var current = new StringBuilder();
        // The innermost open tag wins, and closing it brings back the one around it; null means no
        // tag sets that property.
        TextStyle Style() => new(sizes.Count > 0 ? sizes.Peek() : null, colors.Count > 0 ? colors.Peek() : null);
        void Flush()
        {
            // Adjacent tags therefore give no empty pieces, and a text made only of tags gives an
            // empty list.
            if (current.Length == 0) return;
            result.Add((current.ToString(), Style()));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // When the span is no tag, only the '<' is kept as text and the scan moves on by
                // one character: in "a<b <i>" the span "b <i" fails, yet "<i>" is still found.
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), out var apply))
                {
                    Flush();
                    apply(colors, sizes);
                    i = close + 1;
                    continue;
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return result;
    }

    /// <summary>The text without its tags (what a reader sees).</summary>
    public static string Strip(string text) => string.Concat(Parse(text, rich: true).Select(p => p.Text));

    private static bool TryTag(ReadOnlySpan<char> tag, out Action<Stack<Color>, Stack<float>> apply)
    {
        apply = (_, _) => { };
        var t = tag.ToString().Trim();
        var lower = t.ToLowerInvariant();
        if (lower is "b" or "/b" or "i" or "/i") return true;
        if (lower == "/color")
        {
            // A closing tag with nothing open is still consumed, without effect.
            apply = (c, _) => { if (c.Count > 0) c.Pop(); };
            return true;
        }
        if (lower == "/size")
        {
            apply = (_, s) => { if (s.Count > 0) s.Pop(); };
            return true;
        }
        if (lower.StartsWith("color=", StringComparison.Ordinal))
        {
            var value = t[6..].Trim('"', '\'', ' ');
            // Hex counts only with a leading '#'; any other value must be a known name.
            if (Color.TryParseHex(value, out var color) && value.StartsWith('#') || Named.TryGetValue(value, out color))
            {
                apply = (c, _) => c.Push(color);
                return true;
            }
            return false;
        }
        if (lower.StartsWith("size=", StringComparison.Ordinal) &&
            float.TryParse(t[5..].Trim('"', '\''), NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0f)
        {
            apply = (_, s) => s.Push(size);
            return true;
        }
        return false;
    }
}
