using Engine;

namespace Grimhold;

/// <summary>
/// The log-on calendar's day icons, "Icon_Logon_" + day: the picture of what the day gives (a coin, gem, helix,
/// key crate, prop or fragment on the item plate; the final gun as a bare side view, which the day cell tilts).
/// </summary>
public static class LogonIconSprites
{
    public const string Prefix = "Icon_Logon_";

    public enum Glyph { Gold, Diamond, Dna, CopperKey, SilverKey, GoldenKey, Medkit, Grenade, WeaponDebris, PropDebris, Gun }

    /// <summary>What each day of the shipped calendar gives, day 1 first.</summary>
    public static readonly Glyph[] Days =
    [
        Glyph.Gold, Glyph.Diamond, Glyph.Dna, Glyph.CopperKey, Glyph.Gold, Glyph.Grenade, Glyph.Diamond, Glyph.WeaponDebris, Glyph.Dna, Glyph.SilverKey,
        Glyph.Gold, Glyph.Diamond, Glyph.Medkit, Glyph.WeaponDebris, Glyph.Dna, Glyph.CopperKey, Glyph.Gold, Glyph.Diamond, Glyph.WeaponDebris, Glyph.Gun,
        Glyph.Gold, Glyph.Dna, Glyph.SilverKey, Glyph.Diamond, Glyph.PropDebris, Glyph.Gold, Glyph.Dna, Glyph.GoldenKey, Glyph.Diamond, Glyph.Diamond,
    ];

    /// <summary>The gun of the final day; drawn as the weapon panel draws it.</summary>
    const string FinalGun = "VECTOR";

    public static IEnumerable<string> Names => Days.Select((_, i) => Prefix + (i + 1));

    public static void Register()
    {
        for (var i = 0; i < Days.Length; i++)
        {
            var name = Prefix + (i + 1);
            if (Days[i] == Glyph.Gun)
            {
                Sprites.Register(name, GunIconSprites.Width, GunIconSprites.Height,
                    c => GunIconSprites.Draw(c, FinalGun, DataCenter.WeaponType.SUBMACHINE_GUN));
                continue;
            }
            var (plate, draw) = Look(Days[i]);
            GameIconSprites.PlateIcon(name, plate, draw);
        }
    }

    static (Color Plate, Action<SpriteCanvas> Draw) Look(Glyph glyph) => glyph switch
    {
        Glyph.Gold => (Hex(0xc98a1c), GameIconSprites.Coin(new Color(1f, 0.85f, 0.3f))),
        Glyph.Diamond => (Hex(0x2a6fd0), GameIconSprites.Gem),
        Glyph.Dna => (Hex(0x2b8f5e), GameIconSprites.Helix),
        Glyph.CopperKey => (Hex(0x7b4a2a), GameIconSprites.Crate(new Color(0.85f, 0.52f, 0.3f))),
        Glyph.SilverKey => (Hex(0x5b6573), GameIconSprites.Crate(new Color(0.82f, 0.86f, 0.92f))),
        Glyph.GoldenKey => (Hex(0x8a6a14), GameIconSprites.Crate(new Color(1f, 0.82f, 0.3f))),
        Glyph.Medkit => (Hex(0xa8323a), Medkit),
        Glyph.Grenade => (Hex(0x4a5a34), Grenade),
        Glyph.WeaponDebris => (Hex(0x6d3fa8), GameIconSprites.Shards),
        _ => (Hex(0x3f7d3a), GameIconSprites.Shards),
    };

    static void Medkit(SpriteCanvas c)
    {
        c.RoundedRect(new Rect(14, 16, 36, 30), 5, new Color(0.95f, 0.95f, 0.95f));
        c.RoundedRect(new Rect(28, 20, 8, 22), 1, new Color(0.85f, 0.15f, 0.15f));
        c.RoundedRect(new Rect(21, 27, 22, 8), 1, new Color(0.85f, 0.15f, 0.15f));
    }

    static void Grenade(SpriteCanvas c)
    {
        c.Circle(new(31, 28), 15, new Color(0.55f, 0.65f, 0.4f), new Color(0.3f, 0.38f, 0.22f));
        c.RoundedRect(new Rect(26, 41, 12, 8), 2, new Color(0.75f, 0.75f, 0.7f));
        c.Ring(new(43, 46), 5, 2, new Color(0.85f, 0.85f, 0.8f));
    }

    static Color Hex(int rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f);
}
