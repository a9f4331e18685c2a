namespace Grimhold;

/// <summary>One wave of the older wave description.</summary>
public sealed class Wave
{
    public List<Round> Rounds = new();
    public float intermission;
}
