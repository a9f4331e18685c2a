/*
 * Draws a side view for each entry of Guns and registers it under the prefixed gun name. Draw
 * seeds a random generator from the name, picks a furniture colour and a length factor, and asks
 * the builder for the gun's kind for a list of parts. Each part is a Shape delegate, run twice:
 * once offset in the outline colour, once in place in its own colours. Unlike the item icons these
 * have no plate, and their coordinates assume a 128 by 64 canvas with y upwards.
 */
using System.Numerics;
using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>
/// The gun icons "Icon_" + gun name: a side view of the gun's kind (pistol, shotgun, submachine gun, rifle,
/// machine gun, launcher, sniper rifle) drawn in code, with furniture, length and magazine varied per gun so
/// no two cards look alike. Pointing right, on a clear background, twice as wide as high.
/// </summary>
public static class GunIconSprites
{
    /// <summary>
    /// The item icons begin the same way, so a gun must not share an item's name: one called Gold
    /// would claim Icon_Gold.
    /// </summary>
    public const string Prefix = "Icon_";
    public const int Width = 128;
    public const int Height = 64;

    /// <summary>Every gun of the weapon table with its kind.</summary>
    public static readonly (string Gun, DataCenter.WeaponType Kind)[] Guns =
    [
        ("AK47", DataCenter.WeaponType.AUTOMATIC_RIFLE), ("HUDSON", DataCenter.WeaponType.SHOTGUN), ("MP5", DataCenter.WeaponType.SUBMACHINE_GUN),
        ("M1911", DataCenter.WeaponType.PISTOL), ("M4", DataCenter.WeaponType.AUTOMATIC_RIFLE), ("M92F", DataCenter.WeaponType.PISTOL),
        ("UMP", DataCenter.WeaponType.SUBMACHINE_GUN), ("WINCHERSTER", DataCenter.WeaponType.SHOTGUN), ("G36", DataCenter.WeaponType.AUTOMATIC_RIFLE),
        ("M60", DataCenter.WeaponType.HEAVY_MACHINE_GUN), ("P99", DataCenter.WeaponType.PISTOL), ("SPAS12", DataCenter.WeaponType.SHOTGUN),
        ("FAMAS", DataCenter.WeaponType.AUTOMATIC_RIFLE), ("P90", DataCenter.WeaponType.SUBMACHINE_GUN), ("M32", DataCenter.WeaponType.GRENADE_LAUNCHER),
        ("DE", DataCenter.WeaponType.PISTOL), ("KSG", DataCenter.WeaponType.SHOTGUN), ("M10", DataCenter.WeaponType.SUBMACHINE_GUN),
        ("HK416", DataCenter.WeaponType.AUTOMATIC_RIFLE), ("M249", DataCenter.WeaponType.HEAVY_MACHINE_GUN), ("VECTOR", DataCenter.WeaponType.SUBMACHINE_GUN),
        ("FN", DataCenter.WeaponType.SHOTGUN), ("QBZ95", DataCenter.WeaponType.AUTOMATIC_RIFLE), ("M629", DataCenter.WeaponType.PISTOL),
        ("BREN", DataCenter.WeaponType.HEAVY_MACHINE_GUN), ("H30", DataCenter.WeaponType.GRENADE_LAUNCHER), ("SPAS12L", DataCenter.WeaponType.SHOTGUN),
        ("SCAL", DataCenter.WeaponType.AUTOMATIC_RIFLE), ("UTS15", DataCenter.WeaponType.SHOTGUN), ("LEWIS", DataCenter.WeaponType.HEAVY_MACHINE_GUN),
        ("LEEENFIELD", DataCenter.WeaponType.SNIPER_RIFLE), ("M21", DataCenter.WeaponType.SNIPER_RIFLE), ("LEEENFIELD2", DataCenter.WeaponType.SNIPER_RIFLE),
        ("AWP", DataCenter.WeaponType.SNIPER_RIFLE), ("MSR", DataCenter.WeaponType.SNIPER_RIFLE), ("SR02", DataCenter.WeaponType.SNIPER_RIFLE),
    ];

    public static IEnumerable<string> Names => Guns.Select(g => Prefix + g.Gun);

    /// <summary>
    /// Also serves as a signal: parts compare the colour they are handed with this one to recognise
    /// the shadow pass, so no furniture colour may equal it.
    /// </summary>
    private static readonly Color Outline = new(0f, 0f, 0f, 0.55f);
    private static readonly Color SteelTop = new(0.72f, 0.76f, 0.8f);
    private static readonly Color SteelBottom = new(0.42f, 0.45f, 0.5f);
    private static readonly Color DarkTop = new(0.36f, 0.38f, 0.42f);
    private static readonly Color DarkBottom = new(0.2f, 0.21f, 0.24f);
    /// <summary>
    /// The seeded generator picks by index, so adding, removing or reordering entries can recolour
    /// existing guns.
    /// </summary>
    private static readonly Color[] Furniture =
    [
        new(0.55f, 0.36f, 0.2f), new(0.3f, 0.31f, 0.33f), new(0.62f, 0.55f, 0.4f), new(0.33f, 0.4f, 0.3f),
    ];

    public static void Register()
    {
        foreach (var (gun, kind) in Guns) Sprites.Register(Prefix + gun, Width, Height, c => Draw(c, gun, kind));
    }

    internal static void Draw(SpriteCanvas c, string gun, DataCenter.WeaponType kind)
    {
        // A stable per-gun variation from the name.
        var seed = gun.Aggregate(17, (h, ch) => h * 31 + ch);
        // The hand-made hash gives the same number in every run, which string.GetHashCode does not
        // promise. For "DE" it goes 17, 595, 18514. The order of draws is part of the look:
        // furniture first, then stretch, then the builder's own choices, so an extra draw in
        // between changes the guns after it.
        var random = new Random(seed);
        var wood = Furniture[random.Next(Furniture.Length)];
        // Ranges from 0.9 to just under 1.1; only the shotgun, rifle, machine gun and sniper
        // builders use it.
        var stretch = 0.9f + (float)random.NextDouble() * 0.2f;
        // The parts are built once, before both passes, so random choices such as the magazine are
        // the same in shadow and gun. A kind without its own case is drawn as a rifle.
        var shapes = kind switch
        {
            DataCenter.WeaponType.PISTOL => Pistol(random),
            DataCenter.WeaponType.SHOTGUN => Shotgun(stretch, random),
            DataCenter.WeaponType.SUBMACHINE_GUN => Smg(random),
            DataCenter.WeaponType.HEAVY_MACHINE_GUN => MachineGun(stretch),
            DataCenter.WeaponType.GRENADE_LAUNCHER => Launcher(),
            DataCenter.WeaponType.SNIPER_RIFLE => Sniper(stretch),
            _ => Rifle(stretch, random),
        };
        // The full shadow pass comes first, 1.5 right and 1.5 down; done part by part, one part's
        // shadow would fall on its neighbours.
        foreach (var shape in shapes) shape(c, Outline, Outline, new Vector2(1.5f, -1.5f));
        foreach (var shape in shapes) shape(c, wood, wood, Vector2.Zero);
    }

    /// <summary>A part drawn at an offset; metal parts ignore the furniture colour they are handed.</summary>
    private delegate void Shape(SpriteCanvas c, Color top, Color bottom, Vector2 offset);

    private static Shape Metal(float x, float y, float w, float h, float r = 2f, bool dark = false) => (c, top, bottom, o) =>
    {
        var shadow = top == Outline;
        c.RoundedRect(new Rect(x + o.X, y + o.Y, w, h), r, shadow ? Outline : dark ? DarkTop : SteelTop, shadow ? Outline : dark ? DarkBottom : SteelBottom);
    };

    /// <summary>
    /// Takes only the top colour and derives a lighter upper and a darker lower tone from it. The
    /// points are shifted into a new array, so the stored ones stay unchanged for the next pass.
    /// </summary>
    private static Shape Wood(params Vector2[] points) => (c, top, bottom, o) =>
        c.Polygon(points.Select(p => p + o).ToArray(), top == Outline ? Outline : Shade(top, 1.15f), top == Outline ? Outline : Shade(top, 0.75f));

    /// <summary>
    /// The handed colour only tells the shadow pass apart; otherwise the dark metal tones are used.
    /// </summary>
    private static Shape Steel(params Vector2[] points) => (c, top, _, o) =>
        c.Polygon(points.Select(p => p + o).ToArray(), top == Outline ? Outline : DarkTop, top == Outline ? Outline : DarkBottom);

    private static Shape Drum(float x, float y, float r) => (c, top, _, o) =>
    {
        var shadow = top == Outline;
        c.Circle(new Vector2(x, y) + o, r, shadow ? Outline : SteelTop, shadow ? Outline : SteelBottom);
        // The inner ring, at 55% of the radius, is detail for the second pass only; the shadow
        // needs just the disc.
        if (!shadow) c.Ring(new Vector2(x, y) + o, r * 0.55f, 2f, DarkBottom);
    };

    private static Shape[] Pistol(Random random)
    {
        // Next excludes its upper bound, so the slide is 52 to 63 long. The dark strip on it
        // starts 2 further in and is 4 shorter, leaving equal margins.
        var length = 52f + random.Next(0, 12);
        return
        [
            Steel(new(38, 40), new(50, 40), new(44, 12), new(30, 12)),
            Metal(32, 36, length, 13, 3),
            Metal(34, 44, length - 4, 6, 2, dark: true),
            (c, top, _, o) => c.Ring(new Vector2(50, 32) + o, 6, 2.5f, top == Outline ? Outline : DarkBottom),
        ];
    }

    private static Shape[] Shotgun(float stretch, Random random)
    {
        // The muzzle's x: a stretch of 1 gives 122. The barrel starts at 58 and ends here, while
        // the tube below it stops 6 short, at 116.
        var end = 16 + 106 * stretch;
        // Chooses between a wooden and a dark metal fore-end over the same span, x 66 to 90.
        var pump = random.Next(2) == 0;
        return
        [
            Wood(new(6, 22), new(34, 30), new(34, 40), new(8, 36)),
            Metal(32, 30, 30, 11, 2),
            Steel(new(40, 30), new(48, 30), new(44, 20), new(36, 20)),
            Metal(58, 36, end - 58, 5, 2),
            Metal(58, 29, end - 64, 6, 2, dark: true),
            pump ? Wood(new(66, 27), new(90, 27), new(90, 36), new(66, 36)) : Metal(66, 27, 24, 9, 3, dark: true),
        ];
    }

    private static Shape[] Smg(Random random)
    {
        // The body has a fixed length, so this choice and the name are what vary the silhouette.
        // Both magazines end at y 26, the underside of the receiver, and hang down to 8 or 10.
        var magazine = random.Next(2) == 0;
        return
        [
            Steel(new(14, 26), new(34, 30), new(34, 36), new(14, 34)),
            Metal(32, 26, 52, 14, 3),
            Metal(84, 31, 22, 5, 2),
            Steel(new(44, 26), new(52, 26), new(48, 12), new(40, 12)),
            magazine ? Metal(58, 8, 8, 18, 2, dark: true) : Metal(58, 10, 9, 16, 2, dark: true),
            Metal(40, 40, 20, 4, 2, dark: true),
        ];
    }

    private static Shape[] Rifle(float stretch, Random random)
    {
        // A stretch of 1 puts the muzzle at 122. Only the barrel, starting at the receiver's right
        // edge (28 + 48 = 76), changes length; the other parts keep their places.
        var end = 20 + 102 * stretch;
        var curved = random.Next(2) == 0;
        return
        [
            Wood(new(4, 22), new(30, 28), new(30, 40), new(6, 38)),
            Metal(28, 28, 48, 13, 2),
            Metal(76, 33, end - 76, 5, 2),
            Metal(40, 41, 18, 5, 2, dark: true),
            Wood(new(60, 28), new(84, 30), new(84, 38), new(60, 38)),
            Steel(new(34, 28), new(42, 28), new(40, 14), new(32, 14)),
            curved ? Steel(new(50, 28), new(60, 28), new(62, 10), new(54, 8)) : Metal(52, 10, 8, 18, 2, dark: true),
        ];
    }

    private static Shape[] MachineGun(float stretch)
    {
        // A stretch of 1 puts the muzzle at 124, with the barrel starting at the receiver's edge,
        // 82. Machine guns differ only in this length and the furniture colour.
        var end = 24 + 100 * stretch;
        return
        [
            Wood(new(4, 24), new(28, 28), new(28, 40), new(6, 38)),
            Metal(26, 26, 56, 16, 3),
            Metal(82, 32, end - 82, 6, 2),
            Metal(44, 8, 22, 18, 2, dark: true),
            Steel(new(32, 26), new(40, 26), new(38, 14), new(30, 14)),
            (c, top, _, o) =>
            {
                // The bipod is drawn straight on the canvas, so it must do the shadow test and add
                // the offset itself, as the part helpers do.
                var colour = top == Outline ? Outline : DarkBottom;
                c.Line(new Vector2(96, 32) + o, new Vector2(90, 14) + o, 2.5f, colour);
                c.Line(new Vector2(96, 32) + o, new Vector2(104, 14) + o, 2.5f, colour);
            },
        ];
    }

    /// <summary>
    /// Takes neither stretch nor generator, so launchers can differ only in the colour of the
    /// stock. The drum follows the frame so that it covers the frame's right end.
    /// </summary>
    private static Shape[] Launcher() =>
    [
        Wood(new(8, 24), new(34, 28), new(34, 38), new(10, 36)),
        Metal(32, 26, 30, 14, 3),
        Drum(60, 32, 13),
        Metal(72, 27, 40, 12, 5),
        Steel(new(38, 26), new(46, 26), new(42, 14), new(34, 14)),
    ];

    private static Shape[] Sniper(float stretch)
    {
        // A stretch of 1 gives a muzzle at 124; the thin barrel takes up the whole difference,
        // since the scope and stock are fixed.
        var end = 24 + 100 * stretch;
        return
        [
            Wood(new(2, 22), new(34, 30), new(34, 40), new(20, 40), new(4, 34)),
            Metal(32, 30, 40, 10, 2),
            Metal(72, 33, end - 72, 4, 2),
            Metal(40, 43, 32, 7, 3, dark: true),
            Steel(new(46, 41), new(50, 41), new(50, 40), new(46, 40)),
            Steel(new(36, 30), new(44, 30), new(42, 18), new(34, 18)),
            Metal(52, 22, 8, 8, 2, dark: true),
        ];
    }

    /// <summary>
    /// Clamps each channel at 1, so brightening cannot overflow, and makes the result opaque.
    /// </summary>
    private static Color Shade(Color color, float by) => new(MathF.Min(color.R * by, 1f), MathF.Min(color.G * by, 1f), MathF.Min(color.B * by, 1f), 1f);
}
