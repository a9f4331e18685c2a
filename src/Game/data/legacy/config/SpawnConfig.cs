namespace Grimhold;

/// <summary>The waves of one level of the older wave description.</summary>
public sealed class SpawnConfig
{
    public List<Wave> Waves { get; set; } = new();
}
