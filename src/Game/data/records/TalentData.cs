namespace DataCenter;

/// <summary>One talent of a role's tree; <see cref="Value"/> entry L is the effect at level L in units of 0.0001.</summary>
public sealed class TalentData
{
    public int ID;
    public string? Name;
    public string? Describe;
    public string? Icon;
    public int Root;
    public int Tier;
    public int Index;
    public int RequirePoints;
    public int MaxLevel;
    public Talent Type;
    public List<int>? Value;
    public int Level;
    public bool Unlock;
}
