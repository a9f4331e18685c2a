/*
 * Registers the display's symbols by name, each with a callback that draws it from simple shapes.
 * Register passes every symbol through Glyph, which fixes the canvas at 64 by 64, while Arc and
 * Point build the one curved stroke out of straight lines. The names exist only once Register has
 * run, and the entries of PropIcons must match the names registered here. Two radar symbols carry
 * their own colours; the others are white.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>The heads-up display's own symbols, drawn in code in white so the layout tints them.</summary>
public static class HudSprites
{
    private static readonly Color White = Color.White;

    /// <summary>The in-level icons of the props, by the tables' <c>IconInGame</c> names.</summary>
    public static readonly string[] PropIcons = ["InGame_Medkit", "InGame_Adrenaline", "InGame_Grenade", "InGame_Landmine", "InGame_SneerBomb", "InGame_Turret"];

    /// <summary>
    /// Coordinates are absolute on the 64-unit canvas, and the figures read upright with y growing
    /// upwards: the skull's jaw, from y 10 to 26, lies under a head centred on y 36.
    /// </summary>
    public static void Register()
    {
        Glyph("hud_reload", c =>
        {
            // The arc covers 280 degrees and leaves an 80-degree gap on the right; the arrowhead
            // below sits on its 40-degree end, near (47, 44).
            Arc(c, new Vector2(32, 32), 19, 40f, 320f, 6f);
            c.Polygon([new(44, 52), new(56, 42), new(42, 36)], White);
        });
        Glyph("hud_swap", c =>
        {
            // Each shaft runs 2 units into its arrowhead, 48 against 46 here, so no seam shows
            // between them.
            c.Line(new(12, 40), new(48, 40), 6, White);
            c.Polygon([new(46, 50), new(58, 40), new(46, 30)], White);
            c.Line(new(52, 22), new(16, 22), 6, White);
            c.Polygon([new(18, 32), new(6, 22), new(18, 12)], White);
        });
        Glyph("hud_fire", c =>
        {
            c.Ring(c.Centre, 20, 4, White);
            c.Circle(c.Centre, 6, White);
            c.Line(new(32, 4), new(32, 16), 4, White);
            c.Line(new(32, 48), new(32, 60), 4, White);
            c.Line(new(4, 32), new(16, 32), 4, White);
            c.Line(new(48, 32), new(60, 32), 4, White);
        });
        Glyph("hud_fist", c =>
        {
            c.RoundedRect(new Rect(14, 14, 36, 30), 9, White);
            // Knuckle centres fall at x 19, 28, 37 and 46; with a radius of 6 neighbours overlap
            // by 3 and form one bumpy edge.
            for (var i = 0; i < 4; i++) c.Circle(new Vector2(19 + i * 9, 46), 6, White);
        });
        Glyph("hud_bullet", c =>
        {
            c.RoundedRect(new Rect(24, 6, 16, 36), 3, White);
            c.Polygon([new(24, 42), new(40, 42), new(32, 60)], White);
        });
        Glyph("hud_arrow", c => c.Polygon([new(32, 60), new(52, 18), new(32, 28), new(12, 18)], White));
        // The tip is at y 8, so unrotated it points the opposite way to hud_arrow, whose tip is at
        // y 60.
        Glyph("hud_radar", c => c.Polygon([new(32, 8), new(58, 40), new(44, 40), new(32, 26), new(20, 40), new(6, 40)], new Color(1f, 0.29f, 0.23f)));
        Glyph("hud_radar_elite", c =>
        {
            c.Polygon([new(32, 4), new(60, 40), new(44, 40), new(32, 24), new(20, 40), new(4, 40)], new Color(1f, 0.62f, 0.15f));
            c.Circle(new Vector2(32, 50), 7, new Color(1f, 0.62f, 0.15f));
        });
        // Same outline as hud_radar, in white; a change of shape has to be made in both to keep
        // them alike.
        Glyph("hud_chevron", c => c.Polygon([new(32, 8), new(58, 40), new(44, 40), new(32, 26), new(20, 40), new(6, 40)], White));
        Glyph("hud_skull", c =>
        {
            c.Circle(new Vector2(32, 36), 20, White);
            c.RoundedRect(new Rect(20, 10, 24, 16), 4, White);
            // Holes must be cut after the shapes they go through, as a later fill would cover them
            // again.
            c.Erase(p => SpriteShapes.Circle(p, new Vector2(24, 36), 6));
            c.Erase(p => SpriteShapes.Circle(p, new Vector2(40, 36), 6));
        });
        Glyph("hud_flag", c =>
        {
            c.Line(new(18, 6), new(18, 58), 5, White);
            c.Polygon([new(20, 58), new(52, 48), new(20, 36)], White);
        });
        Glyph("hud_crate", c =>
        {
            c.RoundedRectOutline(new Rect(10, 10, 44, 44), 4, 5, White);
            c.Line(new(12, 12), new(52, 52), 5, White);
            c.Line(new(12, 52), new(52, 12), 5, White);
        });
        Glyph("hud_clock", c =>
        {
            c.Ring(c.Centre, 24, 5, White);
            c.Line(new(32, 32), new(32, 48), 5, White);
            c.Line(new(32, 32), new(44, 26), 5, White);
        });
        Glyph("hud_escort", c =>
        {
            c.Circle(new Vector2(32, 46), 10, White);
            c.RoundedRect(new Rect(16, 6, 32, 28), 12, White);
        });
        Glyph("hud_joystick", c => c.Ring(c.Centre, 30, 2.5f, White));
        Glyph("InGame_Medkit", c =>
        {
            c.RoundedRect(new Rect(8, 12, 48, 40), 8, White);
            // The two bars, 8 by 24 and 24 by 8, are both centred on (32, 32) and together cut a
            // cross.
            c.Erase(p => SpriteShapes.RoundedBox(p, new Rect(28, 20, 8, 24), 1));
            c.Erase(p => SpriteShapes.RoundedBox(p, new Rect(20, 28, 24, 8), 1));
        });
        Glyph("InGame_Adrenaline", c =>
        {
            c.RoundedRect(new Rect(26, 10, 12, 36), 3, White);
            c.Line(new(32, 46), new(32, 58), 3, White);
            c.Line(new(20, 10), new(44, 10), 5, White);
        });
        Glyph("InGame_Grenade", c =>
        {
            c.Circle(new Vector2(32, 28), 18, White);
            c.RoundedRect(new Rect(26, 42, 12, 10), 2, White);
            c.Ring(new Vector2(44, 54), 6, 3, White);
        });
        Glyph("InGame_Landmine", c =>
        {
            c.RoundedRect(new Rect(8, 18, 48, 16), 8, White);
            c.RoundedRect(new Rect(26, 34, 12, 8), 3, White);
        });
        Glyph("InGame_SneerBomb", c =>
        {
            c.Circle(new Vector2(32, 28), 18, White);
            c.Line(new(40, 44), new(50, 56), 4, White);
            c.Erase(p => SpriteShapes.Circle(p, new Vector2(32, 28), 8));
        });
        Glyph("InGame_Turret", c =>
        {
            c.RoundedRect(new Rect(14, 8, 36, 14), 4, White);
            c.RoundedRect(new Rect(20, 22, 24, 18), 5, White);
            c.Line(new(32, 34), new(58, 42), 6, White);
        });
    }

    /// <summary>
    /// Raising the size here would not enlarge the symbols, because their points are fixed numbers
    /// rather than fractions of the canvas.
    /// </summary>
    private static void Glyph(string name, Action<SpriteCanvas> draw) => Sprites.Register(name, 64, 64, draw);

    private static void Arc(SpriteCanvas c, Vector2 centre, float radius, float fromDegrees, float toDegrees, float thickness)
    {
        // For the 280-degree arc each segment spans about 15.6 degrees, which at radius 19 strays
        // from the true curve by less than 0.2 units.
        const int Steps = 18;
        var previous = Point(centre, radius, fromDegrees);
        for (var i = 1; i <= Steps; i++)
        {
            // Multiplying by i before dividing keeps the sum in floating point; i / Steps alone
            // would be integer division and give 0 until the last step. The last step lands
            // exactly on toDegrees.
            var next = Point(centre, radius, fromDegrees + (toDegrees - fromDegrees) * i / Steps);
            c.Line(previous, next, thickness, White);
            previous = next;
        }
    }

    private static Vector2 Point(Vector2 centre, float radius, float degrees)
    {
        // Angles start at the positive x axis and turn towards positive y: 90 degrees at radius 19
        // around (32, 32) gives (32, 51).
        var radians = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius;
    }
}
