/*
 * Turns a string into positioned runs of text in three passes that Layout calls in order. Glyphs
 * flattens the parsed rich text into one entry per character with its size and colour, Break
 * divides those into lines that keep to the box width, and Place aligns the lines and joins
 * neighbouring glyphs of one style into a TextRun. Widths and heights come from the metrics passed
 * in, and nothing is kept between calls.
 */
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Lays text out in a rectangle: rich-text styles, explicit new lines, word wrap (at spaces, and between any
/// two wide characters for Chinese and Japanese), alignment. Positions are relative to the rectangle's
/// top-left corner with y downwards.
/// </summary>
public static class TextLayout
{
    public readonly record struct Settings(
        UiFont Font, float Size, TextAnchor Alignment, bool Rich, bool Wrap, float LineSpacing, Vector2 Box);

    /// <summary>
    /// The extent is the widest line by the summed line heights. It may exceed the box, since
    /// nothing is clipped; Text.Layout compares the two to decide whether to shrink the font.
    /// </summary>
    public static List<TextRun> Layout(string text, in Settings settings, ITextMetrics metrics, out Vector2 extent)
    {
        var glyphs = Glyphs(text, settings);
        var lines = Break(glyphs, settings, metrics);
        return Place(lines, settings, metrics, out extent);
    }

    /// <summary>The size the text needs on one line per explicit line (no wrapping).</summary>
    public static Vector2 Measure(string text, in Settings settings, ITextMetrics metrics)
    {
        var unwrapped = settings with { Wrap = false };
        Layout(text, unwrapped, metrics, out var extent);
        return extent;
    }

    private readonly record struct Glyph(int Codepoint, string Chars, float Size, Color? Color);

    private sealed class Line
    {
        public readonly List<Glyph> Glyphs = [];
        public float Width;
        /// <summary>
        /// The largest glyph size appended so far. Until the first glyph it holds the text's own
        /// size, so an empty line still has height.
        /// </summary>
        public float Size;
    }

    private static List<Glyph> Glyphs(string text, in Settings settings)
    {
        var result = new List<Glyph>();
        // Texts from tables carry "\n" as two characters; they mean a new line.
        text = text.Replace("\\n", "\n", StringComparison.Ordinal);
        foreach (var (piece, style) in RichText.Parse(text, settings.Rich))
        {
            // A size tag replaces the text's size rather than scaling it, so lowering
            // settings.Size leaves tagged pieces unchanged.
            var size = style.Size ?? settings.Size;
            var color = style.Color;
            for (var i = 0; i < piece.Length; i++)
            {
                if (char.IsHighSurrogate(piece[i]) && i + 1 < piece.Length && char.IsLowSurrogate(piece[i + 1]))
                {
                    result.Add(new Glyph(char.ConvertToUtf32(piece[i], piece[i + 1]), piece.Substring(i, 2), size, color));
                    i++;
                }
                else if (piece[i] != '\r')
                {
                    // Carriage returns are dropped, which leaves "\r\n" as one new line.
                    result.Add(new Glyph(piece[i], piece[i].ToString(), size, color));
                }
            }
        }
        return result;
    }

    private static List<Line> Break(List<Glyph> glyphs, in Settings settings, ITextMetrics metrics)
    {
        var lines = new List<Line>();
        var line = new Line { Size = settings.Size };
        // A box of zero width means no limit; otherwise each glyph would land on a line of its
        // own.
        var limit = settings.Wrap && settings.Box.X > 0f ? settings.Box.X : float.PositiveInfinity;
        var lastBreak = -1; // index in line.Glyphs after which the line may break
        var wrapped = false;
        foreach (var glyph in glyphs)
        {
            if (glyph.Codepoint == '\n')
            {
                Finish(line, lines, metrics, settings);
                line = new Line { Size = settings.Size };
                lastBreak = -1;
                wrapped = false;
                continue;
            }
            var advance = metrics.Advance(settings.Font, glyph.Codepoint, glyph.Size);
            var wide = FallbackTextMetrics.IsWide(glyph.Codepoint);
            // A space never starts a wrap: it may hang over the limit, and Finish trims it. The
            // count check lets a glyph wider than the box stand alone on a line instead of leaving
            // an empty line before it.
            if (line.Width + advance > limit && line.Glyphs.Count > 0 && glyph.Codepoint != ' ')
            {
                var carry = new List<Glyph>();
                // Moves the unfinished word to the next line. With advances of 10 and a limit of
                // 40, "ab cd" overflows at d with lastBreak 2, so c is carried and the lines
                // become "ab" and "cd". Without a break point the word is cut before this glyph; a
                // wide glyph carries nothing, as a line may break right before it.
                if (!wide && lastBreak >= 0 && lastBreak < line.Glyphs.Count - 1)
                {
                    carry.AddRange(line.Glyphs.Skip(lastBreak + 1));
                    line.Glyphs.RemoveRange(lastBreak + 1, line.Glyphs.Count - lastBreak - 1);
                    // The carried word takes its width along, or a centred line sits off centre.
                    foreach (var g in carry) line.Width -= metrics.Advance(settings.Font, g.Codepoint, g.Size);
                }
                Finish(line, lines, metrics, settings);
                line = new Line { Size = settings.Size };
                foreach (var g in carry) Append(line, g, metrics, settings);
                lastBreak = -1;
                wrapped = true;
            }
            if (glyph.Codepoint == ' ' && line.Glyphs.Count == 0 && wrapped) continue;
            Append(line, glyph, metrics, settings);
            if (glyph.Codepoint == ' ' || wide) lastBreak = line.Glyphs.Count - 1;
            else if (line.Glyphs.Count >= 2 && FallbackTextMetrics.IsWide(line.Glyphs[^2].Codepoint)) lastBreak = line.Glyphs.Count - 2;
        }
        // The last line is added even when empty, so a text without glyphs still yields one line
        // and its height.
        Finish(line, lines, metrics, settings);
        return lines;
    }

    private static void Append(Line line, Glyph glyph, ITextMetrics metrics, in Settings settings)
    {
        line.Glyphs.Add(glyph);
        line.Width += metrics.Advance(settings.Font, glyph.Codepoint, glyph.Size);
        line.Size = line.Glyphs.Count == 1 ? glyph.Size : MathF.Max(line.Size, glyph.Size);
    }

    /// <summary>
    /// Runs at explicit new lines and at the end of the text too, so trailing spaces never count
    /// towards alignment or the extent.
    /// </summary>
    private static void Finish(Line line, List<Line> lines, ITextMetrics metrics, in Settings settings)
    {
        // Trailing spaces take no room at a wrap.
        while (line.Glyphs.Count > 0 && line.Glyphs[^1].Codepoint == ' ')
        {
            line.Width -= metrics.Advance(settings.Font, ' ', line.Glyphs[^1].Size);
            line.Glyphs.RemoveAt(line.Glyphs.Count - 1);
        }
        lines.Add(line);
    }

    private static List<TextRun> Place(List<Line> lines, in Settings settings, ITextMetrics metrics, out Vector2 extent)
    {
        var runs = new List<TextRun>();
        var heights = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++) heights[i] = metrics.LineHeight(settings.Font, lines[i].Size) * settings.LineSpacing;
        var total = heights.Sum();
        var width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
        extent = new Vector2(width, total);
        // The enum's number encodes both axes: 5 gives column 2 and row 1, right-aligned and
        // vertically centred. Reordering TextAnchor would break this.
        var column = (int)settings.Alignment % 3;
        var row = (int)settings.Alignment / 3;
        var y = row switch
        {
            1 => (settings.Box.Y - total) / 2f,
            2 => settings.Box.Y - total,
            _ => 0f,
        };
        var builder = new StringBuilder();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = column switch
            {
                1 => (settings.Box.X - line.Width) / 2f,
                2 => settings.Box.X - line.Width,
                _ => 0f,
            };
            var start = 0;
            while (start < line.Glyphs.Count)
            {
                var first = line.Glyphs[start];
                builder.Clear();
                var runWidth = 0f;
                var end = start;
                // A null colour counts as a style of its own; Text.OnDraw fills in the text's
                // colour for it.
                while (end < line.Glyphs.Count && line.Glyphs[end].Size == first.Size && line.Glyphs[end].Color == first.Color)
                {
                    builder.Append(line.Glyphs[end].Chars);
                    runWidth += metrics.Advance(settings.Font, line.Glyphs[end].Codepoint, first.Size);
                    end++;
                }
                // Smaller runs sit on the line's baseline rather than its top.
                var drop = (heights[i] - metrics.LineHeight(settings.Font, first.Size) * settings.LineSpacing) * 0.8f;
                // With heights of 40 for the line and 20 for the run, drop is 16; a run at the
                // line's own size gets 0.
                runs.Add(new TextRun(builder.ToString(), new Vector2(x, y + drop), first.Size, first.Color, runWidth));
                x += runWidth;
                start = end;
            }
            y += heights[i];
        }
        return runs;
    }
}
