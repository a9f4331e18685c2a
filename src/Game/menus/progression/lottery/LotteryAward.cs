namespace Grimhold;

/// <summary>One cell of the lottery's reel: what it pays, how much, and its chance weight.</summary>
public sealed class LotteryAward
{
    public LotteryAwardType Type;
    public int Count;
    public int Weight;
}
