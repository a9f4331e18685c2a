namespace Grimhold;

/// <summary>The levels at which the older design opened its modes.</summary>
public static class ModeUnlock
{
    public const int NORMAL_UNLOCK = 0;
    public const int REWARD_UNLOCK = 3;
    public const int DEFEND_UNLOCK = 5;
    public const int ENDLESS_UNLOCK = 7;
}
