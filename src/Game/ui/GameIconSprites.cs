/*
 * Registers the game's code-drawn sprites by name: item, head and enemy icons and loading
 * backdrops, then those of the sibling sprite classes. Register is the entry point and runs its
 * body once. Icons made here go through PlateIcon, which draws the shared plate and hands the
 * canvas to a glyph. Glyphs are plain methods or factories such as Coin and Crate, which take a
 * colour and return the drawing step. Icon coordinates sit on a 64 by 64 canvas with y growing
 * upwards, and later calls paint over earlier ones.
 */
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The game's own sprites, drawn in code: an icon for every <c>Icon</c> name of the tables (items, heads,
/// enemies) and the loading backdrops. Each icon is a glyph on a rounded plate in its kind's colour.
/// </summary>
public static class GameIconSprites
{
    /// <summary>
    /// Backdrop indexes its two six-entry colour tables with every number below this count, so
    /// raising it needs a new colour in both or Register throws.
    /// </summary>
    public const int LoadingBackgroundCount = 6;
    public const string LoadingBackgroundPrefix = "LoadingBackground_";

    /// <summary>A weapon's or a prop's own fragments (a shard on the kind's plate), where no built item shows them.</summary>
    public const string WeaponFragment = "debris_weapon";
    public const string PropFragment = "debris_prop";

    private static readonly Color Light = new(1f, 1f, 1f, 0.95f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.35f);

    /// <summary>
    /// Register repeats these names by hand, so a name added here also needs its Icon call there;
    /// the head and enemy lists are looped over instead.
    /// </summary>
    public static readonly string[] CommonIcons =
    [
        "Icon_Gold", "Icon_Diamond", "Icon_DNA", "Icon_ReviveCoin", "Icon_VIP", "Icon_MonthlyCard", "Icon_LevelGift",
        "Icon_Double", "Icon_ExtraGold", "Icon_ExtraDiamond", "Icon_ExtraDNA", "Icon_BoxCopper", "Icon_BoxSilver",
        "Icon_BoxGolden", "Icon_RandomWeaponDebris", "Icon_RandomPropDebris", WeaponFragment, PropFragment,
    ];

    public static readonly string[] HeadIcons = ["Head_Doctor", "Head_Johnson", "Head_Laura", "Head_Radio", "Head_Sam", "Head_Survivor"];

    public static readonly string[] EnemyIcons =
    [
        "Enemy_NONE", "Enemy_NORMAL", "Enemy_ARMED", "Enemy_ARMORED", "Enemy_BOMBER", "Enemy_BOMBER2", "Enemy_BOSS_BOMBER",
        "Enemy_BOSS_BUTCHER", "Enemy_BUTCHER", "Enemy_DESPOT", "Enemy_RED_EYE", "Enemy_SPITTER",
    ];

    /// <summary>
    /// Enumerated lazily. The backdrops and the sprites of classes such as MapSprites and
    /// HudSprites are registered but not listed here.
    /// </summary>
    public static IEnumerable<string> AllIcons => CommonIcons.Concat(HeadIcons).Concat(EnemyIcons).Concat(GunIconSprites.Names).Concat(TalentIconSprites.Names).Concat(GearIconSprites.Names).Concat(StoreIconSprites.Names).Concat(RoleIconSprites.Names).Concat(AchievementIconSprites.Names).Concat(LogonIconSprites.Names);

    private static bool _registered;

    public static void Register()
    {
        if (_registered) return;
        // Set before the work, so any later call returns at once. The Register methods of the gun
        // and gear classes have no such guard and rely on this one.
        _registered = true;
        Icon("Icon_Gold", "#c98a1c", Coin(new Color(1f, 0.85f, 0.3f)));
        Icon("Icon_Diamond", "#2a6fd0", Gem);
        Icon("Icon_DNA", "#2b8f5e", Helix);
        Icon("Icon_ReviveCoin", "#b83246", Heart);
        Icon("Icon_VIP", "#7a4fc4", Crown);
        Icon("Icon_MonthlyCard", "#3d7fa8", Card);
        Icon("Icon_LevelGift", "#c2466e", Gift);
        Icon("Icon_Double", "#d0702a", Double);
        Icon("Icon_ExtraGold", "#8a5d12", Plus(Coin(new Color(1f, 0.85f, 0.3f))));
        Icon("Icon_ExtraDiamond", "#1d4c93", Plus(Gem));
        Icon("Icon_ExtraDNA", "#1e6543", Plus(Helix));
        Icon("Icon_BoxCopper", "#7b4a2a", Crate(new Color(0.85f, 0.52f, 0.3f)));
        Icon("Icon_BoxSilver", "#5b6573", Crate(new Color(0.82f, 0.86f, 0.92f)));
        Icon("Icon_BoxGolden", "#8a6a14", Crate(new Color(1f, 0.82f, 0.3f)));
        Icon("Icon_RandomWeaponDebris", "#6d3fa8", Shards);
        Icon("Icon_RandomPropDebris", "#3f7d3a", Shards);
        Icon(WeaponFragment, "#6d3fa8", Shards);
        Icon(PropFragment, "#3f7d3a", Shards);
        // Paired with HeadIcons by index: six heads, six tones. A further head needs a further
        // tone.
        string[] skin = ["#e0b48f", "#9c6b48", "#f0c9a4", "#c48e66", "#d9a27a", "#b98865"];
        for (var i = 0; i < HeadIcons.Length; i++) Icon(HeadIcons[i], "#34506e", Portrait(Hex(skin[i])));
        for (var i = 0; i < EnemyIcons.Length; i++)
        {
            // The test is case-sensitive, and DESPOT is tested separately because that name lacks
            // BOSS. Enemy_BOSS_BOMBER gets the red plate and skin, Enemy_BOMBER the green ones.
            var boss = EnemyIcons[i].Contains("BOSS") || EnemyIcons[i].Contains("DESPOT");
            Icon(EnemyIcons[i], boss ? "#6e1a1a" : "#3b4a2e", Zombie(boss ? new Color(0.85f, 0.35f, 0.3f) : new Color(0.55f, 0.7f, 0.45f)));
        }
        for (var i = 0; i < LoadingBackgroundCount; i++) Backdrop(i);
        GunIconSprites.Register();
        TalentIconSprites.Register();
        GearIconSprites.Register();
        StoreIconSprites.Register();
        RoleIconSprites.Register();
        AchievementIconSprites.Register();
        LogonIconSprites.Register();
        DailyMissionSprites.Register();
        MapSprites.Register();
        TeachSprites.Register();
        HudSprites.Register();
        SnipeSprites.Register();
        BoxSprites.Register();
        CrosshairSprites.Register();
    }

    private static void Icon(string name, string plate, Action<SpriteCanvas> glyph) => PlateIcon(name, Hex(plate), glyph);

    /// <summary>Registers a 64 px item icon: <paramref name="glyph"/> over the rounded plate every item icon shares.</summary>
    internal static void PlateIcon(string name, Color plate, Action<SpriteCanvas> glyph) =>
        Sprites.Register(name, 64, 64, c =>
        {
            // Two units lower than the plate, so only a thin strip shows beneath it as a shadow.
            // The translucent band then brightens the plate's upper part, and the glyph comes last
            // to stay on top.
            c.RoundedRect(new Rect(1, 0, 62, 62), 12, Dim);
            c.RoundedRect(new Rect(1, 2, 62, 62), 12, plate, Shade(plate, 0.7f, 1f));
            c.RoundedRect(new Rect(5, 40, 54, 20), 9, new Color(1, 1, 1, 0.12f));
            glyph(c);
        });

    internal static Action<SpriteCanvas> Coin(Color face) => c =>
    {
        // The darker disc is larger and sits lower, reaching down to y 11 where the face stops at
        // 14, so it shows as a rim mostly below.
        c.Circle(new(32, 31), 20, Shade(face, 0.7f, 1f));
        c.Circle(new(32, 33), 19, face);
        c.Ring(new(32, 33), 14, 2.5f, Shade(face, 0.75f, 1f));
    };

    internal static void Gem(SpriteCanvas c) =>
        c.Polygon([new(16, 40), new(23, 49), new(41, 49), new(48, 40), new(32, 14)], new Color(0.7f, 0.95f, 1f), new Color(0.3f, 0.6f, 1f));

    internal static void Helix(SpriteCanvas c) => Helix(c, new Color(0.7f, 1f, 0.8f));

    /// <summary>The DNA double strand; <paramref name="second"/> colours the second strand.</summary>
    internal static void Helix(SpriteCanvas c, Color second)
    {
        for (var i = 0; i < 14; i++)
        {
            // Fourteen pairs climb from y 14 to 49.1. The phase grows by 0.5 radian to 6.5, just
            // over a full turn, and the opposite signs of s mirror the strands about x 32, where
            // they cross.
            var y = 14 + i * 2.7f;
            var s = MathF.Sin(i * 0.5f) * 11f;
            c.Circle(new(32 + s, y), 3f, Light);
            c.Circle(new(32 - s, y), 3f, second);
        }
    }

    private static void Heart(SpriteCanvas c)
    {
        c.Circle(new(25, 38), 10, Light);
        c.Circle(new(39, 38), 10, Light);
        c.Polygon([new(16, 34), new(48, 34), new(32, 13)], Light);
    }

    internal static void Crown(SpriteCanvas c) =>
        c.Polygon([new(12, 18), new(52, 18), new(54, 46), new(42, 32), new(32, 50), new(22, 32), new(10, 46)], new Color(1f, 0.88f, 0.4f), new Color(0.95f, 0.6f, 0.15f));

    internal static void Card(SpriteCanvas c)
    {
        c.RoundedRect(new Rect(12, 18, 40, 28), 5, Light);
        c.RoundedRect(new Rect(12, 36, 40, 5), 0, new Color(0.2f, 0.3f, 0.4f));
    }

    internal static void Gift(SpriteCanvas c)
    {
        c.RoundedRect(new Rect(14, 14, 36, 24), 3, Light);
        c.RoundedRect(new Rect(11, 36, 42, 9), 3, Light);
        c.RoundedRect(new Rect(29, 14, 6, 31), 0, new Color(0.9f, 0.3f, 0.4f));
        c.Ring(new(26, 49), 5, 3, Light);
        c.Ring(new(38, 49), 5, 3, Light);
    }

    private static void Double(SpriteCanvas c)
    {
        c.Circle(new(26, 32), 14, new Color(1f, 0.85f, 0.3f));
        c.Circle(new(38, 32), 14, new Color(1f, 0.95f, 0.6f));
        c.Line(new(33, 26), new(43, 38), 3, new Color(0.6f, 0.35f, 0.1f));
        c.Line(new(43, 26), new(33, 38), 3, new Color(0.6f, 0.35f, 0.1f));
    }

    private static Action<SpriteCanvas> Plus(Action<SpriteCanvas> glyph) => c =>
    {
        // The wrapped glyph is drawn first so that the green badge covers its upper right corner.
        // Both bars of the plus are centred on the badge at (48, 48).
        glyph(c);
        c.Circle(new(48, 48), 10, new Color(0.2f, 0.75f, 0.35f));
        c.RoundedRect(new Rect(42, 46.5f, 12, 3), 1, Light);
        c.RoundedRect(new Rect(46.5f, 42, 3, 12), 1, Light);
    };

    internal static Action<SpriteCanvas> Crate(Color wood) => c =>
    {
        c.RoundedRect(new Rect(12, 12, 40, 34), 4, wood, Shade(wood, 0.75f, 1f));
        c.RoundedRect(new Rect(10, 40, 44, 10), 3, Shade(wood, 1.1f, 1f));
        c.RoundedRect(new Rect(28, 24, 8, 10), 2, new Color(0.2f, 0.15f, 0.1f));
    };

    internal static void Shards(SpriteCanvas c)
    {
        c.Polygon([new(12, 30), new(24, 50), new(30, 34)], Light);
        c.Polygon([new(34, 52), new(52, 42), new(38, 32)], Light);
        c.Polygon([new(18, 12), new(34, 28), new(48, 14)], Light);
    }

    private static Action<SpriteCanvas> Portrait(Color skin) => c =>
    {
        // MathF.Max intersects two shapes whose functions are negative inside. The circle centred
        // at y 2 is kept only above y 4, leaving a shoulder dome up to y 26; the hair below is cut
        // at y 42 the same way.
        c.Fill(p => MathF.Max(SpriteShapes.Circle(p, new(32, 2), 24), 4 - p.Y), new Color(0.2f, 0.25f, 0.3f));
        c.Circle(new(32, 36), 13, skin);
        c.Fill(p => MathF.Max(SpriteShapes.Circle(p, new(32, 40), 14), 42 - p.Y), new Color(0.25f, 0.18f, 0.12f));
    };

    private static Action<SpriteCanvas> Zombie(Color skin) => c =>
    {
        c.Circle(new(32, 32), 19, skin, Shade(skin, 0.7f, 1f));
        c.Circle(new(25, 36), 4, new Color(1f, 0.2f, 0.1f));
        c.Circle(new(39, 35), 3, new Color(1f, 0.2f, 0.1f));
        c.Polygon([new(22, 22), new(42, 22), new(38, 18), new(26, 18)], new Color(0.1f, 0.05f, 0.05f));
    };

    /// <summary>A dusk sky over a broken skyline, in one of six moods.</summary>
    private static void Backdrop(int index)
    {
        string[] tops = ["#1b2a3c", "#2a1c2e", "#1d2b25", "#2e2418", "#1a1f33", "#301a1a"];
        string[] horizons = ["#c0623a", "#7a3f6e", "#5d7a4a", "#b7803a", "#4a5fa0", "#a0402f"];
        var top = Hex(tops[index]);
        var horizon = Hex(horizons[index]);
        // The fixed seed gives each index the same skyline every time. ToArray runs the random
        // draws once, here, instead of during drawing; heights go from 8 to just under 30.
        var random = new Random(100 + index);
        var roofs = Enumerable.Range(0, 14).Select(_ => 8f + (float)random.NextDouble() * 22f).ToArray();
        Sprites.Register(LoadingBackgroundPrefix + index, 160, 90, c =>
        {
            // A constant -1 counts as inside everywhere, so the whole canvas is filled. The
            // exponent brings the top colour in early: halfway up, at y 45, the mix is already
            // about 0.66.
            c.Fill(_ => -1f, p => Color.Lerp(horizon, top, MathF.Pow(p.Y / 90f, 0.6f)));
            c.SoftFill(p => SpriteShapes.Circle(p, new(112 - index * 9, 34), 9), Shade(horizon, 1.3f, 0.8f), 16f);
            for (var i = 0; i < roofs.Length; i++)
            {
                // Roofs 11 wide at steps of 12 leave one-unit gaps and span x -4 to 163, past both
                // edges of the canvas.
                var x = i * 12f - 4f;
                c.RoundedRect(new Rect(x, 0, 11f, roofs[i]), 0, new Color(0.04f, 0.04f, 0.06f));
            }
            c.RoundedRect(new Rect(0, 0, 160, 9), 0, new Color(0.03f, 0.03f, 0.04f));
        }, pixelsPerUnit: 4f);
    }

    /// <summary>
    /// Alpha is replaced, not scaled, and channels are not clamped: 0.92 shaded by 1.1 gives 1.012.
    /// </summary>
    private static Color Shade(Color color, float by, float alpha) => new(color.R * by, color.G * by, color.B * by, alpha);

    /// <summary>
    /// Text that does not parse gives white instead of an exception, so a mistyped plate colour
    /// shows up as a white plate.
    /// </summary>
    private static Color Hex(string text) => Color.TryParseHex(text, out var color) ? color : Color.White;
}
