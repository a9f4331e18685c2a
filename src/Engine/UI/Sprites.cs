using System.Numerics;

namespace Engine;

/// <summary>
/// The registry of named sprites. There is no art: each sprite is a recipe that draws into a
/// <see cref="SpriteCanvas"/>; the atlas is packed from the recipes when first drawn (or on
/// <see cref="Build"/>) and again after new registrations. Every sprite is also an asset at
/// "Sprites/" + name, so content fields of type <see cref="Sprite"/> name it that way.
/// </summary>
public static class Sprites
{
    public const string AssetPrefix = "Sprites/";
    public const int PageSize = 2048;
    private const int Padding = 2;

    private static readonly Dictionary<string, Entry> Entries = new(StringComparer.Ordinal);
    private static readonly List<Texture2D> AtlasPages = [];
    private static bool _dirty = true;

    // Sprites point here until the first build gives them their place in the atlas.
    private static readonly Texture2D Unbuilt = new(1, 1, "SpriteAtlas (not built)");

    static Sprites()
    {
        White = Register("white", 4, 4, c => c.Fill(_ => -1f, Color.White), pixelsPerUnit: 1f);
    }

    /// <summary>A plain white square: solid colour fills draw with it.</summary>
    public static Sprite White { get; }

    public static IReadOnlyList<Texture2D> Pages
    {
        get
        {
            Build();
            return AtlasPages;
        }
    }

    public static IEnumerable<string> Names => Entries.Keys;

    public static int Count => Entries.Count;

    /// <summary>
    /// Registers (or replaces) a sprite drawn by <paramref name="draw"/> on a canvas of the given size in
    /// units. <paramref name="border"/> (left, bottom, right, top) is kept unstretched by sliced images.
    /// </summary>
    public static Sprite Register(string name, float width, float height, Action<SpriteCanvas> draw, Vector4 border = default,
        float pixelsPerUnit = SpriteCanvas.DefaultPixelsPerUnit)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!Entries.TryGetValue(name, out var existing))
        {
            var sprite = Sprite.Create(Unbuilt, new Rect(0, 0, 1, 1), new Vector2(0.5f));
            sprite.Name = name;
            existing = new Entry(sprite, draw, width, height, pixelsPerUnit);
            Assets.Register(AssetPrefix + name, sprite);
        }
        existing.Sprite.Border = border;
        existing.Sprite.PixelsPerUnit = pixelsPerUnit;
        // The native size shows before the atlas is built: the region is sized in advance.
        existing.Sprite.Rect = new Rect(0, 0, MathF.Ceiling(width * pixelsPerUnit), MathF.Ceiling(height * pixelsPerUnit));
        Entries[name] = existing with { Draw = draw, Width = width, Height = height, PixelsPerUnit = pixelsPerUnit };
        _dirty = true;
        return Entries[name].Sprite;
    }

    public static Sprite? Get(string name) => Entries.TryGetValue(name, out var entry) ? entry.Sprite : null;

    public static bool TryGet(string name, out Sprite sprite)
    {
        sprite = Get(name)!;
        return sprite is not null;
    }

    public static bool Contains(string name) => Entries.ContainsKey(name);

    /// <summary>Draws every recipe and packs the atlas pages if anything changed since the last build.</summary>
    public static void Build()
    {
        if (!_dirty) return;
        _dirty = false;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Tall first packs shelves tightly. The places come from the recipes' sizes alone, so the sprites can then
        // be drawn side by side: each recipe draws only into its own canvas, and each lands in its own region.
        var entries = Entries.Values.ToList();
        entries.Sort((a, b) => PixelHeight(b).CompareTo(PixelHeight(a)));
        foreach (var old in AtlasPages) old.Release();
        AtlasPages.Clear();
        var places = Pack(entries);
        foreach (var page in AtlasPages) _ = page.PixelData; // allocated here, not by the first of several drawers
        var largest = 1;
        foreach (var entry in entries) largest = Math.Max(largest, PixelWidth(entry) * PixelHeight(entry));
        // Rasters are reused by each drawer: holding every sprite's raster at once cost hundreds of megabytes.
        Parallel.For(0, entries.Count, () => new Rasters(largest), (i, _, rasters) =>
        {
            var canvas = Draw(entries[i], rasters.Pixels);
            canvas.ToBytes(rasters.Bytes, rasters.Scratch);
            var place = places[i];
            Blit(AtlasPages[place.Page], rasters.Bytes, canvas.PixelWidth, place.X, place.Y, place.Width, place.Height);
            return rasters;
        }, _ => { });
        for (var i = 0; i < entries.Count; i++)
        {
            var place = places[i];
            entries[i].Sprite.Texture = AtlasPages[place.Page];
            entries[i].Sprite.Rect = new Rect(place.X, place.Y, place.Width, place.Height);
        }
        AtlasVersion++;
        foreach (var p in AtlasPages) p.Apply();
        Log.Debug($"Sprite atlas built: {entries.Count} sprites on {AtlasPages.Count} pages in {watch.Elapsed.TotalMilliseconds:F0} ms.");
    }

    /// <summary>Shelves of sprites on as many pages as they need, in the order given; opens the pages.</summary>
    private static List<Place> Pack(List<Entry> entries)
    {
        var places = new List<Place>(entries.Count);
        NewPage();
        int x = Padding, y = Padding, shelf = 0;
        foreach (var entry in entries)
        {
            int w = Math.Min(PixelWidth(entry), PageSize - 2 * Padding), h = Math.Min(PixelHeight(entry), PageSize - 2 * Padding);
            if (x + w + Padding > PageSize)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            if (y + h + Padding > PageSize)
            {
                NewPage();
                x = y = Padding;
                shelf = 0;
            }
            places.Add(new Place(AtlasPages.Count - 1, x, y, w, h));
            x += w + Padding;
            shelf = Math.Max(shelf, h);
        }
        return places;
    }

    private readonly record struct Place(int Page, int X, int Y, int Width, int Height);

    /// <summary>One drawer's canvas, byte and conversion rasters, large enough for the largest sprite.</summary>
    private sealed class Rasters(int pixels)
    {
        public readonly float[] Pixels = new float[pixels * 4];
        public readonly byte[] Bytes = new byte[pixels * 4];
        public readonly SpriteCanvas.ToBytesScratch Scratch = new(pixels);
    }

    private static int PixelWidth(Entry entry) => SpriteCanvas.PixelsFor(entry.Width, entry.PixelsPerUnit);

    private static int PixelHeight(Entry entry) => SpriteCanvas.PixelsFor(entry.Height, entry.PixelsPerUnit);

    private static SpriteCanvas Draw(Entry entry, float[] pixels)
    {
        var canvas = new SpriteCanvas(entry.Width, entry.Height, entry.PixelsPerUnit, pixels);
        try
        {
            entry.Draw(canvas);
        }
        catch (Exception e)
        {
            Log.Error($"Sprite '{entry.Sprite.Name}' could not be drawn: {e.Message}");
        }
        return canvas;
    }

    /// <summary>Changes with every rebuild; the pages of an older build are no longer used.</summary>
    public static int AtlasVersion { get; private set; }

    private static Texture2D NewPage()
    {
        // Drawn from the GPU copy only: a window keeps no second copy of each page in memory.
        var page = new Texture2D(PageSize, PageSize, $"SpriteAtlas{AtlasPages.Count}") { Wrap = TextureWrap.Clamp, KeepPixelsAfterUpload = false };
        AtlasPages.Add(page);
        return page;
    }

    /// <summary>Copies a raster (top row first) into the page (bottom row first) with its bottom-left corner at (x, y).</summary>
    private static void Blit(Texture2D page, byte[] source, int sourceWidth, int x, int y, int w, int h)
    {
        var pixels = page.PixelData;
        for (var row = 0; row < h; row++)
        {
            var target = ((y + h - 1 - row) * page.Width + x) * 4;
            source.AsSpan(row * sourceWidth * 4, w * 4).CopyTo(pixels[target..]);
        }
    }

    private sealed record Entry(Sprite Sprite, Action<SpriteCanvas> Draw, float Width, float Height, float PixelsPerUnit);
}
