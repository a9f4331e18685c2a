/*
 * The older weapons are tested mostly as plain objects with a hand-made configuration, without
 * prefabs or a level. Upgrades and fire power are checked by exact numbers. The rocket and the
 * tracer need a scene, so those tests create a GunWorld and dispose it at their end.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Weapons;

/// <summary>The older weapon set: its upgrade model, its projectiles and tracers, and the machine gun's spread.</summary>
public sealed class OlderWeaponTests
{
    /// <summary>
    /// A linear upgrade line. With base 10, factor 0.1 and 3 levels, damage tops out at 10 × (1 + 3
    /// × 0.1) = 13. The charger's factor counts whole rounds instead: 30 + 3 × 5 = 45.
    /// </summary>
    static UpgradeConfig Conf(float baseData, float upFactor, float maxLevel, float basePrice = 100f, float upPriceFactor = 0.5f) =>
        new() { baseData = baseData, upFactor = upFactor, maxLevel = maxLevel, basePrice = basePrice, upPriceFactor = upPriceFactor };

    /// <summary>
    /// Sets the current stats equal to the configured bases, so every stat starts at level 0 and
    /// the expected numbers can be worked out from the configuration alone.
    /// </summary>
    static Weapon Configured(Weapon weapon, WeaponExistState exist)
    {
        weapon.WConf = new WeaponConfig
        {
            damageConf = Conf(10f, 0.1f, 3f),
            attackRateConf = Conf(0.5f, 0.1f, 2f),
            accuracyConf = Conf(40f, 0.05f, 2f),
            reloadConf = Conf(2f, 0.1f, 4f),
            chargerConf = Conf(30f, 5f, 3f),
        };
        weapon.Exist = exist;
        (weapon.damage, weapon.attackFrenquency, weapon.accuracy, weapon.reload, weapon.charger) = (10f, 0.5f, 40f, 2f, 30);
        return weapon;
    }

    [Fact]
    public void Upgrades_truncate_to_hundredths_raise_one_level_per_step_and_price_by_level()
    {
        var gun = Configured(new MachineGun(), WeaponExistState.Owned);

        // Damage and charger grow while frequency and reload shrink: 10 + 1.239 is cut to 11.23,
        // 0.5 - 0.057 to 0.44 and 2 - 0.333 to 1.66. The accuracy step is zero, so that stat keeps
        // its level 0.
        gun.Upgrade(1.239f, 0.057f, 0f, 0.333f, 5);

        Assert.Equal((11.23f, 0.44f, 40f, 1.66f, 35), (gun.damage, gun.attackFrenquency, gun.accuracy, gun.reload, gun.charger));
        Assert.Equal((1, 1, 0, 1, 1), (gun.DamageLevel, gun.FrequencyLevel, gun.AccuracyLevel, gun.ReloadLevel, gun.ChargerLevel));
        // 10 → 11 → 12 → 13 at three levels; the shrinking stats step down, and single precision cuts
        // 0.45 - 0.05 to 0.39 as the older tables were tuned with.
        Assert.Equal(13f, gun.GetMaxDamage(), 3);
        Assert.Equal(0.39f, gun.GetMaxFrenquency(), 3);
        Assert.Equal(45, gun.GetMaxCharger());
        // The price follows the current level: damage at level 1 costs 100 × (1 + 0.5) = 150,
        // accuracy at level 0 still the base 100.
        Assert.Equal((150, 100), (gun.GetDamageUpgradePrice(), gun.GetAccuracyUpgradePrice()));
        Assert.False(gun.IsMaxLevelDamage());
        // Two more steps take damage from level 1 to 3, its configured maximum.
        gun.Upgrade(1f, 0f, 0f, 0f, 0);
        gun.Upgrade(1f, 0f, 0f, 0f, 0);
        Assert.True(gun.IsMaxLevelDamage());
    }

    [Theory]
    [InlineData(WeaponExistState.Owned, false, 230)]   // 10 / 0.5 × 1.5 + 40 × 5
    [InlineData(WeaponExistState.Locked, false, 343)]  // max stats and max levels: 13 / 0.5 × 1.5 + 44 × 5 + 4 × 15 + 3 × 8
    [InlineData(WeaponExistState.Owned, true, 690)]    // a shotgun's pellets triple it
    public void Fire_power_uses_the_own_stats_once_owned_and_the_maximum_before(WeaponExistState exist, bool shotgun, int expected)
    {
        var gun = Configured(shotgun ? new ShotGun() : new MachineGun(), exist);
        Assert.Equal(expected, gun.FirePower);
    }

    [Fact]
    public void A_rocket_blast_hurts_fully_within_half_its_radius_half_beyond_and_not_past_it()
    {
        using var w = new GunWorld();
        var near = w.Dummy(1, new Vector3(1f, 0f, 0f));
        var far = w.Dummy(2, new Vector3(3f, 0f, 0f));
        var outside = w.Dummy(3, new Vector3(4.5f, 0f, 0f));
        // Full damage is 40 × 1.5 = 60. Half of the radius is 2, so the dummy at 1 m takes 60, the
        // one at 3 m takes 30, and the one at 4.5 m is out of reach.
        var rocket = new ProjectileScript
        {
            gunType = WeaponType.RocketLauncher, damage = 40f, explodeRadius = 4f, hitForce = 30f, level = w.Level, powerBuff = 1.5f,
        };
        new SceneObject("Rocket").AddComponent(rocket);

        rocket.Explode();

        Assert.Equal(60f, near.Hits.Single().Damage);
        Assert.Equal(30f, far.Hits.Single().Damage);
        Assert.Empty(outside.Hits);
        Assert.False(rocket.Owner.ActiveSelf);
    }

    [Fact]
    public void A_tracer_steps_toward_its_hit_and_hides_within_a_metre_of_it()
    {
        using var w = new GunWorld();
        var line = new FireLineScript { beginPos = Vector3.Zero, endPos = new Vector3(0f, 0f, 10f), speed = 15f };
        new SceneObject("Tracer").AddComponent(line);

        // The first check catches the tracer on its way, the second after it should have arrived,
        // so it must be hidden and near the end point without having overshot far.
        w.World.Session.Frames(20);
        Assert.True(line.Owner.ActiveSelf);
        Assert.InRange(line.Transform.Position.Z, 1f, 9f);
        w.World.Session.Frames(40);
        Assert.False(line.Owner.ActiveSelf);
        Assert.InRange(line.Transform.Position.Z, 9f, 11f);
    }

    [Fact]
    public void The_machine_gun_spread_wanders_within_its_limit_and_resets_when_the_fire_stops()
    {
        var gun = new MachineGun { maxDeflection = 4f };
        // About eight seconds of fire at 60 steps a second, checked after each step because the
        // deflection could leave its limit at any one of them.
        for (var i = 0; i < 500; i++)
        {
            gun.FireUpdate(1f / 60f);
            Assert.All(new[] { gun.deflection.X, gun.deflection.Y, gun.deflection.Z }, v => Assert.InRange(v, -4f, 4f));
        }
        gun.StopFire();
        Assert.Equal(Vector3.Zero, gun.deflection);
    }
}
