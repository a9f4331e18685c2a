using Engine;

namespace Grimhold;

/// <summary>An older buff box kept for the content that places it; it has no effect on the game.</summary>
public sealed class LuckyBox : Component
{
    public enum BuffType
    {
        NONE = -1,
        DOUBLE_DAMAGE = 0,
        INVINCIBLE = 1,
        SCORE = 2,
        ONE_SHOT_KILL = 3,
        INFINITE_BULLET = 4,
    }

    public BuffType bType = BuffType.NONE;
}
