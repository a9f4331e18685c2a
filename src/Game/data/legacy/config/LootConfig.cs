namespace Grimhold;

/// <summary>When an older weapon could be found in the waves of the endless mode.</summary>
public sealed class LootConfig
{
    public int giveAtWave;
    public int fromWave;
    public int toWave;
    public float rate;
    public float increaseRate;
}
