namespace Grimhold;

/// <summary>
/// What the older weapon model kept on each weapon and today's guns do not carry: its ownership, its
/// configuration and its upgrade levels. <see cref="GameState"/> keeps one per weapon of its list.
/// </summary>
public sealed class LegacyWeaponState
{
    public LegacyWeaponState(WeaponConfig config)
    {
        WConf = config;
        Exist = config.startEquip;
    }

    public WeaponConfig WConf { get; }

    public WeaponExistState Exist { get; set; }

    public int PowerLevel { get; set; }

    public int FrequencyLevel { get; set; }

    public int AccuracyLevel { get; set; }

    public int ReloadLevel { get; set; }

    public int ChargerLevel { get; set; }
}
