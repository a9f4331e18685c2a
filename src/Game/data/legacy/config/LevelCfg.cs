namespace Grimhold;

/// <summary>One level of the older configuration with a hit-point value per older enemy kind.</summary>
public sealed class LevelCfg
{
    public int levelID;
    public string? desc;
    public string? mission;
    public int needFight;
    public int reward;
    public string? recommend;
    public float E_NORMAL;
    public float E_NV;
    public float E_PAPA;
    public float E_THROW;
    public float E_ZIBAO;
    public float E_GUNZI;
    public float E_DOG;
    public LevelState state;
}
