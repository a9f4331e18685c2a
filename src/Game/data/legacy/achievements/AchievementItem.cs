namespace Grimhold.Legacy;

/// <summary>One stage: its target and its rewards ("Coin_100,Diamond_5").</summary>
public sealed class AchievementItem
{
    public AchievementItem()
    {
    }

    public AchievementItem(double count, string rewards)
    {
        Count = count;
        Rewards = rewards;
    }

    public double Count;
    public string? Rewards;
}
