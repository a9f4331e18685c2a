namespace DataCenter;

/// <summary>The DNA charged for the n-th point spent in a tree (<see cref="Level"/> is n).</summary>
public sealed class TalentCost
{
    public int Level;
    public int Cost;
}
