/*
 * Links keys to on-screen controls by name: GameControls.Bindings pairs each name with at least
 * one key, and the interface registers its control under the same string. A new control needs a
 * constant here and an entry there.
 */
namespace Grimhold;

/// <summary>Names under which the interface registers the on-screen controls that keys can press.</summary>
public static class ControlNames
{
    public const string Fire = "Fire";
    public const string Reload = "Reload";
    public const string ChangeWeapon = "ChangeWeapon";
    public const string Prop1 = "Prop1";
    public const string Prop2 = "Prop2";
    public const string Qte = "QTE";
    public const string Pause = "Pause";
    public const string CannonFire = "CannonFire";
    public const string SnipeFire = "SnipeFire";
    public const string TreasureBox = "TreasureBox";
    public const string RacingSkill = "RacingSkill";
    public const string RacingLeft = "RacingLeft";
    public const string RacingRight = "RacingRight";
}
