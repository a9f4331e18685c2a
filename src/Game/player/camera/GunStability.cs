namespace Grimhold;

/// <summary>A gun's aim kick per shot, in degrees: sideways either way, and always up.</summary>
public sealed record GunStability
{
    public float stabilityHMin { get; init; }
    public float stabilityHMax { get; init; } = 0.3f;
    public float stabilityVMin { get; init; }
    public float stabilityVMax { get; init; } = 0.5f;
}
