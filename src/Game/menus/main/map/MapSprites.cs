/*
 * Register hands the sprite registry a name, a size and a drawing callback for each picture.
 * Backdrops share one recipe in Backdrop: sky gradient, stars, the chapter's own scene, then a
 * darkening band. Scenes paint from back to front on a 320 by 180 canvas whose y grows upwards, so
 * later calls cover earlier ones. Random details come from a generator seeded by chapter, which
 * keeps each picture the same at every drawing.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The chapter map's pictures, drawn in code: one backdrop per chapter (the town at night, the harbour, the
/// army base, the hospital), the special-level glyphs, and the paging arrows.
/// </summary>
public static class MapSprites
{
    public const string ChapterPrefix = "Map_Chapter";
    private const float Width = 320f;
    private const float Height = 180f;

    private static readonly Color Ink = new(0.03f, 0.035f, 0.05f);
    private static readonly Color Light = new(1f, 1f, 1f, 0.95f);
    /// <summary>
    /// Makes Register run its body once; later calls return at once.
    /// </summary>
    private static bool _registered;

    public static void Register()
    {
        if (_registered) return;
        _registered = true;
        // The number becomes part of the sprite name, here Map_Chapter1, and also feeds the random
        // seed.
        Backdrop(1, "#0c1426", "#2c3a5c", Town);
        Backdrop(2, "#10222a", "#5a6f6a", Harbour);
        Backdrop(3, "#1d1a12", "#7a5a30", Base);
        Backdrop(4, "#101a16", "#4c6a55", Hospital);
        Glyph("map_boss", Skull);
        Glyph("map_random", Dice);
        Glyph("map_sniper", Scope);
        Glyph("map_arrow_left", c => c.Polygon([new(40, 12), new(40, 52), new(18, 32)], Light));
        Glyph("map_arrow_right", c => c.Polygon([new(24, 12), new(46, 32), new(24, 52)], Light));
    }

    private static void Backdrop(int chapter, string top, string horizon, Action<SpriteCanvas, Random> scene)
    {
        var sky = Hex(top);
        var low = Hex(horizon);
        Sprites.Register(ChapterPrefix + chapter, Width, Height, c =>
        {
            // A shape function that is negative everywhere counts as inside everywhere, so the
            // gradient covers the whole canvas. The exponent 0.7 brings the sky colour in early:
            // at half height the blend is already about 0.62 of the way from horizon to top.
            c.Fill(_ => -1f, p => Color.Lerp(low, sky, MathF.Pow(p.Y / Height, 0.7f)));
            // Created inside the callback, so a repeated drawing starts the same sequence again.
            // Stars and scene share it: adding or removing one draw shifts the random details that
            // come after it.
            var random = new Random(40 + chapter);
            for (var i = 0; i < 60; i++)
            {
                // Stars lie in the upper half, y from 90 to 180, and are drawn before the scene so
                // that buildings hide them.
                var at = new Vector2((float)random.NextDouble() * Width, 90 + (float)random.NextDouble() * 90);
                c.Circle(at, 0.35f + (float)random.NextDouble() * 0.5f, new Color(1, 1, 1, 0.25f + (float)random.NextDouble() * 0.4f));
            }
            scene(c, random);
            // A dark ground band keeps the level nodes readable over the picture.
            c.Fill(_ => -1f, p => new Color(0, 0, 0, 0.45f * MathF.Max(0f, 1f - p.Y / 110f)));
        });
    }

    private static void Town(SpriteCanvas c, Random random)
    {
        c.SoftFill(p => SpriteShapes.Circle(p, new(190, 152), 12), new Color(0.95f, 0.93f, 0.8f), 6f);
        // The far row is 60 to 130 high and lighter; the near row, 30 to 70 high in ink, is drawn
        // after it and overlaps its foot.
        Skyline(c, random, 60, 70, new Color(0.07f, 0.09f, 0.14f), windows: new Color(1f, 0.8f, 0.4f, 0.7f));
        Skyline(c, random, 30, 40, Ink, windows: new Color(1f, 0.6f, 0.3f, 0.8f));
        // Street lamps stand at x 20, 90, 160, 230 and 300, each a post with a soft glow at its
        // top.
        for (var x = 20f; x < Width; x += 70f)
        {
            c.Line(new(x, 0), new(x, 46), 1.2f, Ink);
            c.SoftFill(p => SpriteShapes.Circle(p, new(x, 46), 2.5f), new Color(1f, 0.85f, 0.5f, 0.8f), 5f);
        }
    }

    private static void Harbour(SpriteCanvas c, Random random)
    {
        c.SoftFill(p => SpriteShapes.Circle(p, new(70, 70), 16), new Color(1f, 0.6f, 0.35f, 0.8f), 14f);
        // The shape is negative below y 52, which limits the fill to the water; its colour runs
        // from dark at the bottom to lighter at the waterline.
        c.Fill(p => p.Y - 52f, p => Color.Lerp(new Color(0.05f, 0.12f, 0.16f), new Color(0.12f, 0.25f, 0.3f), p.Y / 52f));
        for (var i = 0; i < 3; i++)
        {
            // Three cranes at x 150, 205 and 260, each with a mast, a jib reaching further right
            // than left, and a hanging cable.
            var x = 150f + i * 55f;
            c.Line(new(x, 40), new(x, 130), 2f, Ink);
            c.Line(new(x - 10, 128), new(x + 40, 128), 2f, Ink);
            c.Line(new(x + 30, 128), new(x + 30, 100), 0.8f, Ink);
        }
        for (var i = 0; i < 10; i++)
        {
            var x = (float)random.NextDouble() * Width;
            // Next(3) gives 0 to 2, so a stack is 6, 12 or 18 high.
            var h = 6f + random.Next(3) * 6f;
            c.RoundedRect(new Rect(x, 30, 22, h), 0.5f, Hex(random.Next(3) switch { 0 => "#5a2a22", 1 => "#24405a", _ => "#3d4a2a" }));
        }
        c.Polygon([new(20, 46), new(120, 46), new(110, 34), new(28, 34)], Ink);
        c.RoundedRect(new Rect(60, 46, 24, 14), 1, Ink);
        // Drawn last as the quay; its top at y 30 is where the container stacks stand.
        c.RoundedRect(new Rect(0, 0, Width, 30), 0, new Color(0.04f, 0.05f, 0.06f));
    }

    private static void Base(SpriteCanvas c, Random random)
    {
        c.SoftFill(p => SpriteShapes.Circle(p, new(200, 75), 20), new Color(1f, 0.55f, 0.25f, 0.85f), 18f);
        for (var i = 0; i < 4; i++)
        {
            var x = 20f + i * 78f;
            // Taking the larger of two distances keeps the overlap of both shapes: a circle of
            // radius 30 and everything above y 34. What remains is a half-round hangar roof
            // reaching y 64.
            c.Fill(p => MathF.Max(SpriteShapes.Circle(p, new(x + 28, 34), 30), 34 - p.Y), new Color(0.1f, 0.1f, 0.08f));
        }
        c.RoundedRect(new Rect(270, 30, 6, 90), 0, Ink);
        c.RoundedRect(new Rect(258, 110, 30, 16), 1, Ink);
        c.Polygon([new(254, 126), new(292, 126), new(273, 138)], Ink);
        for (var x = 0f; x < Width; x += 8f) c.Line(new(x, 30), new(x, 44), 0.6f, new Color(0.05f, 0.05f, 0.04f));
        c.Line(new(0, 44), new(Width, 44), 0.8f, new Color(0.05f, 0.05f, 0.04f));
        // The ground reaches y 32 and so covers the lowest two units of the fence posts, which
        // start at y 30.
        c.RoundedRect(new Rect(0, 0, Width, 32), 0, new Color(0.07f, 0.06f, 0.04f));
    }

    private static void Hospital(SpriteCanvas c, Random random)
    {
        c.SoftFill(p => SpriteShapes.Circle(p, new(60, 150), 10), new Color(0.8f, 1f, 0.85f, 0.6f), 10f);
        var wall = new Color(0.12f, 0.16f, 0.15f);
        c.RoundedRect(new Rect(90, 30, 150, 100), 1, wall);
        c.RoundedRect(new Rect(60, 30, 40, 70), 1, wall);
        c.RoundedRect(new Rect(230, 30, 50, 80), 1, wall);
        // Six rows (y 44 to 114) by ten columns (x 98 to 224) make 60 windows on the main block,
        // of which about a quarter are lit.
        for (var y = 44f; y < 124f; y += 14f)
        {
            for (var x = 98f; x < 232f; x += 14f)
            {
                var lit = random.NextDouble() < 0.25;
                c.RoundedRect(new Rect(x, y, 8, 8), 0.5f, lit ? new Color(0.7f, 1f, 0.75f, 0.7f) : new Color(0.05f, 0.07f, 0.07f));
            }
        }
        // The two bars share the centre (255, 94), in the middle of the right wing, and form a
        // cross.
        c.RoundedRect(new Rect(251, 84, 8, 20), 1, new Color(0.8f, 0.15f, 0.15f));
        c.RoundedRect(new Rect(245, 90, 20, 8), 1, new Color(0.8f, 0.15f, 0.15f));
        c.RoundedRect(new Rect(0, 0, Width, 32), 0, new Color(0.05f, 0.07f, 0.06f));
    }

    /// <summary>
    /// Building heights run from low up to low plus spread. The number of random draws depends on
    /// the sizes drawn, so changing a range alters the rest of the row and whatever is drawn after
    /// it.
    /// </summary>
    private static void Skyline(SpriteCanvas c, Random random, float low, float spread, Color colour, Color windows)
    {
        // Starting at -6 lets the left edge cut the first building. Steps of 14 to 26 against
        // widths of 12 to 28 give both overlaps and gaps.
        for (var x = -6f; x < Width; x += 14f + (float)random.NextDouble() * 12f)
        {
            var w = 12f + (float)random.NextDouble() * 16f;
            var h = low + (float)random.NextDouble() * spread;
            c.RoundedRect(new Rect(x, 0, w, h), 0, colour);
            // The limits keep windows off the roof and side edges; about 12 in 100 places get one.
            for (var wy = 8f; wy < h - 6; wy += 7f)
            {
                for (var wx = x + 3; wx < x + w - 3; wx += 5f)
                {
                    if (random.NextDouble() < 0.12) c.RoundedRect(new Rect(wx, wy, 2, 3), 0, windows);
                }
            }
        }
    }

    private static void Glyph(string name, Action<SpriteCanvas> draw) => Sprites.Register(name, 64, 64, draw);

    private static void Skull(SpriteCanvas c)
    {
        c.Circle(new(32, 36), 18, Light);
        c.RoundedRect(new Rect(22, 12, 20, 14), 4, Light);
        c.Circle(new(25, 36), 5, Ink);
        c.Circle(new(39, 36), 5, Ink);
        // The nose is a triangle pointing up, set between the eyes and the jaw.
        c.Polygon([new(29, 26), new(35, 26), new(32, 31)], Ink);
    }

    private static void Dice(SpriteCanvas c)
    {
        c.RoundedRect(new Rect(14, 14, 36, 36), 7, Light);
        foreach (var at in new Vector2[] { new(23, 23), new(41, 41), new(32, 32), new(23, 41), new(41, 23) }) c.Circle(at, 3.4f, Ink);
    }

    private static void Scope(SpriteCanvas c)
    {
        c.Ring(new(32, 32), 17, 3.5f, Light);
        // The four hair lines stop 8 units short of the centre, leaving room for the red dot.
        c.Line(new(32, 8), new(32, 24), 2.5f, Light);
        c.Line(new(32, 40), new(32, 56), 2.5f, Light);
        c.Line(new(8, 32), new(24, 32), 2.5f, Light);
        c.Line(new(40, 32), new(56, 32), 2.5f, Light);
        c.Circle(new(32, 32), 3, new Color(1f, 0.3f, 0.25f));
    }

    /// <summary>
    /// A text that does not parse gives white instead of an error.
    /// </summary>
    private static Color Hex(string text) => Color.TryParseHex(text, out var color) ? color : Color.White;
}
