using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>A <see cref="UiFont"/> rasterised by Raylib with the codepoints collected so far, and its glyph advances.</summary>
internal sealed unsafe class RaylibFont : IDisposable
{
    private readonly Dictionary<int, float> _advances = [];
    private readonly bool _owned;

    private RaylibFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            _advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }
        _fallbackAdvance = _advances.TryGetValue('?', out var q) ? q : font.BaseSize * 0.5f;
    }

    private readonly float _fallbackAdvance;

    public Font Font { get; }

    public float Advance(int codepoint, float size)
    {
        var baseAdvance = _advances.TryGetValue(codepoint, out var a) ? a : _fallbackAdvance;
        return baseAdvance * size / Font.BaseSize;
    }

    /// <summary>Builds the font, or Raylib's default font when the file is missing or unreadable.</summary>
    public static RaylibFont Build(UiFont font, IReadOnlyCollection<int> codepoints)
    {
        if (font.FilePath is { } path && File.Exists(path))
        {
            try
            {
                var watch = System.Diagnostics.Stopwatch.StartNew();
                var data = TrueTypeCollection.ExtractFace(File.ReadAllBytes(path));
                if (Load(data, font.BaseSize, [.. codepoints]) is { } loaded)
                {
                    Log.Debug($"Font '{font.Name}' built with {loaded.GlyphCount} glyphs in {watch.ElapsedMilliseconds} ms.");
                    return new RaylibFont(loaded, owned: true);
                }
                Log.Warning($"Font '{path}' could not be read; the built-in font is used.");
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentOutOfRangeException)
            {
                Log.Warning($"Font '{path}' could not be read ({e.Message}); the built-in font is used.");
            }
        }
        return new RaylibFont(GetFontDefault(), owned: false);
    }

    // Raylib's own padding around each glyph of a font's atlas.
    private const int GlyphPadding = 4;

    /// <summary>
    /// The glyphs rasterised and packed into one picture whose smaller sizes are made here too: the GPU's own
    /// mipmap generation took about 190 ms on a software renderer, against a few milliseconds this way.
    /// </summary>
    private static Font? Load(byte[] data, int size, int[] codepoints)
    {
        if (codepoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null) return null;
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        ImageMipmaps(&atlas);
        var texture = LoadTextureFromImage(atlas);
        UnloadImage(atlas);
        if (texture.Id == 0)
        {
            UnloadFontData(glyphs, codepoints.Length);
            MemFree(recs);
            return null;
        }
        SetTextureFilter(texture, Raylib_cs.TextureFilter.Trilinear);
        return new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    public void Dispose()
    {
        if (_owned) UnloadFont(Font);
    }
}
