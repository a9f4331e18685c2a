using System.Numerics;

namespace Engine;

/// <summary>
/// The registry of named sprites. There is no art: each sprite is a recipe that draws into a
/// <see cref="SpriteCanvas"/>; the atlas is packed from the recipes when first drawn (or on
/// <see cref="Build"/>), and sprites registered later are added on pages of their own. Every sprite is also an asset at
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
    // Where each drawn sprite sits; a sprite registered since is not here yet.
    private static readonly Dictionary<string, Place> Placed = new(StringComparer.Ordinal);
    // Pages with a sprite registered again at its size since they were drawn.
    private static readonly HashSet<int> _redraw = [];
    // A sprite changed its size: everything is packed again.
    private static bool _repack;
    private static Task<Batch>? _background;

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
        var entry = existing with { Draw = draw, Width = width, Height = height, PixelsPerUnit = pixelsPerUnit };
        if (Placed.TryGetValue(name, out var place) && place != Pending)
        {
            if (SameSize(existing, entry)) _redraw.Add(place.Page);
            else _repack = true;
        }
        // The native size shows before the atlas is built: the region is sized in advance.
        if (!Placed.ContainsKey(name) || _repack) existing.Sprite.Rect = new Rect(0, 0, MathF.Ceiling(width * pixelsPerUnit), MathF.Ceiling(height * pixelsPerUnit));
        Entries[name] = entry;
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

    /// <summary>
    /// Brings the atlas up to date: sprites registered since the last build are packed onto pages of their own
    /// (the pages already drawn stay as they are), a sprite registered again at its size is redrawn with the rest
    /// of its page, and a change of size packs everything again. A batch started by <see cref="BuildInBackground"/>
    /// is waited for and taken in first.
    /// </summary>
    public static void Build()
    {
        if (_background is { } pending)
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            _background = null;
            var batch = pending.Result;
            Take(batch);
            Log.Debug($"Sprite atlas built: {batch.Entries.Count} sprites drawn in the background on {batch.Pages.Count} pages, waited for {waited.Elapsed.TotalMilliseconds:F0} ms.");
        }
        if (!_dirty) return;
        _dirty = false;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        if (_repack)
        {
            _repack = false;
            foreach (var old in AtlasPages) old.Release();
            AtlasPages.Clear();
            Placed.Clear();
            _redraw.Clear();
        }
        var fresh = Unplaced();
        var redrawn = 0;
        foreach (var page in _redraw)
        {
            var members = Entries.Values.Where(e => Placed.TryGetValue(e.Sprite.Name, out var at) && at.Page == page).ToList();
            DrawBatch(members, members.Select(e => Placed[e.Sprite.Name] with { Page = 0 }).ToList(), [AtlasPages[page]]);
            AtlasPages[page].Apply();
            Graphics.Device.Upload(AtlasPages[page]);
            foreach (var e in members) Show(e, Placed[e.Sprite.Name]);
            redrawn += members.Count;
        }
        _redraw.Clear();
        if (fresh.Count > 0) Take(Prepare(fresh, AtlasPages.Count));
        if (fresh.Count + redrawn > 0) Log.Debug($"Sprite atlas built: {fresh.Count + redrawn} sprites drawn, {Entries.Count} on {AtlasPages.Count} pages in {watch.Elapsed.TotalMilliseconds:F0} ms.");
    }

    /// <summary>
    /// Starts drawing the sprites registered so far on worker threads, so a window can open and read its content
    /// meanwhile; the next <see cref="Build"/> (the first drawn frame) waits for what is left and takes them in.
    /// </summary>
    public static void BuildInBackground()
    {
        if (_background is not null || _repack || _redraw.Count > 0) return;
        var fresh = Unplaced();
        if (fresh.Count == 0) return;
        foreach (var entry in fresh) Placed[entry.Sprite.Name] = Pending;
        var first = AtlasPages.Count;
        _background = Task.Run(() => Prepare(fresh, first));
    }

    // Marks a sprite handed to the background batch until the batch is taken in.
    private static readonly Place Pending = new(-1, 0, 0, 0, 0);

    private static List<Entry> Unplaced()
    {
        var fresh = Entries.Values.Where(e => !Placed.ContainsKey(e.Sprite.Name)).ToList();
        // Tall first packs shelves tightly.
        fresh.Sort((a, b) => PixelHeight(b).CompareTo(PixelHeight(a)));
        return fresh;
    }

    /// <summary>Packs and draws <paramref name="entries"/> onto new pages; touches nothing shared, so it may run on any thread.</summary>
    private static Batch Prepare(List<Entry> entries, int firstPage)
    {
        var (places, sizes) = Pack(entries);
        var pages = sizes.Select((size, i) => NewPage(firstPage + i, size.Width, size.Height)).ToList();
        DrawBatch(entries, places, pages);
        return new Batch(entries, places, pages);
    }

    /// <summary>Gives the drawn sprites their places on the pages (from the first frame's thread).</summary>
    private static void Take(Batch batch)
    {
        var first = AtlasPages.Count;
        AtlasPages.AddRange(batch.Pages);
        for (var i = 0; i < batch.Entries.Count; i++)
        {
            var place = batch.Places[i] with { Page = first + batch.Places[i].Page };
            var entry = batch.Entries[i];
            Placed[entry.Sprite.Name] = place;
            // Registered again while it was being drawn: it is drawn again with the rest of its page.
            if (!ReferenceEquals(Entries[entry.Sprite.Name], entry))
            {
                if (SameSize(Entries[entry.Sprite.Name], entry)) _redraw.Add(place.Page);
                else _repack = true;
                _dirty = true;
            }
            Show(entry, place);
        }
        AtlasVersion++;
        foreach (var page in batch.Pages)
        {
            page.Apply();
            // A page none of the next frames draws would hold its pixels in memory as well as on the GPU.
            Graphics.Device.Upload(page);
        }
    }

    private static void Show(Entry entry, Place place)
    {
        entry.Sprite.Texture = AtlasPages[place.Page];
        entry.Sprite.Rect = new Rect(place.X, place.Y, place.Width, place.Height);
    }

    /// <summary>
    /// Draws each entry into its place. The places are fixed beforehand, so the sprites are drawn side by side:
    /// each recipe draws only into its own canvas, and each lands in its own region.
    /// </summary>
    private static void DrawBatch(List<Entry> entries, List<Place> places, List<Texture2D> pages)
    {
        // A fresh, transparent picture (a page redrawn after its upload let its pixels go).
        foreach (var page in pages) page.PixelData.Clear();
        // Each drawer grows its rasters to the largest sprite it meets: rasters the size of the largest sprite
        // for every drawer cost hundreds of megabytes.
        Parallel.For(0, entries.Count, () => new Rasters(), (i, _, rasters) =>
        {
            var entry = entries[i];
            rasters.EnsureFor(PixelWidth(entry) * PixelHeight(entry));
            var canvas = Draw(entry, rasters.Pixels);
            canvas.ToBytes(rasters.Bytes, rasters.Scratch);
            var place = places[i];
            Blit(pages[place.Page], rasters.Bytes, canvas.PixelWidth, place.X, place.Y, place.Width, place.Height);
            return rasters;
        }, _ => { });
    }

    private sealed record Batch(List<Entry> Entries, List<Place> Places, List<Texture2D> Pages);

    /// <summary>Shelves of sprites on as many pages as they need, in the order given; each page only as tall (and, with one shelf, as wide) as it is filled.</summary>
    private static (List<Place> Places, List<(int Width, int Height)> Sizes) Pack(List<Entry> entries)
    {
        var places = new List<Place>(entries.Count);
        var sizes = new List<(int Width, int Height)>();
        int page = 0, x = Padding, y = Padding, shelf = 0, right = 0, top = 0;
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
                sizes.Add((right + Padding, top + Padding));
                page++;
                x = y = Padding;
                shelf = right = top = 0;
            }
            places.Add(new Place(page, x, y, w, h));
            x += w + Padding;
            shelf = Math.Max(shelf, h);
            right = Math.Max(right, x - Padding);
            top = Math.Max(top, y + h);
        }
        sizes.Add((Math.Max(1, right + Padding), Math.Max(1, top + Padding)));
        return (places, sizes);
    }

    private readonly record struct Place(int Page, int X, int Y, int Width, int Height);

    /// <summary>One drawer's canvas, byte and conversion rasters, grown to the largest sprite it has drawn.</summary>
    private sealed class Rasters
    {
        public float[] Pixels = [];
        public byte[] Bytes = [];
        public readonly SpriteCanvas.ToBytesScratch Scratch = new(0);

        public void EnsureFor(int pixels)
        {
            if (Bytes.Length >= pixels * 4) return;
            Pixels = new float[pixels * 4];
            Bytes = new byte[pixels * 4];
            Scratch.EnsureFor(pixels);
        }
    }

    private static int PixelWidth(Entry entry) => SpriteCanvas.PixelsFor(entry.Width, entry.PixelsPerUnit);

    private static int PixelHeight(Entry entry) => SpriteCanvas.PixelsFor(entry.Height, entry.PixelsPerUnit);

    private static bool SameSize(Entry a, Entry b) => PixelWidth(a) == PixelWidth(b) && PixelHeight(a) == PixelHeight(b);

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

    private static Texture2D NewPage(int index, int width, int height) =>
        // Drawn from the GPU copy only: a window keeps no second copy of each page in memory.
        new(width, height, $"SpriteAtlas{index}") { Wrap = TextureWrap.Clamp, KeepPixelsAfterUpload = false };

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
