/*
 * Lists the named guns with their kind and weight, from which GunSounds builds one shot each.
 * Weights differ within a kind, since guns of equal kind and weight would share the same pitch and
 * length and differ only by seed. The position in the list sets that seed, so order matters as
 * well as content.
 */
namespace Grimhold;

/// <summary>Each gun's voice, by gun name, so no two guns of a kind sound alike.</summary>
public static class GunVoices
{
    /// <summary>
    /// A weight of 0.5 gives the kind's neutral shot: G36, UTS15 and M1911 differ from their kind's
    /// own recipe only in name and seed. Keep weights between 0 and 1, the range the pitch and
    /// length formulas are described for.
    /// </summary>
    public static readonly IReadOnlyList<GunVoice> All =
    [
        new("AK47", GunKind.Rifle, 0.6f), new("BREN", GunKind.Rifle, 0.8f), new("FAMAS", GunKind.Rifle, 0.45f),
        new("G36", GunKind.Rifle, 0.5f), new("HK416", GunKind.Rifle, 0.55f), new("M4", GunKind.Rifle, 0.4f),
        new("M10", GunKind.Rifle, 0.15f), new("M60", GunKind.Rifle, 0.9f), new("M249", GunKind.Rifle, 0.75f),
        new("MP5", GunKind.Rifle, 0.2f), new("P90", GunKind.Rifle, 0.1f), new("QBZ95", GunKind.Rifle, 0.35f),
        new("SCAL", GunKind.Rifle, 0.65f), new("UMP", GunKind.Rifle, 0.3f), new("VECTOR", GunKind.Rifle, 0.05f),
        new("LEWIS", GunKind.Rifle, 1f),
        new("FN", GunKind.Shotgun, 0.45f), new("HUDSON", GunKind.Shotgun, 0.3f), new("KSG", GunKind.Shotgun, 0.6f),
        new("SPAS12", GunKind.Shotgun, 0.7f), new("SPAS12L", GunKind.Shotgun, 0.85f), new("UTS15", GunKind.Shotgun, 0.5f),
        new("WINCHERSTER", GunKind.Shotgun, 1f),
        new("M1911", GunKind.Pistol, 0.5f), new("DE", GunKind.Pistol, 0.9f), new("M92F", GunKind.Pistol, 0.3f),
        new("P99", GunKind.Pistol, 0.15f), new("M629", GunKind.Pistol, 1f),
        new("M32", GunKind.GrenadeLauncher, 0.35f), new("H30", GunKind.GrenadeLauncher, 0.75f),
        new("AWP", GunKind.Sniper, 0.8f), new("LEEENFIELD", GunKind.Sniper, 0.45f), new("LEEENFIELD2", GunKind.Sniper, 0.55f),
        new("M21", GunKind.Sniper, 0.25f), new("MSR", GunKind.Sniper, 0.65f), new("SR02", GunKind.Sniper, 1f),
    ];
}
