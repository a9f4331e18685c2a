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
                var points = codepoints.ToArray();
                var loaded = LoadFontFromMemory(".ttf", data, font.BaseSize, points, points.Length);
                if (IsFontValid(loaded) && loaded.GlyphCount > 0)
                {
                    GenTextureMipmaps(ref loaded.Texture);
                    SetTextureFilter(loaded.Texture, Raylib_cs.TextureFilter.Trilinear);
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

    public void Dispose()
    {
        if (_owned) UnloadFont(Font);
    }
}
