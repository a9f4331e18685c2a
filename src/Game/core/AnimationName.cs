/*
 * Holds clip names as constants so that callers share one spelling. The prefix tells whose clip is
 * meant, not that the clip name is unique: Idle01 serves both player and enemy, and Run02 is both
 * PLAYER_RUN02 and ENEMY_PATROL. Constants are copied into the assemblies that use them, so
 * rebuild those after changing a value.
 */
namespace Grimhold;

/// <summary>Animation clip names of the avatars and enemies.</summary>
public static class AnimationName
{
    public const string PLAYER_IDLE = "Idle01";
    public const string PLAYER_RUN = "Run01";
    public const string PLAYER_SHOT = "Shoot01";
    public const string PLAYER_SHOT02 = "Shoot02";
    public const string PLAYER_RUNFIRE = "RunShoot01";
    public const string PLAYER_RUNFIRE02 = "RunShoot02";
    public const string PLAYER_RUN02 = "Run02";
    public const string PLAYER_GOTHIT = "Damage01";
    public const string PLAYER_DEATH = "Death0";
    public const string PLAYER_STANDBY = "Standby03";
    public const string ENEMY_IDLE = "Idle01";
    public const string ENEMY_RUN = "Run";
    public const string ENEMY_RUN01 = "Forward01";
    public const string ENEMY_RUN02 = "Forward02";
    public const string ENEMY_RUN03 = "Forward03";
    public const string ENEMY_PATROL = "Run02";
    public const string ENEMY_DEATH1 = "Death01";
    public const string ENEMY_DEATH2 = "Death02";
    public const string ENEMY_WAIT = "Wait";
    public const string ENEMY_COMEOUT = "ComeOut";
    public const string ENEMY_WAKEUP = "WakeUp";
    public const string ENEMY_ATTACK = "Attack01";
    public const string ENEMY_GOTHIT = "Damage";
    /// <summary>
    /// The digits count phases here: Rush01 starts, Rush02 runs, Rush03 ends. The jump clips put
    /// the phase in the word and keep 01 throughout.
    /// </summary>
    public const string ENEMY_RUSHINGSTART = "Rush01";
    public const string ENEMY_RUSHING = "Rush02";
    public const string ENEMY_RUSHINGEND = "Rush03";
    public const string ENEMY_JUMPSTART = "JumpStart01";
    public const string ENEMY_JUMPING = "JumpIdle01";
    public const string ENEMY_JUMPGEND = "JumpEnd01";
    public const string SHOTGUN_RELOAD = "Reload";
}
