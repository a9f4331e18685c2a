namespace Grimhold;

/// <summary>A fragment a fragment award can pay (a row of the fragment table) and its chance weight.</summary>
public sealed class LotteryAwardWeight
{
    public int ID;
    public int Weight;
}
