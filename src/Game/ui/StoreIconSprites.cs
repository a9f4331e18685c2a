using Engine;

namespace Grimhold;

/// <summary>
/// The store packs' icons, "Icon_Store_" + pack ID, drawn on the item plate: a coin, gem or helix for the
/// currency packs (brighter plates for the bigger ones), a crown for VIP, a card for the monthly card, a crate
/// for box keys and a gift for the other gifts. The offer popups show the same art as "Push_" + pack ID, except that
/// a pack offering a weapon first shows that gun.
/// </summary>
public static class StoreIconSprites
{
    public const string Prefix = "Icon_Store_";
    public const string PushPrefix = "Push_";

    public enum Glyph { Gold, Diamond, Dna, Vip, MonthlyCard, Crate, Gift }

    /// <summary>Each pack of the store table with its glyph and size step (0 the smallest).</summary>
    public static readonly (int Pack, Glyph Glyph, int Step)[] Packs =
    [
        (9001, Glyph.Gold, 0), (9002, Glyph.Gold, 1), (9003, Glyph.Gold, 2), (9004, Glyph.Gold, 3),
        (9005, Glyph.Diamond, 0), (9006, Glyph.Diamond, 1), (9007, Glyph.Diamond, 2), (9008, Glyph.Diamond, 3), (9009, Glyph.Diamond, 4),
        (9010, Glyph.Vip, 0), (9011, Glyph.Gift, 1), (9012, Glyph.Gift, 2), (9013, Glyph.MonthlyCard, 0),
        (9014, Glyph.Dna, 0), (9015, Glyph.Dna, 1), (9016, Glyph.Dna, 2),
        (9017, Glyph.Gold, 4), (9018, Glyph.Diamond, 4), (9019, Glyph.Dna, 3), (9020, Glyph.Gift, 3), (9022, Glyph.Gift, 0),
        (9023, Glyph.Gold, 2), (9024, Glyph.Dna, 1), (9025, Glyph.Crate, 1),
        (9026, Glyph.Crate, 0), (9027, Glyph.Crate, 1), (9028, Glyph.Crate, 2), (9030, Glyph.Gift, 2),
        (9031, Glyph.Gift, 1), (9032, Glyph.Gift, 2), (9033, Glyph.Gift, 3), (9034, Glyph.Gift, 4), (9035, Glyph.Gift, 3),
        (9036, Glyph.Gift, 2), (9037, Glyph.Gift, 2), (9038, Glyph.Gift, 3), (9039, Glyph.Gift, 3), (9040, Glyph.Gift, 2),
        (9041, Glyph.Gift, 4), (9043, Glyph.Gift, 1),
    ];

    /// <summary>The packs that offer a weapon first: their offer popups show that gun, not a gift.</summary>
    public static readonly (int Pack, string Gun)[] WeaponPushes =
    [
        (9030, "M4"), (9036, "G36"), (9037, "FAMAS"), (9038, "HK416"), (9039, "QBZ95"), (9040, "MP5"), (9041, "M60"),
    ];

    public static IEnumerable<string> Names =>
        Packs.Select(p => Prefix + p.Pack).Concat(Packs.Select(p => PushPrefix + p.Pack));

    public static void Register()
    {
        foreach (var (pack, glyph, step) in Packs)
        {
            GameIconSprites.PlateIcon(Prefix + pack, Plate(glyph, step), Draw(glyph, step));
            if (WeaponPushGun(pack) is { } gun)
            {
                var kind = GunIconSprites.Guns.First(g => g.Gun == gun).Kind;
                Sprites.Register(PushPrefix + pack, GunIconSprites.Width, GunIconSprites.Height, c => GunIconSprites.Draw(c, gun, kind));
            }
            else
            {
                GameIconSprites.PlateIcon(PushPrefix + pack, Plate(glyph, step), Draw(glyph, step));
            }
        }
    }

    private static string? WeaponPushGun(int pack)
    {
        foreach (var (p, gun) in WeaponPushes)
        {
            if (p == pack) return gun;
        }
        return null;
    }

    private static Color Plate(Glyph glyph, int step)
    {
        var basis = glyph switch
        {
            Glyph.Gold => new Color(0.62f, 0.42f, 0.1f),
            Glyph.Diamond => new Color(0.14f, 0.36f, 0.72f),
            Glyph.Dna => new Color(0.13f, 0.45f, 0.3f),
            Glyph.Vip => new Color(0.42f, 0.26f, 0.68f),
            Glyph.MonthlyCard => new Color(0.22f, 0.45f, 0.6f),
            Glyph.Crate => new Color(0.42f, 0.3f, 0.2f),
            _ => new Color(0.66f, 0.24f, 0.38f),
        };
        var lift = 1f + 0.08f * step;
        return new Color(MathF.Min(1f, basis.R * lift), MathF.Min(1f, basis.G * lift), MathF.Min(1f, basis.B * lift), 1f);
    }

    private static Action<SpriteCanvas> Draw(Glyph glyph, int step) => glyph switch
    {
        Glyph.Gold => GameIconSprites.Coin(new Color(1f, 0.85f, 0.3f)),
        Glyph.Diamond => GameIconSprites.Gem,
        Glyph.Dna => GameIconSprites.Helix,
        Glyph.Vip => GameIconSprites.Crown,
        Glyph.MonthlyCard => GameIconSprites.Card,
        Glyph.Crate => GameIconSprites.Crate(step switch { 0 => new Color(0.85f, 0.52f, 0.3f), 1 => new Color(0.82f, 0.86f, 0.92f), _ => new Color(1f, 0.82f, 0.3f) }),
        _ => GameIconSprites.Gift,
    };
}
