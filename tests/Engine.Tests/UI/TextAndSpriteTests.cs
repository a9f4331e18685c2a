/*
 * Checks text layout, localisation, font codepoints, sprite drawing and the extraction of a font
 * face. Text tests build a label through Label, which runs a layout pass so that the rectangle is
 * settled, and then read the styled pieces from Runs. Sprite tests register drawings and inspect
 * the bytes of the atlas pages. Localization.Lookup is static, so Dispose clears it to keep one
 * test's words out of the next.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class TextAndSpriteTests : IDisposable
{
    private readonly UiSession _ui = new();

    public void Dispose()
    {
        Localization.Lookup = null;
        _ui.Dispose();
    }

    private Text Label(string value, Vector2 size, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var text = UiNodes.AddText(UiNodes.Create("Label", _ui.Root, size), value, 20, Color.White, alignment);
        Ui.Layout();
        return text;
    }

    // The fallback metrics: 10 per narrow letter and 20 per wide one at size 20, lines 24 apart.
    [Theory]
    [InlineData("hello world", 100f, new[] { "hello", "world" })]
    [InlineData("hello world", 200f, new[] { "hello world" })]
    [InlineData("one\ntwo", 200f, new[] { "one", "two" })]
    [InlineData("one\\ntwo", 200f, new[] { "one", "two" })]
    [InlineData("你好世界朋友", 60f, new[] { "你好世", "界朋友" })]
    [InlineData("abcdefghijkl", 60f, new[] { "abcdef", "ghijkl" })]
    public void Text_wraps_at_spaces_and_between_wide_characters(string value, float width, string[] lines)
    {
        var text = Label(value, new Vector2(width, 200));
        // A line may consist of several runs, so runs with the same top are joined before
        // comparing. At width 60, three wide characters or six narrow ones fill a line.
        var byLine = text.Runs.GroupBy(r => r.TopLeft.Y).Select(g => string.Concat(g.Select(r => r.Text))).ToArray();
        Assert.Equal(lines, byLine);
    }

    [Fact]
    public void Alignment_places_lines_in_the_rectangle()
    {
        // The text is 4 × 10 = 40 wide and 24 high, so centring leaves (100 - 40) / 2 = 30 and
        // (100 - 24) / 2 = 38. The lower right corner leaves the full 60 and 76.
        var centred = Label("abcd", new Vector2(100, 100), TextAnchor.MiddleCenter).Runs.Single();
        Assert.Equal(new Vector2(30, 38), centred.TopLeft);
        var right = Label("abcd", new Vector2(100, 100), TextAnchor.LowerRight).Runs.Single();
        Assert.Equal(new Vector2(60, 76), right.TopLeft);
        // A word carried to the next line leaves the first line as wide as what stays on it.
        var wrapped = Label("hello world", new Vector2(100, 100), TextAnchor.UpperCenter).Runs;
        // Each word is 50 wide, which leaves 25 on either side; counting the space at the break
        // would shift the first line.
        Assert.Equal([25f, 25f], wrapped.Select(r => r.TopLeft.X));
    }

    [Fact]
    public void Colour_and_size_tags_style_runs_and_unknown_tags_stay_text()
    {
        var text = Label("a<color=#ff0000>b<size=40>c</size></color>d<x>", new Vector2(400, 100));
        var runs = text.Runs;
        // Closing a tag restores the style outside it: "c" keeps the red of the enclosing tag at
        // size 40, and "d" returns to size 20. A null colour means that no tag set one.
        Assert.Equal(["a", "b", "c", "d<x>"], runs.Select(r => r.Text));
        Assert.Null(runs[0].Color);
        Assert.Equal(new Color(1, 0, 0), runs[1].Color);
        Assert.Equal((40f, new Color(1, 0, 0)), (runs[2].Size, runs[2].Color!.Value));
        Assert.Equal(20f, runs[3].Size);
    }

    [Fact]
    public void Keyed_texts_follow_the_language_and_fonts_learn_new_codepoints()
    {
        var words = new Dictionary<string, string> { ["START_TIP"] = "Tap to start" };
        // The lookup reads the dictionary at each call, so changing an entry below acts as a
        // change of language. An unknown key comes back as itself.
        Localization.Lookup = key => words.TryGetValue(key, out var w) ? w : key;
        var text = Label("", new Vector2(300, 40));
        text.Key = "START_TIP";
        Assert.Equal("Tap to start", text.Value);
        Assert.Equal("MISSING_KEY", Localization.Get("MISSING_KEY"));

        var version = Fonts.Version;
        words["START_TIP"] = "点击开始游戏鑫";
        // The label keeps its key and must look it up again here, and the new text must register
        // its characters with the fonts, which raises the version.
        Localization.LanguageChanged();
        Assert.Equal("点击开始游戏鑫", text.Value);
        Assert.True(Fonts.Version > version);
        Assert.Contains('鑫', Fonts.Codepoints);
        Assert.Contains('＋', Fonts.Codepoints);
        // Require returns false when it has nothing to add, as these letters are already known.
        Assert.False(Fonts.Require("Tap"));
    }

    [Fact]
    public void Shrink_to_fit_lowers_the_size_until_the_text_fits()
    {
        // The 22 letters alone take 220 at size 20, far more than 120, and with wrapping off only
        // a smaller size can help.
        var text = Label("a long line that cannot fit", new Vector2(120, 24));
        text.ShrinkToFit = true;
        text.Wrap = false;
        // Reading Runs makes the text lay itself out, so FittedSize is checked only afterwards.
        _ = text.Runs;
        Assert.True(text.FittedSize < 20f);
        Assert.True(text.FittedSize >= text.MinFontSize);
    }

    [Fact]
    public void Sprites_are_assets_packed_into_the_atlas()
    {
        var sprite = Sprites.Register("test_dot", 16, 16, c => c.Circle(c.Centre, 6.25f, Color.White));
        Assert.Same(sprite, Assets.Load<Sprite>("Sprites/test_dot"));
        Assert.True(Sprites.Contains("coin_gold"));

        Assert.Equal(new Vector2(16, 16), sprite.Size);
        var pages = Sprites.Pages;
        var page = Assert.IsType<Texture2D>(sprite.Texture);
        Assert.Contains(page, pages);
        var r = sprite.Rect;
        // Size stays in units, while the rectangle counts pixels at two per unit.
        Assert.Equal(new Vector2(32, 32), r.Size);
        // Rows are page.Width pixels long with four bytes each, and alpha is the fourth. The
        // circle's radius of 6.25 units is 12.5 pixels about (16, 16), so its edge at x 28.5 cuts
        // through pixel 28 and gives it a partial alpha.
        byte Alpha(int x, int y) => page.PixelData[(((int)r.Y + y) * page.Width + (int)r.X + x) * 4 + 3];
        Assert.Equal(255, Alpha(16, 16));
        Assert.Equal(0, Alpha(1, 1));
        Assert.InRange(Alpha(28, 16), 40, 215); // the anti-aliased edge
    }

    [Fact]
    public void Sprites_drawn_side_by_side_each_land_in_their_own_place_and_a_rebuild_gives_the_same_pages()
    {
        // Many sprites of one size, each its own colour, drawn at once by several drawers.
        var colours = Enumerable.Range(0, 64).Select(i => new Color(i / 63f, 1f - i / 63f, (i * 7 % 64) / 63f, 1f)).ToArray();
        var sprites = colours.Select((c, i) => Sprites.Register($"test_swatch_{i}", 20, 20, canvas => canvas.Fill(_ => -1f, c))).ToArray();
        Sprites.Build();
        for (var i = 0; i < sprites.Length; i++)
        {
            var page = (Texture2D)sprites[i].Texture!;
            var r = sprites[i].Rect;
            var centre = page.GetPixel((int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2));
            // One byte per channel: within half a step of 1/255.
            Assert.True(Vector4.Distance(new Vector4(colours[i].R, colours[i].G, colours[i].B, 1f), new Vector4(centre.R, centre.G, centre.B, 1f)) < 0.005f,
                $"sprite {i} shows {centre}, not {colours[i]}");
        }
        // Copies of the bytes, so the rebuild below cannot alter what it is compared with.
        var first = Sprites.Pages.Select(p => p.PixelData.ToArray()).ToArray();

        // Registering the same drawing at the same size forces a redraw whose result must match
        // byte for byte.
        Sprites.Register("test_swatch_0", 20, 20, canvas => canvas.Fill(_ => -1f, colours[0]));
        Sprites.Build();

        var second = Sprites.Pages.Select(p => p.PixelData.ToArray()).ToArray();
        Assert.Equal(first.Length, second.Length);
        for (var i = 0; i < first.Length; i++) Assert.True(first[i].AsSpan().SequenceEqual(second[i]), $"page {i} differs after a rebuild");
    }

    [Fact]
    public void A_face_taken_out_of_a_font_collection_is_a_standalone_font()
    {
        // Without the default font on the machine the test ends here and passes with nothing
        // checked.
        if (!File.Exists(Fonts.DefaultFontPath)) return;
        var collection = File.ReadAllBytes(Fonts.DefaultFontPath);
        var face = TrueTypeCollection.ExtractFace(collection);

        // The tag "ttcf" opens a collection, so a standalone face must start with something else.
        // Its table count is the big-endian 16-bit number at byte 4.
        Assert.NotEqual("ttcf"u8.ToArray(), face[..4]);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
        Assert.True(tables > 5);
        for (var i = 0; i < tables; i++)
        {
            // Table records of 16 bytes follow the 12-byte header, with the offset at byte 8 and
            // the length at byte 12. Offsets must be multiples of four and count from the start of
            // the extracted face, not of the collection, so each table has to end within it.
            var record = face.AsSpan(12 + 16 * i);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            Assert.True(offset % 4 == 0 && offset + length <= face.Length);
        }
    }
}
