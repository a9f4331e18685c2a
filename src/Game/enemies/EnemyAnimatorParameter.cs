/*
 * Names the animator parameters that the enemy code writes, so that both sides agree on the
 * spelling. The strings have to equal the controller's names exactly, while the constants' own
 * names may differ from them. A new parameter also belongs in All, or a check against that list
 * will not cover it.
 */
namespace Grimhold;

/// <summary>The parameters every enemy body's animator controller defines.</summary>
public static class EnemyAnimatorParameter
{
    public const string StartAniID = "StartAniID";
    public const string AttackID = "AttackID";
    public const string WalkID = "WalkID";
    /// <summary>
    /// Keeps its last value, unlike the triggers. SetAnimation writes 1 for coming out, 2 waiting,
    /// 4 walking, 5 attacking, 16 forced idle, 19 patrol and 20 jumping.
    /// </summary>
    public const string ActionID = "ActionID";
    public const string Angery = "Angery";
    public const string MiddleSpineRight = "MiddleSpineRight";
    /// <summary>
    /// Set from the red-eye flag when the enemy is initialised.
    /// </summary>
    public const string IsElite = "isElite";
    public const string IsWeaponed = "IsWeaponed";
    public const string DoJumpOffset = "DoJumpOffset";
    public const string hp = "hp";
    public const string PatrolSpeed = "PatrolSpeed";
    public const string OnWakeUp = "OnWakeup";
    public const string OnHurt = "OnHurt";
    public const string OnAngery = "OnAngery";
    public const string OnAttack = "OnAttack";
    public const string OnDie = "OnDie";
    public const string OnClimb = "OnClimb";
    public const string OnStepOut = "OnStepOut";
    public const string OnRush = "OnRush";
    public const string OnRushEnd = "OnRushEnd";
    public const string OnExplod = "OnExplod";
    public const string OnSkill = "OnSkill";
    public const string OnDizziness = "OnDizziness";
    public const string ForceIdle = "ForceIdle";
    public const string Throw = "Throw";
    public const string Shout = "Shout";
    public const string OnHoldOver = "OnHoldOver";
    public const string OnGround = "OnGround";
    public const string HurtBone = "HurtBone";

    /// <summary>All 29, for checking a controller.</summary>
    public static readonly string[] All =
    [
        StartAniID, AttackID, WalkID, ActionID, Angery, MiddleSpineRight, IsElite, IsWeaponed, DoJumpOffset, hp, PatrolSpeed,
        OnWakeUp, OnHurt, OnAngery, OnAttack, OnDie, OnClimb, OnStepOut, OnRush, OnRushEnd, OnExplod, OnSkill, OnDizziness,
        ForceIdle, Throw, Shout, OnHoldOver, OnGround, HurtBone,
    ];
}
