/*
 * Builds a fixed set of named interface sprites from drawing code and hands each one to
 * Sprites.Register. Register runs five private groups in turn; an entry gives a name, a canvas
 * size, a draw callback and, for plates that stretch, a border. Shapes are distance functions,
 * negative inside, so MathF.Min joins two shapes, MathF.Max keeps their overlap, and Max with a
 * negated shape cuts that shape out. Coordinates are canvas pixels with y pointing up. Within a
 * callback later calls paint over or erase earlier ones, so their order is part of the picture.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The sprites every interface needs, drawn in code: plates and buttons (white, tinted by their images),
/// bars, controls, glyphs, item-kind symbols and the coloured currency coins. The game registers its own
/// names (table icons) the same way with <see cref="Sprites.Register"/>.
/// </summary>
public static class GenericSprites
{
    private static readonly Color White = Color.White;
    /// <summary>
    /// Passed as the second colour of two-colour fills; being nearly neutral, it adds depth without
    /// shifting the hue of a tint.
    /// </summary>
    private static readonly Color Shade = new(0.84f, 0.84f, 0.86f);

    /// <summary>Registers the generic set (again, harmlessly, when called twice).</summary>
    public static void Register()
    {
        // No group reads a sprite of another, so these calls do not depend on their order.
        Plates();
        Controls();
        Glyphs();
        Kinds();
        Currencies();
    }

    /// <summary>
    /// For the rounded plates the border is wider than the corner radius (18 over 14, 9 over 7), so
    /// slicing keeps the whole curve in the corner cells and stretches only straight edges. A
    /// radius raised past its border would be smeared.
    /// </summary>
    private static void Plates()
    {
        Sprites.Register("panel", 64, 64, c => c.RoundedRect(c.Bounds, 14, White, Shade), Border(18));
        Sprites.Register("panel_flat", 64, 64, c => c.RoundedRect(c.Bounds, 14, White), Border(18));
        Sprites.Register("panel_small", 32, 32, c => c.RoundedRect(c.Bounds, 7, White), Border(9));
        Sprites.Register("panel_outline", 64, 64, c => c.RoundedRectOutline(Inset(c.Bounds, 1), 14, 3, White), Border(18));
        // The lower box, y 0 to 32 with radius 0, is joined to the rounded one and fills its two
        // bottom corners back in, while the top corners keep their radius of 14.
        Sprites.Register("panel_top", 64, 64, c =>
        {
            // A tab: rounded only at the top.
            c.Fill(p => MathF.Min(SpriteShapes.RoundedBox(p, new Rect(0, 0, 64, 64), 14), SpriteShapes.RoundedBox(p, new Rect(0, 0, 64, 32), 0)), White);
        }, Border(18));
        // The box is inset by 18 to leave room for the blur inside the canvas. Its corner curve
        // ends 18 + 16 = 34 pixels in, which the border of 40 still covers.
        Sprites.Register("shadow", 96, 96, c => c.SoftFill(p => SpriteShapes.RoundedBox(p, Inset(c.Bounds, 18), 16), new Color(0, 0, 0, 0.55f), 30f), Border(40));
        Sprites.Register("glow", 64, 64, c => c.SoftFill(p => SpriteShapes.Circle(p, c.Centre, 4), White, 56f));
        Sprites.Register("vignette", 128, 128, c => c.Fill(_ => -1f, p =>
        {
            // The alpha is zero up to 0.45 * 90 = 40.5 pixels from the centre. At the middle of an
            // edge, 64 pixels out, d is 0.71 and alpha about 0.42; in a corner, about 90.5 pixels
            // out, alpha is about 0.89.
            var d = Vector2.Distance(p, c.Centre) / 90f;
            return new Color(0, 0, 0, Mathx.Clamp01((d - 0.45f) * 1.6f));
        }));
        // The constant -1 counts every pixel as inside, so only the colour function shapes the
        // result: alpha runs from 0 at the bottom to 1 at the top, and in gradient_h from left to
        // right.
        Sprites.Register("gradient_v", 8, 64, c => c.Fill(_ => -1f, p => new Color(1, 1, 1, p.Y / 64f)), pixelsPerUnit: 1f);
        Sprites.Register("gradient_h", 64, 8, c => c.Fill(_ => -1f, p => new Color(1, 1, 1, p.X / 64f)), pixelsPerUnit: 1f);
        Sprites.Register("circle", 64, 64, c => c.Circle(c.Centre, 31, White));
        Sprites.Register("ring", 64, 64, c => c.Ring(c.Centre, 31, 5, White));
        // Alpha is 1 at x = 32 and falls evenly to 0 at both ends, so at x = 16 it is 0.5.
        Sprites.Register("divider", 64, 4, c => c.Fill(_ => -1f, p => new Color(1, 1, 1, 1f - MathF.Abs(p.X - 32f) / 32f)), pixelsPerUnit: 1f);
    }

    /// <summary>
    /// Corner borders here are given as left, bottom, right and top, the order in which Image reads
    /// them when it slices.
    /// </summary>
    private static void Controls()
    {
        Sprites.Register("button", 96, 48, c =>
        {
            // The darker plate goes down first; the face starts 3 pixels higher and leaves it
            // showing as a lip along the bottom. The translucent strip must come last to lie on
            // the face as a highlight.
            c.RoundedRect(new Rect(0, 0, 96, 48), 12, new Color(0.62f, 0.62f, 0.64f));
            c.RoundedRect(new Rect(0, 3, 96, 45), 12, White, new Color(0.86f, 0.86f, 0.88f));
            c.RoundedRect(new Rect(4, 28, 88, 16), 8, new Color(1, 1, 1, 0.25f));
        }, new Vector4(16, 16, 16, 16));
        Sprites.Register("button_pill", 96, 48, c =>
        {
            // The radius is half the height of 48, giving half-circle ends. The borders of 24 take
            // up that whole height, so a taller button stretches only the line between them.
            c.RoundedRect(new Rect(0, 0, 96, 48), 24, new Color(0.62f, 0.62f, 0.64f));
            c.RoundedRect(new Rect(0, 3, 96, 45), 23, White, new Color(0.86f, 0.86f, 0.88f));
        }, new Vector4(24, 24, 24, 24));
        // Bottom and top borders of 10 fill the height of 20, and the side borders of 11 just
        // clear the radius of 10. Keep bar_fill at the same size and borders, or its ends will not
        // line up with this background.
        Sprites.Register("bar_bg", 64, 20, c => c.RoundedRect(c.Bounds, 10, White), new Vector4(11, 10, 11, 10));
        Sprites.Register("bar_fill", 64, 20, c =>
        {
            c.RoundedRect(c.Bounds, 10, White, new Color(0.8f, 0.8f, 0.8f));
            c.RoundedRect(new Rect(4, 11, 56, 6), 3, new Color(1, 1, 1, 0.35f));
        }, new Vector4(11, 10, 11, 10));
        Sprites.Register("knob", 44, 44, c =>
        {
            // The shadow is painted before the disc and centred 1.5 pixels lower, so it shows
            // mainly below. The disc's radius of 16 on a canvas of 44 leaves 6 pixels around it
            // for the soft edge.
            c.SoftFill(p => SpriteShapes.Circle(p, c.Centre - new Vector2(0, 1.5f), 16), new Color(0, 0, 0, 0.45f), 8f);
            c.Circle(c.Centre, 16, White, Shade);
        });
        Sprites.Register("checkbox", 40, 40, c => c.RoundedRectOutline(Inset(c.Bounds, 2), 8, 3.5f, White));
        Sprites.Register("check", 40, 40, c => Polyline(c, 4.5f, White, new(10, 21), new(17, 13), new(31, 28)));
        // Radius and borders are 18, half the height of 36, so widening the track lengthens only
        // its straight part.
        Sprites.Register("toggle_track", 72, 36, c => c.RoundedRect(c.Bounds, 18, White), new Vector4(18, 18, 18, 18));
        Sprites.Register("toggle_knob", 36, 36, c =>
        {
            c.SoftFill(p => SpriteShapes.Circle(p, c.Centre - new Vector2(0, 1f), 13), new Color(0, 0, 0, 0.4f), 6f);
            c.Circle(c.Centre, 13, White);
        });
    }

    /// <summary>
    /// These icons are plain White so that an image's tint colours them, except icon_energy and
    /// icon_dna, which carry their own colours.
    /// </summary>
    private static void Glyphs()
    {
        Glyph("icon_back", c => Polyline(c, 7, White, new(40, 50), new(22, 32), new(40, 14)));
        Glyph("icon_close", c =>
        {
            c.Line(new(18, 18), new(46, 46), 7, White);
            c.Line(new(18, 46), new(46, 18), 7, White);
        });
        Glyph("icon_plus", c =>
        {
            c.Line(new(32, 14), new(32, 50), 8, White);
            c.Line(new(14, 32), new(50, 32), 8, White);
        });
        Glyph("icon_minus", c => c.Line(new(14, 32), new(50, 32), 8, White));
        Glyph("icon_check", c => Polyline(c, 8, White, new(14, 33), new(27, 20), new(50, 44)));
        Glyph("icon_star", c => c.Polygon(SpriteShapes.StarPoints(new(32, 31), 27, 11, 5), White));
        Glyph("icon_heart", c =>
        {
            // Two discs form the lobes and the triangle the point. At y = 34 the left disc reaches
            // out to x = 22 - 10.9 = 11.1, close to the triangle's corner at 11.5, so the outline
            // runs on without a step. Move the discs and the triangle together.
            c.Circle(new(22, 39), 12, White);
            c.Circle(new(42, 39), 12, White);
            c.Polygon([new(11.5f, 34), new(52.5f, 34), new(32, 10)], White);
        });
        Glyph("icon_play", c => c.Polygon([new(22, 14), new(22, 50), new(50, 32)], White));
        Glyph("icon_pause", c =>
        {
            c.RoundedRect(new Rect(18, 14, 10, 36), 3, White);
            c.RoundedRect(new Rect(36, 14, 10, 36), 3, White);
        });
        Glyph("icon_lock", c =>
        {
            c.Ring(new(32, 40), 13, 6, White);
            // The body covers the lower part of the ring, leaving an arch as the shackle. The
            // keyhole is erased last because it must go through the body.
            c.RoundedRect(new Rect(14, 10, 36, 28), 5, White);
            c.Erase(p => SpriteShapes.Circle(p, new(32, 26), 4));
        });
        Glyph("icon_settings", c =>
        {
            // The hole of radius 9 stays well within the gear's inner radius of 20, so the teeth
            // keep a solid rim.
            c.Polygon(Gear(new(32, 32), 27, 20, 8), White);
            c.Erase(p => SpriteShapes.Circle(p, new(32, 32), 9));
        });
        Glyph("icon_info", c =>
        {
            c.Ring(new(32, 32), 28, 5, White);
            c.Circle(new(32, 45), 4, White);
            c.RoundedRect(new Rect(28.5f, 14, 7, 24), 3, White);
        });
        Glyph("icon_sound", c =>
        {
            c.Polygon([new(10, 24), new(20, 24), new(32, 12), new(32, 52), new(20, 40), new(10, 40)], White);
            // The absolute distance less 2.5 is a band 5 pixels wide around radius 16, and 34 -
            // p.X keeps only what lies right of x = 34. The next line repeats this at radius 25,
            // giving two arcs in front of the speaker.
            c.Fill(p => MathF.Max(MathF.Abs(SpriteShapes.Circle(p, new(30, 32), 16)) - 2.5f, 34 - p.X), White);
            c.Fill(p => MathF.Max(MathF.Abs(SpriteShapes.Circle(p, new(30, 32), 25)) - 2.5f, 34 - p.X), White);
        });
        Glyph("icon_energy", c =>
        {
            var bolt = new Vector2[] { new(36, 60), new(14, 28), new(30, 28), new(24, 4), new(50, 38), new(34, 38), new(44, 60) };
            c.Polygon(bolt, new Color(1f, 0.9f, 0.35f), new Color(1f, 0.62f, 0.1f));
        });
        Glyph("icon_dna", c =>
        {
            // Each step rises 1.3 pixels, from y = 6 to 56.7, and turns 0.16 radians, 6.24 in all
            // or nearly one full turn. The strands mirror each other about x = 32 and meet where
            // the sine is zero.
            for (var i = 0; i < 40; i++)
            {
                var y0 = 6 + i * 1.3f;
                var phase = i * 0.16f;
                c.Circle(new(32 + 13 * MathF.Sin(phase), y0), 3.2f, new Color(0.35f, 0.9f, 0.55f));
                c.Circle(new(32 - 13 * MathF.Sin(phase), y0), 3.2f, new Color(0.7f, 0.45f, 1f));
            }
            // Every fifth step gets a rung, using the same height and phase formulas as the dots,
            // so its ends land on the strands. Change both loops together.
            for (var i = 2; i < 40; i += 5)
            {
                var y0 = 6 + i * 1.3f;
                var x = 13 * MathF.Sin(i * 0.16f);
                c.Line(new(32 - x, y0), new(32 + x, y0), 2f, new Color(1, 1, 1, 0.8f));
            }
        });
    }

    /// <summary>
    /// These symbols use White alone, so inner detail such as seams, slots and crosses is cut out
    /// with Erase and shows whatever lies behind the image.
    /// </summary>
    private static void Kinds()
    {
        Glyph("kind_weapon", c =>
        {
            c.RoundedRect(new Rect(6, 32, 50, 9), 2, White);       // barrel and body
            c.RoundedRect(new Rect(6, 29, 24, 14), 3, White);
            c.Polygon([new(22, 30), new(31, 30), new(27, 14), new(19, 14)], White); // grip
            c.Polygon([new(6, 30), new(6, 43), new(-2, 38), new(0, 28)], White);   // stock
            c.RoundedRect(new Rect(34, 20, 6, 11), 2, White);       // magazine
            c.RoundedRect(new Rect(20, 43, 14, 4), 2, White);       // sight
        });
        Glyph("kind_equipment", c =>
        {
            c.Polygon([new(32, 58), new(54, 50), new(52, 26), new(32, 6), new(12, 26), new(10, 50)], White);
            // Erases the inner outline except for a strip down the middle: the negated segment
            // inside Max takes that strip out of the erased area, so it stays white as a rib.
            c.Erase(p => MathF.Max(SpriteShapes.Polygon(p, [new(32, 50), new(46, 45), new(45, 28), new(32, 14), new(19, 28), new(18, 45)]), -SpriteShapes.Segment(p, new(32, 14), new(32, 50), 2.5f)));
        });
        Glyph("kind_prop", c =>
        {
            c.Circle(new(32, 26), 19, White);
            c.RoundedRect(new Rect(25, 42, 14, 10), 2, White);
            c.Ring(new(44, 52), 6, 3, White);
            // The two cuts cross at (32, 26), the centre of the disc.
            c.Erase(p => SpriteShapes.Segment(p, new(18, 26), new(46, 26), 1.5f));
            c.Erase(p => SpriteShapes.Segment(p, new(32, 10), new(32, 42), 1.5f));
        });
        Glyph("kind_debris", c =>
        {
            c.Polygon([new(10, 30), new(26, 54), new(30, 34)], White);
            c.Polygon([new(34, 56), new(54, 44), new(38, 34)], White);
            c.Polygon([new(16, 8), new(34, 28), new(50, 12), new(36, 6)], White);
        });
        Glyph("kind_role", c =>
        {
            c.Circle(new(32, 42), 13, White);
            // The body is a disc of radius 25 around (32, 4), cut flat below y = 6. Its top at y =
            // 29 just touches the bottom of the head, 42 - 13 = 29.
            c.Fill(p => MathF.Max(SpriteShapes.Circle(p, new(32, 4), 25), 6 - p.Y), White);
        });
        Glyph("kind_gift", c =>
        {
            c.RoundedRect(new Rect(10, 6, 44, 32), 3, White);
            c.RoundedRect(new Rect(7, 36, 50, 12), 3, White);
            // The ribbon is cut before the two rings are drawn; erasing afterwards would also cut
            // into the bow where the rings reach below y = 48.
            c.Erase(p => SpriteShapes.Segment(p, new(32, 0), new(32, 48), 3.5f));
            c.Ring(new(25, 53), 7, 4, White);
            c.Ring(new(39, 53), 7, 4, White);
        });
        // A chest: body, domed lid over a seam, and the clasp.
        Glyph("kind_box", c =>
        {
            c.RoundedRect(new Rect(8, 8, 48, 28), 3, White);
            c.RoundedRect(new Rect(6, 36, 52, 20), 8, White);
            c.Erase(p => SpriteShapes.Segment(p, new(4, 36.5f), new(60, 36.5f), 1.8f));
            // Clears a 12 by 18 hole across the seam, then the 6 by 12 clasp is drawn inside it,
            // which leaves a gap of 3 pixels on all sides.
            c.Erase(p => SpriteShapes.RoundedBox(p, new Rect(26, 26, 12, 18), 3));
            c.RoundedRect(new Rect(29, 29, 6, 12), 2, White);
            c.Erase(p => SpriteShapes.Segment(p, new(14, 14), new(14, 30), 1.2f));
            c.Erase(p => SpriteShapes.Segment(p, new(50, 14), new(50, 30), 1.2f));
        });
        // A price tag with its eyelet and a percent mark: an offer.
        Glyph("kind_offer", c =>
        {
            c.Polygon([new(6, 30), new(30, 6), new(58, 34), new(58, 58), new(34, 58)], White);
            c.Erase(p => SpriteShapes.Circle(p, new(47, 47), 5));
            // The slash rises from lower left to upper right, with one dot on each side of it.
            c.Erase(p => SpriteShapes.Segment(p, new(20, 28), new(36, 44), 2f));
            c.Erase(p => SpriteShapes.Circle(p, new(22, 38), 3.2f));
            c.Erase(p => SpriteShapes.Circle(p, new(34, 26), 3.2f));
        });
        Glyph("kind_medkit", c =>
        {
            c.RoundedRect(new Rect(6, 10, 52, 42), 8, White);
            // The cross is the union of an upright and a flat bar, both centred on (32, 31), which
            // is also the centre of the case.
            c.Erase(p => MathF.Min(SpriteShapes.RoundedBox(p, new Rect(27, 19, 10, 24), 1), SpriteShapes.RoundedBox(p, new Rect(20, 26, 24, 10), 1)));
        });
        Glyph("kind_ammo", c =>
        {
            // Three equal rounds, each 10 wide and 14 apart, so 4 pixels stay clear between them.
            // The part of the disc above y = 38 rounds the shoulder between the case and the
            // pointed tip.
            foreach (var x in new[] { 14f, 28f, 42f })
            {
                c.RoundedRect(new Rect(x, 8, 10, 30), 2, White);
                c.Fill(p => MathF.Max(SpriteShapes.Circle(p, new(x + 5, 40), 5), 38 - p.Y), White);
                c.Polygon([new(x, 40), new(x + 10, 40), new(x + 5, 56)], White);
            }
        });
    }

    /// <summary>
    /// The colours are part of these pictures, so an image should leave its own colour white to
    /// show them unchanged.
    /// </summary>
    private static void Currencies()
    {
        Glyph("coin_gold", c =>
        {
            // The dark disc sits 3 pixels lower than the face and is 1 pixel larger, so about 4
            // pixels of it show as an edge at the bottom.
            c.Circle(new(32, 30), 28, new Color(0.78f, 0.46f, 0.08f));
            c.Circle(new(32, 33), 27, new Color(1f, 0.88f, 0.35f), new Color(0.95f, 0.62f, 0.12f));
            c.Ring(new(32, 33), 21, 3, new Color(0.85f, 0.55f, 0.1f));
            c.Polygon(SpriteShapes.StarPoints(new(32, 32.5f), 13, 5.5f, 5), new Color(0.88f, 0.58f, 0.1f));
            // Subtracting an equal disc shifted by (3, -3) leaves a thin crescent at the upper
            // left, which reads as a shine.
            c.Fill(p => MathF.Max(SpriteShapes.Circle(p, new(24, 44), 9), -SpriteShapes.Circle(p, new(27, 41), 9)), new Color(1, 1, 1, 0.55f));
        });
        Glyph("coin_diamond", c =>
        {
            Vector2[] outline = [new(14, 42), new(22, 52), new(42, 52), new(50, 42), new(32, 10)];
            c.Polygon(outline, new Color(0.55f, 0.95f, 1f), new Color(0.1f, 0.5f, 0.95f));
            // The lower facet repeats the outline's points below y = 42 and the top facet lies
            // over the part above it, so a change to the outline has to be carried into both.
            c.Polygon([new(14, 42), new(50, 42), new(32, 10)], new Color(0.3f, 0.75f, 1f), new Color(0.08f, 0.42f, 0.9f));
            c.Polygon([new(22, 52), new(42, 52), new(36, 42), new(28, 42)], new Color(0.85f, 1f, 1f));
            c.Line(new(28, 42), new(32, 12), 1.2f, new Color(1, 1, 1, 0.5f));
            c.Line(new(36, 42), new(32, 12), 1.2f, new Color(1, 1, 1, 0.35f));
        });
        Sprites.Register("coin_dna", 64, 64, c =>
        {
            c.Circle(new(32, 32), 29, new Color(0.2f, 0.7f, 0.45f), new Color(0.1f, 0.4f, 0.3f));
            // Uses the same pair of mirrored sine strands as icon_dna, 30 dots each from y = 12 to
            // about 51, narrowed to stay within the disc.
            for (var i = 0; i < 30; i++)
            {
                var y = 12 + i * 1.35f;
                var s = MathF.Sin(i * 0.21f);
                c.Circle(new(32 + 10 * s, y), 2.6f, new Color(0.8f, 1f, 0.85f));
                c.Circle(new(32 - 10 * s, y), 2.6f, new Color(0.95f, 0.85f, 1f));
            }
        });
        Sprites.Register("coin_energy", 64, 64, c =>
        {
            c.Circle(new(32, 32), 29, new Color(0.35f, 0.55f, 0.95f), new Color(0.15f, 0.25f, 0.6f));
            c.Polygon([new(36, 56), new(18, 30), new(30, 30), new(26, 8), new(46, 36), new(34, 36), new(42, 56)], new Color(1f, 0.92f, 0.4f), new Color(1f, 0.7f, 0.15f));
        });
    }

    /// <summary>
    /// Fixes the canvas at 64 by 64 and passes no border, so the coordinates in the callbacks
    /// assume that size.
    /// </summary>
    private static void Glyph(string name, Action<SpriteCanvas> draw) => Sprites.Register(name, 64, 64, draw);

    /// <summary>
    /// Draws one line between each pair of neighbouring points, so three points give two lines, and
    /// fewer than two points draw nothing.
    /// </summary>
    private static void Polyline(SpriteCanvas c, float thickness, Color color, params Vector2[] points)
    {
        for (var i = 0; i + 1 < points.Length; i++) c.Line(points[i], points[i + 1], thickness, color);
    }

    /// <summary>
    /// Returns the outline of a gear, four points per tooth, going round counter-clockwise from
    /// angle 0.
    /// </summary>
    private static Vector2[] Gear(Vector2 centre, float outer, float inner, int teeth)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < teeth; i++)
        {
            var a = i * MathF.Tau / teeth;
            var w = MathF.Tau / teeth;
            // The first number is a fraction of one tooth's share of the circle. With 8 teeth a
            // share is 45 degrees: the flank rises over 0 to 8.1, the tip runs to 22.5, the flank
            // falls to 30.6, and the rest is the gap before the next tooth.
            foreach (var (da, r) in new[] { (0.0f, inner), (0.18f, outer), (0.5f, outer), (0.68f, inner) })
            {
                var angle = a + da * w;
                points.Add(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r);
            }
        }
        return points.ToArray();
    }

    private static Vector4 Border(float all) => new(all, all, all, all);

    /// <summary>
    /// Takes the margin off all four sides, so a 96 by 96 rectangle inset by 18 becomes 60 by 60 at
    /// (18, 18). A margin over half the size would give a negative width or height.
    /// </summary>
    private static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);
}
