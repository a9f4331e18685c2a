namespace Grimhold;

/// <summary>What the developer page opener shows of the store.</summary>
public static class StoreSamples
{
    /// <summary>The gift pack whose details the sample popup shows: gold, diamonds and a prop.</summary>
    public const int DetailedPack = 9012;
}
