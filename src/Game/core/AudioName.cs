/*
 * Keeps the sound names as compile-time strings. The value is the name to look up and can differ
 * from the constant: PLAYERMEDKIT is "Medkit", while PLAYERTHROW keeps its prefix and so stays
 * distinct from THROW.
 */
namespace Grimhold;

/// <summary>Sound names looked up in a character's sounds.</summary>
public static class AudioName
{
    public const string ATTACK = "Attack";
    public const string SHOUT = "Shout";
    public const string DEAD = "Dead";
    public const string WALK = "Walk";
    public const string AimWalk = "AimWalk";
    public const string HEARTBEAT = "HeartBeat";
    public const string HURT = "Hurt";
    public const string BOMB = "Bomb";
    public const string HEADSHOT = "Headshot";
    public const string CRITICAL = "Critical";
    public const string QTE = "QTE";
    public const string REVIVE = "Revive";
    public const string SHOOT = "Shoot";
    public const string APPEAR = "Appear";
    public const string RUSHSTART = "RushStart";
    public const string RUSH = "Rush";
    public const string ATTACK2 = "Attack2";
    public const string THROWSTART = "ThrowStart";
    public const string THROW = "Throw";
    public const string CROUCHSETTING = "CrouchSetting";
    public const string PLAYERMEDKIT = "Medkit";
    public const string ADRENALINE = "Adrenaline";
    /// <summary>
    /// GameScene.AdrenalineLoop repeats this string and is what StopAudio receives when bullet time
    /// ends, so change both together.
    /// </summary>
    public const string ADRENALINE_LOOP = "Adrenaline_loop";
    public const string PLAYERTHROW = "PlayerThrow";
}
