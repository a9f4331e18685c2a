/*
 * Draws the sprites "Icon_Talent_0" to "Icon_Talent_19" from simple shapes. Register walks the
 * numbers, gets a plate colour and a drawing action from Design, and hands both to
 * GameIconSprites.PlateIcon under the prefixed name. The small helpers each paint one motif at
 * fixed coordinates around (32, 32), and Design combines them by calling several in a row. Names
 * lists the same numbers but registers nothing.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The talent icons "Icon_Talent_" + effect number, drawn in code on the item icons' plate: a glyph per effect
/// kind, the plate's colour by family (range, luck, money, damage, ammunition).
/// </summary>
public static class TalentIconSprites
{
    public const string Prefix = "Icon_Talent_";
    /// <summary>
    /// Bounds both Names and Register; raising it without a new arm in Design gives the added
    /// numbers the star.
    /// </summary>
    public const int Count = 20;

    private static readonly Color Light = new(1f, 1f, 1f, 0.95f);
    private static readonly Color Accent = new(1f, 0.8f, 0.3f, 1f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.35f);

    public static IEnumerable<string> Names => Enumerable.Range(0, Count).Select(i => Prefix + i);

    public static void Register()
    {
        for (var i = 0; i < Count; i++)
        {
            var (plate, glyph) = Design(i);
            var index = i;
            GameIconSprites.PlateIcon(Prefix + index, plate, glyph);
        }
    }

    private static readonly Color RangePlate = new(0.2f, 0.45f, 0.6f, 1f);
    private static readonly Color LuckPlate = new(0.45f, 0.3f, 0.65f, 1f);
    private static readonly Color MoneyPlate = new(0.6f, 0.45f, 0.12f, 1f);
    private static readonly Color DamagePlate = new(0.62f, 0.18f, 0.16f, 1f);
    private static readonly Color AmmoPlate = new(0.3f, 0.42f, 0.25f, 1f);

    /// <summary>
    /// Effect 19 has no arm of its own and gets the star through the default. Where an arm makes
    /// several calls, their order is the layering: Rings and Plus come last so that they lie over
    /// the glyph.
    /// </summary>
    private static (Color Plate, Action<SpriteCanvas> Glyph) Design(int effect) => effect switch
    {
        0 => (RangePlate, Magnet),
        1 => (LuckPlate, c => { Bullet(c, 20); Rings(c); }),
        2 => (RangePlate, Radar),
        3 => (RangePlate, c => { Bomb(c); Rings(c); }),
        4 => (MoneyPlate, c => { Coin(c, 26); Coin(c, 38); }),
        5 => (DamagePlate, Heartbeat),
        6 => (LuckPlate, c => { Bullet(c, 32); Plus(c); }),
        7 => (LuckPlate, Bolt),
        8 => (DamagePlate, Bomb),
        9 => (AmmoPlate, c => { Bullet(c, 20); Bullet(c, 32); Bullet(c, 44); }),
        10 => (RangePlate, c => { Turret(c); Rings(c); }),
        11 => (AmmoPlate, Crosshair),
        12 => (MoneyPlate, c => { Coin(c, 32); Plus(c); }),
        13 => (DamagePlate, Skull),
        14 => (DamagePlate, Turret),
        15 => (AmmoPlate, c => GameIconSprites.Helix(c, Accent)),
        16 => (MoneyPlate, GameIconSprites.Gem),
        17 => (DamagePlate, c => { Crosshair(c); c.Circle(new(32, 32), 5, Accent); }),
        18 => (DamagePlate, Fist),
        _ => (LuckPlate, Star),
    };

    private static void Magnet(SpriteCanvas c)
    {
        c.Ring(new(32, 30), 14, 6, Light);
        // Covers the ring from y 30 up, which leaves a U for the two red tips drawn next. The
        // colour repeats RangePlate, so the two must change together or the patch shows as a
        // block.
        c.RoundedRect(new Rect(12, 30, 40, 16), 0, new Color(0.2f, 0.45f, 0.6f, 1f));
        c.RoundedRect(new Rect(12, 30, 12, 8), 1, new Color(0.9f, 0.3f, 0.3f));
        c.RoundedRect(new Rect(40, 30, 12, 8), 1, new Color(0.9f, 0.3f, 0.3f));
    }

    private static void Radar(SpriteCanvas c)
    {
        c.Ring(new(32, 32), 20, 2.5f, Light);
        c.Ring(new(32, 32), 11, 2.5f, Light);
        c.Line(new(32, 32), new(46, 46), 3, Accent);
        c.Circle(new(22, 40), 3, Accent);
    }

    private static void Rings(SpriteCanvas c)
    {
        c.Ring(new(46, 46), 8, 2, Accent);
        c.Ring(new(46, 46), 4, 2, Accent);
    }

    private static void Bomb(SpriteCanvas c)
    {
        c.Circle(new(30, 28), 15, new Color(0.15f, 0.15f, 0.18f), new Color(0.35f, 0.35f, 0.4f));
        // The fuse starts about 14.4 from the body's centre, just inside its radius of 15, so no
        // gap shows.
        c.Line(new(38, 40), new(46, 50), 3, Light);
        c.Circle(new(47, 51), 4, Accent);
    }

    /// <summary>
    /// The darker disc sits 2 lower and is 1 wider than the bright one, leaving a rim along the
    /// lower edge. Centres 26 and 38 make a pair in which the second coin half covers the first.
    /// </summary>
    private static void Coin(SpriteCanvas c, float x)
    {
        c.Circle(new(x, 31), 12, new Color(0.85f, 0.6f, 0.15f));
        c.Circle(new(x, 33), 11, new Color(1f, 0.85f, 0.3f));
        c.Ring(new(x, 33), 7, 2, new Color(0.8f, 0.55f, 0.15f));
    }

    private static void Plus(SpriteCanvas c)
    {
        c.Circle(new(48, 48), 10, new Color(0.2f, 0.75f, 0.35f));
        c.RoundedRect(new Rect(42, 46.5f, 12, 3), 1, Light);
        c.RoundedRect(new Rect(46.5f, 42, 3, 12), 1, Light);
    }

    private static void Heartbeat(SpriteCanvas c)
    {
        c.Line(new(10, 30), new(22, 30), 3, Light);
        c.Line(new(22, 30), new(28, 46), 3, Light);
        c.Line(new(28, 46), new(36, 16), 3, Light);
        c.Line(new(36, 16), new(42, 30), 3, Light);
        c.Line(new(42, 30), new(54, 30), 3, Light);
    }

    /// <summary>
    /// The body is 10 wide around x, so centres 20, 32 and 44 stand side by side with gaps of 2.
    /// </summary>
    private static void Bullet(SpriteCanvas c, float x)
    {
        c.RoundedRect(new Rect(x - 5, 14, 10, 22), 1, new Color(0.85f, 0.62f, 0.25f));
        c.Polygon([new(x - 5, 36), new(x + 5, 36), new(x, 48)], new Color(0.75f, 0.75f, 0.78f));
    }

    private static void Bolt(SpriteCanvas c) =>
        c.Polygon([new(36, 54), new(20, 30), new(30, 30), new(26, 10), new(44, 36), new(34, 36)], Accent, Light);

    private static void Turret(SpriteCanvas c)
    {
        c.RoundedRect(new Rect(16, 12, 26, 10), 2, Light);
        c.Circle(new(29, 30), 10, Light);
        c.RoundedRect(new Rect(30, 28, 20, 5), 1, Light);
    }

    /// <summary>
    /// The four ticks cross the ring and stop 10 short of the centre, which leaves room for the dot
    /// of radius 5 that effect 17 adds.
    /// </summary>
    private static void Crosshair(SpriteCanvas c)
    {
        c.Ring(new(32, 32), 15, 3, Light);
        c.Line(new(32, 10), new(32, 22), 3, Light);
        c.Line(new(32, 42), new(32, 54), 3, Light);
        c.Line(new(10, 32), new(22, 32), 3, Light);
        c.Line(new(42, 32), new(54, 32), 3, Light);
    }

    private static void Skull(SpriteCanvas c)
    {
        c.Circle(new(32, 36), 15, Light);
        c.RoundedRect(new Rect(24, 14, 16, 12), 3, Light);
        c.Circle(new(26, 36), 4, new Color(0.4f, 0.1f, 0.1f));
        c.Circle(new(38, 36), 4, new Color(0.4f, 0.1f, 0.1f));
    }

    private static void Fist(SpriteCanvas c)
    {
        c.RoundedRect(new Rect(18, 18, 28, 24), 6, Light);
        c.RoundedRect(new Rect(22, 10, 20, 10), 3, Light);
        c.Line(new(25, 30), new(25, 42), 2, Dim);
        c.Line(new(32, 30), new(32, 42), 2, Dim);
        c.Line(new(39, 30), new(39, 42), 2, Dim);
    }

    private static void Star(SpriteCanvas c)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, alternating between radius 20 and 8, make five points.
            // Corner 0 is at 90 degrees, giving (32, 52); corner 1 is at 126 degrees, giving about
            // (27.3, 38.5).
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? 20f : 8f;
            points[i] = new Vector2(32 + MathF.Cos(angle) * radius, 32 + MathF.Sin(angle) * radius);
        }
        c.Polygon(points, Accent, Light);
    }
}
