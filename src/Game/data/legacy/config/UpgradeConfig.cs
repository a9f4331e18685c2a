namespace Grimhold;

/// <summary>One upgradable stat of an older weapon: base value, step and prices.</summary>
public sealed class UpgradeConfig
{
    public float baseData;
    public float upFactor;
    public float basePrice;
    public float upPriceFactor;
    public float maxLevel;
}
