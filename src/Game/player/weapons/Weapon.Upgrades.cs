using Engine;

namespace Grimhold;

/// <summary>
/// The older upgrade model: the older game state builds a weapon from its configuration and raises its stats by
/// levels bought with cash. The level flow never uses it.
/// </summary>
public abstract partial class Weapon
{
    public WeaponConfig? WConf;
    public WeaponExistState Exist;
    public int DamageLevel;
    public int FrequencyLevel;
    public int AccuracyLevel;
    public int ReloadLevel;
    public int ChargerLevel;

    public int FirePower => GetFirePower();

    /// <summary>Takes the configuration's settings; the guns take theirs from their models and tables instead.</summary>
    public virtual void LoadConfig()
    {
    }

    /// <summary>Applies each non-zero step to its stat and raises that stat's level.</summary>
    public void Upgrade(float power, float frequency, float accur, float _reload, int _charger)
    {
        if (power != 0) (damage, DamageLevel) = (Hundredths(damage + power), DamageLevel + 1);
        if (frequency != 0) (attackFrenquency, FrequencyLevel) = (Hundredths(attackFrenquency - frequency), FrequencyLevel + 1);
        if (accur != 0) (accuracy, AccuracyLevel) = (Hundredths(accuracy + accur), AccuracyLevel + 1);
        if (_reload != 0) (reload, ReloadLevel) = (Hundredths(reload - _reload), ReloadLevel + 1);
        if (_charger != 0) (charger, ChargerLevel) = (charger + _charger, ChargerLevel + 1);
    }

    /// <summary>The stat after every level of the record: sign +1 for stats that grow, -1 for those that shrink.</summary>
    public static float CaculateUpgradeValue(UpgradeConfig conf, float sigin)
    {
        var value = conf.baseData;
        for (var i = 0; i < conf.maxLevel; i++) value = Hundredths(value + conf.upFactor * conf.baseData * sigin);
        return value;
    }

    public float GetMaxDamage() => WConf?.damageConf is { } c ? CaculateUpgradeValue(c, 1) : damage;
    public float GetMaxAccuracy() => WConf?.accuracyConf is { } c ? CaculateUpgradeValue(c, 1) : accuracy;
    public float GetMaxFrenquency() => WConf?.attackRateConf is { } c ? CaculateUpgradeValue(c, -1) : attackFrenquency;
    public float GetMaxReload() => WConf?.reloadConf is { } c ? CaculateUpgradeValue(c, -1) : reload;
    public int GetMaxCharger() => WConf?.chargerConf is { } c ? (int)(c.baseData + c.maxLevel * c.upFactor) : charger;

    public bool IsMaxLevelDamage() => AtMax(WConf?.damageConf, DamageLevel);
    public bool IsMaxLevelCD() => AtMax(WConf?.attackRateConf, FrequencyLevel);
    public bool IsMaxLevelAccuracy() => AtMax(WConf?.accuracyConf, AccuracyLevel);
    public bool IsMaxLevelReload() => AtMax(WConf?.reloadConf, ReloadLevel);
    public bool isMaxLevelCharger() => AtMax(WConf?.chargerConf, ChargerLevel);

    public static int CaculateUpgradePrice(UpgradeConfig conf, int level) =>
        (int)(conf.basePrice * MathF.Pow(1 + conf.upPriceFactor, level));

    public int GetDamageUpgradePrice() => Price(WConf?.damageConf, DamageLevel);
    public int GetFrequencyUpgradePrice() => Price(WConf?.attackRateConf, FrequencyLevel);
    public int GetAccuracyUpgradePrice() => Price(WConf?.accuracyConf, AccuracyLevel);
    public int GetReloadUpgradePrice() => Price(WConf?.reloadConf, ReloadLevel);
    public int GetChargerUpgradePrice() => Price(WConf?.chargerConf, ChargerLevel);

    public float GetNextLevelDamage() => Math.SignificantFigures(damage + damage * UpFactor(WConf?.damageConf), 4);
    public float GetNextLevelFrequency() => Math.SignificantFigures(attackFrenquency - attackFrenquency * UpFactor(WConf?.attackRateConf), 4);
    public float GetNextLevelAccuracy() => Math.SignificantFigures(accuracy + accuracy * UpFactor(WConf?.accuracyConf), 4);
    public float GetNextLevelReload() => Math.SignificantFigures(reload - reload * UpFactor(WConf?.reloadConf), 4);
    public int GetNextLevelCharger() => (int)(charger + UpFactor(WConf?.chargerConf));

    /// <summary>
    /// The strength shown for a weapon: its own stats once owned, else what it reaches at every maximum level;
    /// tripled for a shotgun (its shot is several pellets).
    /// </summary>
    public int GetFirePower()
    {
        var owned = Exist == WeaponExistState.Owned;
        var d = owned ? damage : GetMaxDamage();
        var a = owned ? accuracy : GetMaxAccuracy();
        var reloadLevels = owned ? ReloadLevel : WConf?.reloadConf?.maxLevel ?? 0;
        var chargerLevels = owned ? ChargerLevel : WConf?.chargerConf?.maxLevel ?? 0;
        var power = (int)(d / attackFrenquency * 1.5f + a * 5 + reloadLevels * 15 + chargerLevels * 8);
        return GetWeaponType() == WeaponType.ShotGun ? power * 3 : power;
    }

    /// <summary>The older cadence test: the configured interval has passed since the last shot.</summary>
    public bool CouldMakeNextShoot() => GameTime.Now - lastShootTime > (WConf?.attackRateConf?.baseData ?? attackFrenquency);

    /// <summary>Truncates toward zero to hundredths, as the older tables were tuned.</summary>
    static float Hundredths(float x) => MathF.Truncate(x * 100) / 100;

    static bool AtMax(UpgradeConfig? conf, int level) => conf is not null && conf.maxLevel <= level;

    static int Price(UpgradeConfig? conf, int level) => conf is null ? 0 : CaculateUpgradePrice(conf, level);

    static float UpFactor(UpgradeConfig? conf) => conf?.upFactor ?? 0;
}
