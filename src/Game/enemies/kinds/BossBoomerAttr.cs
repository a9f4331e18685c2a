/*
 * Holds the values BossBoomer loads into its timers at Init and reads again each time a skill is
 * used.
 */
using Engine;

namespace Grimhold;

/// <summary>The fat boss's skills: drums, shouts and summons.</summary>
public sealed class BossBoomerAttr : BoomerAttr
{
    public float skillCD = 5f;
    public Transform? drumRoot;
    public float shoutTime = 4f;
    public float shoutHurtInterval = 0.5f;
    /// <summary>
    /// A share of maximum hit points, compared with the damage since the last shout.
    /// </summary>
    public float shoutHurtThreadhold = 0.3f;
    public float callZombieInterval = 0.5f;
    public SceneObject? skillBombWarning;
    /// <summary>
    /// A factor on the boss's attackDamage, not a fixed amount.
    /// </summary>
    public float damageBomb = 10f;
    public float bombAttackRange = 4f;
    public float ctrlOffset = 1f;
    public int callZombieLimit = 4;
    public int callNumOnce = 4;
    public float oilRange = 4f;
    public SceneObject?[] drums = [];
    public float oilDrumDmg = 10f;
    public float dizzinessTime = 3f;
    public int callZombieNum = 4;
}
