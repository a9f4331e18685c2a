namespace Grimhold;

/// <summary>What a cell of the lottery's reel pays.</summary>
public enum LotteryAwardType
{
    GOLD = 0,
    DIAMOND = 1,
    DNA = 2,
    WEAPON_DEBRIS = 3,
    PROP_DEBRIS = 4,
}
