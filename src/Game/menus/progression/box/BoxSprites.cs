/*
 * Paints the box page's pictures from shapes and gradients instead of loading them. Register hands
 * Sprites a name, a canvas size and a drawing callback for each picture, and Names lists the same
 * names. The drawing methods work in fixed pixel coordinates, so they fit only the canvas size
 * given beside them in Register. Each one paints from back to front, so the order of its calls
 * decides what stays visible.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The box page's pictures, drawn in code: the card back, one card frame per quality, the large currency pictures
/// the cards show, the opening burst and the free-box button plates.
/// </summary>
public static class BoxSprites
{
    public const string CardBack = "Card_Back";
    public const string FramePrefix = "Card_Frame_";
    public const string Gold = "Card_Gold";
    public const string Diamond = "Card_Diamond";
    public const string Dna = "Card_DNA";
    public const string Rays = "Box_Rays";
    public const string PlateOn = "Box_Plate_On";
    public const string PlateOff = "Box_Plate_Off";
    /// <summary>
    /// Must not exceed the length of QualityColors, because Register reads colour q - 1 for each q
    /// from 1 to this number.
    /// </summary>
    public const int Qualities = 4;

    /// <summary>Each quality's colour, from the plain first to the golden fourth.</summary>
    public static readonly Color[] QualityColors =
    [
        new(0.62f, 0.66f, 0.7f), new(0.3f, 0.72f, 0.38f), new(0.36f, 0.5f, 0.95f), new(1f, 0.7f, 0.2f),
    ];

    /// <summary>
    /// Kept by hand in step with Register: seven fixed names, then Card_Frame_1 to Card_Frame_4.
    /// </summary>
    public static IEnumerable<string> Names =>
        new[] { CardBack, Gold, Diamond, Dna, Rays, PlateOn, PlateOff }.Concat(Enumerable.Range(1, Qualities).Select(q => FramePrefix + q));

    public static void Register()
    {
        Sprites.Register(CardBack, 100, 140, DrawBack, pixelsPerUnit: 2.5f);
        for (var q = 1; q <= Qualities; q++)
        {
            // Copied to a local inside the loop because the lambda captures variables, not values;
            // all the frames would otherwise share the one q, which ends at 5.
            var color = QualityColors[q - 1];
            Sprites.Register(FramePrefix + q, 100, 140, c => DrawFrame(c, color), pixelsPerUnit: 2.5f);
        }
        Sprites.Register(Gold, 64, 64, DrawCoins, pixelsPerUnit: 4f);
        Sprites.Register(Diamond, 64, 64, DrawGems, pixelsPerUnit: 4f);
        Sprites.Register(Dna, 64, 64, c => GameIconSprites.Helix(c, new Color(0.55f, 1f, 0.7f)), pixelsPerUnit: 4f);
        Sprites.Register(Rays, 128, 128, DrawRays, pixelsPerUnit: 2f);
        Sprites.Register(PlateOn, 48, 24, c => DrawPlate(c, new Color(0.24f, 0.66f, 0.36f)), new Vector4(12, 10, 12, 10));
        Sprites.Register(PlateOff, 48, 24, c => DrawPlate(c, new Color(0.33f, 0.35f, 0.38f)), new Vector4(12, 10, 12, 10));
    }

    private static void DrawBack(SpriteCanvas c)
    {
        var dark = new Color(0.16f, 0.09f, 0.07f);
        c.RoundedRect(new Rect(0, 0, 100, 140), 10, new Color(0.45f, 0.2f, 0.12f), dark);
        c.RoundedRectOutline(new Rect(5, 5, 90, 130), 7, 2.5f, new Color(0.95f, 0.72f, 0.35f, 0.9f));
        for (var i = 0; i < 7; i++)
        {
            // Seven crosses, each 12 high and 17 apart: the first starts at 20, the last at 122
            // and ends at 134, just short of the outline's edge at 135.
            var y = 20 + i * 17f;
            c.Line(new(14, y), new(86, y + 12), 1.2f, new Color(1f, 0.8f, 0.45f, 0.12f));
            c.Line(new(14, y + 12), new(86, y), 1.2f, new Color(1f, 0.8f, 0.45f, 0.12f));
        }
        // Drawn after the crosses so that the disc hides them behind the star.
        c.Circle(new(50, 70), 24, new Color(0.12f, 0.06f, 0.05f, 0.9f));
        c.Ring(new(50, 70), 24, 2.5f, new Color(0.95f, 0.72f, 0.35f));
        c.Polygon(Star(new(50, 70), 17, 7), new Color(1f, 0.86f, 0.45f), new Color(0.9f, 0.55f, 0.2f));
    }

    private static void DrawFrame(SpriteCanvas c, Color color)
    {
        var deep = new Color(color.R * 0.35f, color.G * 0.35f, color.B * 0.35f);
        c.RoundedRect(new Rect(0, 0, 100, 140), 10, color, deep);
        // The dark panel is inset by 6 on each side, which leaves the quality colour showing as a
        // border. The glow has to follow it or the panel would cover it.
        c.RoundedRect(new Rect(6, 6, 88, 128), 7, new Color(0.1f, 0.11f, 0.14f), new Color(0.17f, 0.19f, 0.24f));
        c.SoftFill(p => SpriteShapes.Circle(p, new(50, 84), 26), new Color(color.R, color.G, color.B, 0.45f), 22f);
        c.RoundedRectOutline(new Rect(6, 6, 88, 128), 7, 1.5f, new Color(1f, 1f, 1f, 0.25f));
    }

    private static void DrawCoins(SpriteCanvas c)
    {
        var face = new Color(1f, 0.84f, 0.3f);
        var edge = new Color(0.72f, 0.5f, 0.12f);
        (float X, float Y)[] stack = [(20, 10), (20, 16), (20, 22), (42, 10), (42, 16), (31, 28), (31, 34)];
        foreach (var (x, y) in stack)
        {
            // Stretching the distance in y by 2.2 flattens the circle: radius 12 still gives a
            // width of 24, but a height of only about 10.9. The face repeats this 2 pixels further
            // along y, leaving a crescent of the edge colour as the coin's thickness.
            c.Fill(p => SpriteShapes.Circle(new Vector2(p.X, y + (p.Y - y) * 2.2f), new(x, y), 12), edge);
            c.Fill(p => SpriteShapes.Circle(new Vector2(p.X, y + 2 + (p.Y - y - 2) * 2.2f), new(x, y + 2), 12), face);
        }
        c.Circle(new(44, 42), 13, edge);
        c.Circle(new(44, 43), 12, face);
        c.Ring(new(44, 43), 8.5f, 1.8f, edge);
    }

    private static void DrawGems(SpriteCanvas c)
    {
        var light = new Color(0.75f, 0.95f, 1f);
        var deep = new Color(0.25f, 0.5f, 1f);
        c.Polygon([new(6, 26), new(12, 34), new(26, 34), new(32, 26), new(19, 8)], light, deep);
        c.Polygon([new(34, 24), new(40, 32), new(54, 32), new(60, 24), new(47, 6)], light, deep);
        c.Polygon([new(16, 40), new(23, 50), new(41, 50), new(48, 40), new(32, 16)], light, deep);
        // Shares the third gem's edge at y = 50 and must come after it, as a half-transparent
        // highlight.
        c.Polygon([new(23, 50), new(32, 42), new(41, 50)], new Color(1f, 1f, 1f, 0.5f));
    }

    private static void DrawRays(SpriteCanvas c)
    {
        var centre = new Vector2(64, 64);
        for (var i = 0; i < 12; i++)
        {
            var a0 = i * MathF.Tau / 12f;
            // Rays start every 30 degrees and are 9 degrees wide, leaving gaps of 21.
            var a1 = a0 + MathF.Tau / 40f;
            var tip0 = centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 64f;
            var tip1 = centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 64f;
            c.Polygon([centre, tip0, tip1], new Color(1f, 1f, 1f, 0.55f));
        }
        // Covers the point where all twelve rays meet.
        c.SoftFill(p => SpriteShapes.Circle(p, centre, 14), Color.White, 30f);
    }

    private static void DrawPlate(SpriteCanvas c, Color color)
    {
        c.RoundedRect(new Rect(0, 0, 48, 23), 10, new Color(0, 0, 0, 0.35f));
        // Shifted by 1 against the shadow, so one row of shadow shows at y = 0 and the plate ends
        // exactly at the canvas height of 24.
        c.RoundedRect(new Rect(0, 1, 48, 23), 10, color, new Color(color.R * 0.7f, color.G * 0.7f, color.B * 0.7f));
        c.RoundedRect(new Rect(4, 13, 40, 8), 4, new Color(1, 1, 1, 0.15f));
    }

    private static Vector2[] Star(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Steps of 36 degrees from straight along +Y, with even points on the outer radius and
            // odd ones on the inner. For the card back, point 0 is (50, 87), and point 1 lies at
            // 126 degrees, 7 from the centre.
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }
}
