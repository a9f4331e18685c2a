namespace DataCenter;

/// <summary>One tutorial step of the foreseen tutorial records.</summary>
public sealed class TeachingData
{
    public int ID;
    public int Tag;
    public int Index;
    public int State;
}
