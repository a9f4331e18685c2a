/*
 * Holds the names passed to the animator, as in SetTrigger(OnAttack); each must match a parameter
 * defined there.
 */
namespace Grimhold;

/// <summary>The mission NPC's animator parameters.</summary>
public static class NPCAniKey
{
    public const string OnGround = "OnGround";
    public const string ActionID = "ActionID";
    public const string OnAttack = "OnAttack";
    public const string OnHurt = "OnHurt";
    public const string OnDead = "OnDead";
}
