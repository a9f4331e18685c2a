/*
 * Registers the equipment icons and the prop icons on the plate from GameIconSprites.PlateIcon.
 * Register derives each piece's colour and garment from its position in the run of IDs, while the
 * props are listed by hand. GameIconSprites.Register calls it behind its own once-only guard and
 * joins Names into AllIcons. The glyph methods paint back to front on a 64 by 64 canvas with y
 * upwards, so the order of their calls matters.
 */
using Engine;

namespace Grimhold;

/// <summary>
/// The equipment and prop icons, drawn in code on the item icons' plate: "Icon_Equip_" + piece ID (a cap, coat
/// or pair of boots by the piece's slot, in its set's colour; five sets of three) and the six prop icons.
/// </summary>
public static class GearIconSprites
{
    public const string EquipPrefix = "Icon_Equip_";
    public const int FirstPiece = 3001;
    /// <summary>
    /// Five colours times three garments, giving IDs 3001 to 3015. A larger count would index past
    /// the end of SetColors.
    /// </summary>
    public const int PieceCount = 15;

    /// <summary>
    /// Register repeats these names as literals, so both places must change together.
    /// </summary>
    public static readonly string[] PropIcons = ["Icon_Medkit", "Icon_Adrenaline", "Icon_Grenade", "Icon_Landmine", "Icon_Turret", "Icon_SneerBomb"];

    private static readonly Color Light = new(1f, 1f, 1f, 0.95f);

    // Set colours: Recruit, Scout, Ranger, Commando, Elite.
    private static readonly Color[] SetColors =
    [
        new(0.55f, 0.6f, 0.45f), new(0.4f, 0.55f, 0.7f), new(0.6f, 0.45f, 0.3f), new(0.5f, 0.35f, 0.6f), new(0.8f, 0.62f, 0.2f),
    ];

    public static IEnumerable<string> EquipIcons => Enumerable.Range(FirstPiece, PieceCount).Select(id => EquipPrefix + id);

    public static IEnumerable<string> Names => EquipIcons.Concat(PropIcons);

    public static void Register()
    {
        for (var i = 0; i < PieceCount; i++)
        {
            // The quotient picks the set and the remainder the garment: i = 7 gives piece 3008,
            // set index 2 and a coat. Declared inside the loop, so each glyph captures its own
            // colour.
            var set = SetColors[i / 3];
            Action<SpriteCanvas> glyph = (i % 3) switch
            {
                0 => c => Cap(c, set),
                1 => c => Coat(c, set),
                _ => c => Boots(c, set),
            };
            Icon(EquipPrefix + (FirstPiece + i), new Color(0.16f, 0.2f, 0.27f), glyph);
        }
        Icon("Icon_Medkit", new Color(0.7f, 0.2f, 0.2f), Medkit);
        Icon("Icon_Adrenaline", new Color(0.2f, 0.5f, 0.55f), Syringe);
        Icon("Icon_Grenade", new Color(0.3f, 0.4f, 0.25f), Grenade);
        Icon("Icon_Landmine", new Color(0.4f, 0.35f, 0.25f), Landmine);
        Icon("Icon_Turret", new Color(0.3f, 0.35f, 0.45f), Turret);
        Icon("Icon_SneerBomb", new Color(0.5f, 0.3f, 0.55f), Lure);
    }

    private static void Icon(string name, Color plate, Action<SpriteCanvas> glyph) => GameIconSprites.PlateIcon(name, plate, glyph);

    private static Color Darker(Color color) => new(color.R * 0.7f, color.G * 0.7f, color.B * 0.7f, 1f);

    private static void Cap(SpriteCanvas c, Color set)
    {
        c.Circle(new(32, 30), 17, set, Darker(set));
        c.RoundedRect(new Rect(12, 22, 40, 8), 3, Darker(set));
        c.RoundedRect(new Rect(28, 40, 8, 6), 2, Light);
    }

    private static void Coat(SpriteCanvas c, Color set)
    {
        c.Polygon([new(18, 12), new(46, 12), new(50, 44), new(40, 50), new(24, 50), new(14, 44)], set, Darker(set));
        c.Line(new(32, 12), new(32, 46), 2, Darker(set));
        c.RoundedRect(new Rect(20, 20, 8, 6), 1, Darker(set));
        c.RoundedRect(new Rect(36, 20, 8, 6), 1, Darker(set));
    }

    private static void Boots(SpriteCanvas c, Color set)
    {
        c.RoundedRect(new Rect(12, 12, 18, 30), 3, set, Darker(set));
        c.RoundedRect(new Rect(12, 12, 24, 9), 3, Darker(set));
        // The second boot is the first moved 22 right and 2 up. Each sole is 6 wider than its
        // shaft, which forms the toe, and this shaft covers the last 2 units of the first toe.
        c.RoundedRect(new Rect(34, 14, 18, 30), 3, set, Darker(set));
        c.RoundedRect(new Rect(34, 14, 24, 9), 3, Darker(set));
    }

    private static void Medkit(SpriteCanvas c)
    {
        c.RoundedRect(new Rect(12, 14, 40, 30), 5, Light);
        // Both bars are centred on (32, 29), the centre of the box, so together they form an even
        // cross.
        c.RoundedRect(new Rect(28, 19, 8, 20), 1, new Color(0.85f, 0.2f, 0.2f));
        c.RoundedRect(new Rect(22, 25, 20, 8), 1, new Color(0.85f, 0.2f, 0.2f));
    }

    private static void Syringe(SpriteCanvas c)
    {
        c.Line(new(16, 16), new(42, 42), 8, Light);
        // Half the barrel's width and shorter at both ends, so a light rim stays visible around
        // the liquid.
        c.Line(new(20, 20), new(38, 38), 4, new Color(0.3f, 0.9f, 0.6f));
        c.Line(new(42, 42), new(52, 52), 2, Light);
        c.Line(new(10, 22), new(22, 10), 3, Light);
    }

    private static void Grenade(SpriteCanvas c)
    {
        c.Circle(new(30, 28), 15, new Color(0.35f, 0.45f, 0.28f), new Color(0.2f, 0.28f, 0.15f));
        c.RoundedRect(new Rect(25, 40, 12, 8), 2, new Color(0.6f, 0.6f, 0.62f));
        c.Ring(new(44, 46), 5, 2, Light);
    }

    private static void Landmine(SpriteCanvas c)
    {
        c.RoundedRect(new Rect(10, 18, 44, 12), 5, new Color(0.3f, 0.3f, 0.32f));
        c.RoundedRect(new Rect(18, 28, 28, 8), 3, new Color(0.45f, 0.45f, 0.48f));
        c.Circle(new(32, 40), 4, new Color(0.9f, 0.25f, 0.2f));
    }

    private static void Turret(SpriteCanvas c)
    {
        c.Line(new(20, 12), new(32, 28), 3, Light);
        c.Line(new(44, 12), new(32, 28), 3, Light);
        // Painted after the legs to hide the point where they meet, (32, 28). The barrel in turn
        // starts inside this disc and sticks out to x 52.
        c.Circle(new(30, 34), 10, Light);
        c.RoundedRect(new Rect(32, 32, 20, 5), 1, Light);
    }

    private static void Lure(SpriteCanvas c)
    {
        c.Circle(new(30, 28), 14, new Color(0.85f, 0.4f, 0.75f), new Color(0.55f, 0.2f, 0.5f));
        c.Ring(new(30, 28), 19, 2, Light);
        c.Line(new(38, 40), new(46, 50), 3, Light);
    }
}
