namespace Grimhold;

/// <summary>The older configuration's global values.</summary>
public sealed class GlobalConfig
{
    public int startMoney;
    public int enemyLimit;
    public float resolution;
    public int startDiamond;
}
