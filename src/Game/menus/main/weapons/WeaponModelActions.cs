namespace Grimhold;

/// <summary>The animator states of the weapon panel's sniper rifle models.</summary>
public static class WeaponModelActions
{
    public const string Idle = "Idel";
    public const string TakeApart = "Snipe_Chai";
    public const string Assemble = "Snipe_Zu";
}
