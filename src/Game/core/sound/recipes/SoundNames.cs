/*
 * Holds the string keys that tie a sound's recipe to the code that plays it, so both sides share
 * one spelling. Most keys are constants; the methods build or choose a key from a card quality, a
 * gun kind or a gun name. Nothing here checks that a recipe exists for a key, so a new name also
 * needs a recipe in a group that SoundLibrary registers.
 */
using Engine;

namespace Grimhold;

/// <summary>Names of the generated sounds; each is also the resource "Audio/" + name.</summary>
public static class SoundNames
{
    /// <summary>
    /// The shots by gun kind, which Gunshot(GunKind) chooses from; a new kind needs a constant here
    /// and a case there.
    /// </summary>
    public const string GunRifle = "GunRifle";
    public const string GunPistol = "GunPistol";
    public const string GunShotgun = "GunShotgun";
    public const string GunSniper = "GunSniper";
    public const string GunGrenadeLauncher = "GunGrenadeLauncher";
    /// <summary>
    /// The reload counterparts of the five shots, chosen by Reload.
    /// </summary>
    public const string ReloadRifle = "ReloadRifle";
    public const string ReloadPistol = "ReloadPistol";
    public const string ReloadShotgun = "ReloadShotgun";
    public const string ReloadSniper = "ReloadSniper";
    public const string ReloadGrenadeLauncher = "ReloadGrenadeLauncher";
    public const string AddBullet = "AddBullet";
    public const string ChangeWeapon = "ChangeWeapon";
    public const string EmptyClick = "EmptyClick";

    public const string ExplosionGrenade = "ExplosionGrenade";
    public const string ExplosionBomb = "ExplosionBomb";
    public const string ExplosionLarge = "ExplosionLarge";
    public const string HitEnemy = "HitEnemy";
    public const string HitWall = "HitWall";
    public const string Headshot = "Headshot";
    public const string PlayerHurt = "PlayerHurt";
    /// <summary>
    /// PropSounds builds this and the lure's siren as loops, so they sound until stopped; the
    /// turret's shot plays once.
    /// </summary>
    public const string PropBeep = "PropBeep";
    public const string LureSiren = "LureSiren";
    public const string TurretShot = "TurretShot";

    /// <summary>
    /// The numbered variants are independent keys, and the caller picks which one to play.
    /// </summary>
    public const string ZombieGroan1 = "ZombieGroan1";
    public const string ZombieGroan2 = "ZombieGroan2";
    public const string ZombieGroan3 = "ZombieGroan3";
    public const string ZombieAttack = "ZombieAttack";
    public const string ZombieAttack2 = "ZombieAttack2";
    public const string ZombieDeath = "ZombieDeath";
    public const string ZombieHurt = "ZombieHurt";
    public const string ZombieShout = "ZombieShout";
    public const string Heartbeat = "Heartbeat";
    public const string Footstep1 = "Footstep1";
    public const string Footstep2 = "Footstep2";

    public const string ButtonConfirm = "ButtonConfirm";
    public const string ButtonCancel = "ButtonCancel";
    public const string PickUp = "PickUp";
    public const string Equip = "Equip";
    public const string Upgrade = "Upgrade";
    public const string MissionComplete = "MissionComplete";
    public const string SniperKill = "SniperKill";
    public const string Victory = "Victory";
    public const string Defeat = "Defeat";
    public const string BoxCopper = "BoxCopper";
    public const string BoxSilver = "BoxSilver";
    public const string BoxGolden = "BoxGolden";

    /// <summary>The reveal of a box card of quality 1 to 4.</summary>
    public static string CardQuality(int quality) => "CardQuality" + quality;

    /// <summary>
    /// SoundLibrary pairs each of these four keys with a MusicComposer style, so a further track
    /// needs both a key and a pairing there.
    /// </summary>
    public const string MusicMenu = "MusicMenu";
    public const string MusicLevel = "MusicLevel";
    public const string MusicSniper = "MusicSniper";
    public const string MusicRacing = "MusicRacing";

    /// <summary>
    /// Of the racing sounds, the engine is the one built as a loop; the crashes, the landing and
    /// the discharge are one-shots.
    /// </summary>
    public const string RacingEngine = "RacingEngine";
    public const string RacingCrash = "RacingCrash";
    public const string RacingCrashMetal = "RacingCrashMetal";
    public const string RacingLanding = "RacingLanding";
    public const string RacingElectric = "RacingElectric";
    public const string LevelAmbience = "LevelAmbience";

    /// <summary>
    /// A kind without a case of its own, even an undefined enum value, falls to the grenade
    /// launcher instead of throwing. The overload that takes a string builds a different key:
    /// GunKind.Rifle gives "GunRifle", while the text "Rifle" gives "GunshotRifle".
    /// </summary>
    public static string Gunshot(GunKind kind) => kind switch
    {
        GunKind.Rifle => GunRifle,
        GunKind.Pistol => GunPistol,
        GunKind.Shotgun => GunShotgun,
        GunKind.Sniper => GunSniper,
        _ => GunGrenadeLauncher,
    };

    /// <summary>The shot of one gun by its name, in that gun's own voice.</summary>
    public static string Gunshot(string gunName) => "Gunshot" + gunName;

    /// <summary>
    /// Uses the same fallback as the shots, so an unlisted kind gets the grenade launcher for both
    /// its shot and its reload. Keep the two switches in step when adding a kind.
    /// </summary>
    public static string Reload(GunKind kind) => kind switch
    {
        GunKind.Rifle => ReloadRifle,
        GunKind.Pistol => ReloadPistol,
        GunKind.Shotgun => ReloadShotgun,
        GunKind.Sniper => ReloadSniper,
        _ => ReloadGrenadeLauncher,
    };
}
