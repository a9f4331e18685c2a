/*
 * Draws the role portraits, skill icons and button plates from simple shapes in code. Register is
 * the entry point: it makes each sprite and files it under the name by which it is fetched later.
 * For a skill icon, Design turns the attribute ID into a plate colour and a glyph routine, and
 * that routine paints onto the canvas it is handed. Coordinates rise upwards and later shapes
 * cover earlier ones, so the order of the drawing calls matters.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The role icons ("Icon_Role_" + avatar), the role skill icons ("Icon_RoleAttr_" + attribute ID) on the item
/// icons' plate, and the role pages' two function-button plates.
/// </summary>
public static class RoleIconSprites
{
    public const string UsingPlate = "RoleButton_Using";
    public const string ChoosePlate = "RoleButton_Choose";

    /// <summary>
    /// Register pairs these by position with hand-picked colours, so reordering them swaps faces
    /// and a fourth name needs its own Portrait call.
    /// </summary>
    public static readonly string[] RoleIcons = ["Icon_Role_Sam", "Icon_Role_Laura", "Icon_Role_Johnson"];
    public static readonly int[] AttributeIds = [1, 2, 3, 4, 5, 6, 101, 102];

    private static readonly Color Light = new(1f, 1f, 1f, 0.95f);
    private static readonly Color Accent = new(1f, 0.78f, 0.3f, 1f);

    /// <summary>
    /// Built afresh on each enumeration: three portraits, then eight skill icons. The two button
    /// plates are not among them.
    /// </summary>
    public static IEnumerable<string> Names => RoleIcons.Concat(AttributeIds.Select(id => "Icon_RoleAttr_" + id));

    public static void Register()
    {
        // Hair and jacket colours of Sam, Laura and Johnson as their models wear them.
        Portrait(RoleIcons[0], new Color(0.2f, 0.32f, 0.5f), new Color(0.88f, 0.7f, 0.56f), new Color(0.25f, 0.17f, 0.1f), false);
        Portrait(RoleIcons[1], new Color(0.5f, 0.22f, 0.3f), new Color(0.94f, 0.78f, 0.64f), new Color(0.55f, 0.3f, 0.14f), true);
        Portrait(RoleIcons[2], new Color(0.28f, 0.36f, 0.22f), new Color(0.55f, 0.38f, 0.26f), new Color(0.1f, 0.08f, 0.06f), false);
        foreach (var id in AttributeIds)
        {
            var (plate, glyph) = Design(id);
            GameIconSprites.PlateIcon("Icon_RoleAttr_" + id, plate, glyph);
        }
        Plate(UsingPlate, new Color(0.27f, 0.31f, 0.38f), new Color(0.2f, 0.23f, 0.29f));
        Plate(ChoosePlate, new Color(1f, 0.6f, 0.16f), new Color(0.85f, 0.4f, 0.08f));
    }

    /// <summary>
    /// ID 102 reaches the default arm, and so would an ID added to AttributeIds without an arm of
    /// its own.
    /// </summary>
    private static (Color Plate, Action<SpriteCanvas> Glyph) Design(int id) => id switch
    {
        1 => (new Color(0.62f, 0.18f, 0.2f), Heart),
        2 => (new Color(0.2f, 0.45f, 0.6f), Boot),
        3 => (new Color(0.35f, 0.35f, 0.42f), c => Gun(c, 14, 8)),
        4 => (new Color(0.45f, 0.3f, 0.18f), c => Gun(c, 30, 10)),
        5 => (new Color(0.25f, 0.4f, 0.3f), c => Gun(c, 24, 7)),
        6 => (new Color(0.38f, 0.28f, 0.5f), c => Gun(c, 34, 7)),
        101 => (new Color(0.7f, 0.35f, 0.12f), Fist),
        _ => (new Color(0.6f, 0.2f, 0.45f), Kick),
    };

    /// <summary>
    /// The first colour fills only the plate; the shoulders have one fixed dark colour for every
    /// role.
    /// </summary>
    private static void Portrait(string name, Color plate, Color skin, Color hair, bool longHair) =>
        GameIconSprites.PlateIcon(name, plate, c =>
        {
            // Taking the larger of two distances keeps only the area inside both shapes: a circle
            // reaching up to y = 26, cut off below y = 4.
            c.Fill(p => MathF.Max(SpriteShapes.Circle(p, new(32, 2), 24), 4 - p.Y), new Color(0.12f, 0.14f, 0.18f));
            // Drawn before the face, so the face covers its middle and the hair shows down the
            // sides.
            if (longHair) c.RoundedRect(new Rect(17, 16, 30, 26), 8, hair);
            c.Circle(new(32, 36), 13, skin);
            // The same overlap keeps the part of the circle above y = 42, a cap that leaves the
            // eyes at y = 35 clear.
            c.Fill(p => MathF.Max(SpriteShapes.Circle(p, new(32, 40), 14), 42 - p.Y), hair);
            c.Circle(new(27, 35), 1.6f, new Color(0.1f, 0.1f, 0.1f));
            c.Circle(new(37, 35), 1.6f, new Color(0.1f, 0.1f, 0.1f));
        });

    /// <summary>
    /// Shadow, body and gloss are laid in that order. The border of 16 contains the rounded
    /// corners, which end 13 in from the sides.
    /// </summary>
    private static void Plate(string name, Color top, Color bottom) =>
        Sprites.Register(name, 96, 48, c =>
        {
            c.RoundedRect(new Rect(1, 0, 94, 46), 12, new Color(0f, 0f, 0f, 0.4f));
            c.RoundedRect(new Rect(1, 2, 94, 45), 12, top, bottom);
            c.RoundedRect(new Rect(5, 26, 86, 18), 8, new Color(1f, 1f, 1f, 0.14f));
        }, border: new Vector4(16, 16, 16, 16));

    private static void Heart(SpriteCanvas c)
    {
        c.Circle(new(25, 36), 9, Light);
        c.Circle(new(39, 36), 9, Light);
        c.Polygon([new(17, 33), new(47, 33), new(32, 14)], Light);
    }

    private static void Boot(SpriteCanvas c)
    {
        c.RoundedRect(new Rect(22, 22, 12, 26), 2, Light);
        c.RoundedRect(new Rect(22, 14, 26, 10), 3, Light);
        c.Line(new(8, 24), new(18, 24), 3, Accent);
        c.Line(new(10, 32), new(18, 32), 3, Accent);
    }

    /// <summary>
    /// The body's right edge is at 34 + barrel / 2, so 14 gives 41 and 34 gives 51. The stock grows
    /// leftwards from x = 14, where it meets the body.
    /// </summary>
    private static void Gun(SpriteCanvas c, float barrel, float stock)
    {
        c.RoundedRect(new Rect(14, 30, 20 + barrel * 0.5f, 8), 2, Light);
        c.RoundedRect(new Rect(34, 32, barrel * 0.5f, 4), 1, Light);
        c.RoundedRect(new Rect(18, 18, 7, 13), 2, Light);
        c.RoundedRect(new Rect(14 - stock, 29, stock, 7), 2, Accent);
    }

    private static void Fist(SpriteCanvas c)
    {
        c.RoundedRect(new Rect(18, 20, 26, 22), 7, Light);
        // Four finger gaps at x = 22, 28, 34 and 40, inside the fist's span of 18 to 44.
        for (var i = 0; i < 4; i++) c.Line(new(22 + i * 6, 42), new(22 + i * 6, 34), 1.5f, new Color(0.5f, 0.3f, 0.15f));
        c.Line(new(8, 30), new(16, 30), 3, Accent);
        c.Line(new(10, 38), new(16, 38), 3, Accent);
    }

    private static void Kick(SpriteCanvas c)
    {
        // The two strokes share the point (30, 32) as the knee; the ring goes last, over the foot.
        c.Line(new(16, 14), new(30, 32), 6, Light);
        c.Line(new(30, 32), new(50, 40), 6, Light);
        c.RoundedRect(new Rect(44, 36, 10, 10), 3, Light);
        c.Ring(new(50, 41), 9, 2, Accent);
    }
}
