/*
 * Ammunition rules are tested on real guns mounted on the player, with magazine, reserve and
 * capacity overwritten to suit each case. What follows a shot or a pickup is read from the
 * player's state and from the events the test level records. Reloads run without animation: the
 * tests call DoReloadOnce and OnChargeOver themselves, in the order the animation would.
 */
using Grimhold.Tests.Player;

namespace Grimhold.Tests.Weapons;

/// <summary>Spending, reloading and receiving ammunition, and the reload and switch events.</summary>
public sealed class WeaponAmmoTests : IDisposable
{
    private readonly GunWorld _w = new();

    public void Dispose() => _w.Dispose();

    private Grimhold.Player P => _w.P;

    public enum After { Nothing, Reload, Switch, NoArmor }

    /// <summary>
    /// The columns are the chance to spare the bullet, magazine, reserve, whether the other gun is
    /// loaded, whether the body is free, then rounds left and outcome. With 1 round and 10 in
    /// reserve the shot empties the magazine and a reload starts; with a busy body it does not.
    /// With no reserve the player switches to a loaded gun, or gets the no-ammunition event if
    /// there is none.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 10, true, true, 0, After.Reload)]
    [InlineData(0f, 1, 10, true, false, 0, After.Nothing)]
    [InlineData(0f, 1, 0, true, true, 0, After.Switch)]
    [InlineData(0f, 1, 0, false, true, 0, After.NoArmor)]
    [InlineData(0f, 5, 10, true, true, 4, After.Nothing)]
    [InlineData(1f, 5, 10, true, true, 5, After.Nothing)]
    [InlineData(1f, 0, 10, true, true, 0, After.Reload)]
    [InlineData(1f, 0, 0, false, true, 0, After.NoArmor)]
    public void Spending_a_bullet_then_the_empty_magazine_rule(float noConsume, int magazine, int reserve, bool otherHasBullets, bool bodyFree, int left, After after)
    {
        var gun = _w.Gun("AK47");
        var other = new TestGun(30, 0) { sbulletCount = otherHasBullets ? 5 : 0 };
        P.weaponList = [gun, other];
        P.SetState(Grimhold.Player.IDLE_STATE);
        (gun.sbulletCount, gun.maxGunLoad, gun.noConsumeBulletProbability) = (magazine, reserve, noConsume);
        P.isFullBodyActionOver = bodyFree;
        // Mounting and the state change may have raised events already, and those must not be
        // taken for the shot's outcome.
        _w.Level.Events.Clear();

        gun.ReduceBulletNum();

        Assert.Equal(left, gun.sbulletCount);
        var seen = P.GetState() == Grimhold.Player.CHARGER_STATE ? After.Reload
            : P.GetState() == Grimhold.Player.CHANGEGUN_STATE ? After.Switch
            : _w.Level.Events.Any(e => e.Event == UIDisplayEvnt.NOARMOR && e.Numbers.SequenceEqual([1f])) ? After.NoArmor
            : After.Nothing;
        Assert.Equal(after, seen);
    }

    [Fact]
    public void Every_gun_reloads_to_a_full_magazine_whichever_reload_style_its_model_sets()
    {
        foreach (var name in GunIndex.Names)
        {
            var gun = _w.Gun(name);
            // Checked before the loop below overwrites the flag on the model.
            Assert.True(gun.gunAtt!.reloadOneByOne == gun.ReloadOneByOne, $"{name}: the model's reload style and the shell-gun list disagree");
            foreach (var oneByOne in new[] { false, true })
            {
                // Both styles are forced on each gun, so a full magazine may not depend on the
                // style its model happens to have.
                gun.gunAtt.reloadOneByOne = oneByOne;
                P.SetState(Grimhold.Player.IDLE_STATE);
                (gun.sbulletCount, gun.maxGunLoad) = (0, 3 * gun.maxCapacity);
                P.DoReload();
                Assert.Same(Grimhold.Player.CHARGER_STATE, P.GetState());
                // The cycle count comes from DoReload and differs with the style. Three magazines
                // in reserve minus the one loaded must leave two.
                for (var cycles = P.animator!.GetInt(AnimatorParameter.ReloadTimes); cycles > 0; cycles--) P.DoReloadOnce();
                P.OnChargeOver();
                Assert.True(gun.sbulletCount == gun.maxCapacity, $"{name} (shell by shell {oneByOne}): {gun.sbulletCount}/{gun.maxCapacity}");
                Assert.Equal(2 * gun.maxCapacity, gun.maxGunLoad);
            }
        }
    }

    [Fact]
    public void Late_reload_and_switch_events_after_a_death_change_nothing()
    {
        var gun = _w.Gun("SPAS12");
        P.weaponList = [gun, _w.Gun("AK47", inHand: false)];
        P.DoReload();
        // The reload is under way with 2 rounds when the player dies, so a late event that still
        // worked would change the count, the state, the weapon or the body flag.
        gun.sbulletCount = 2;
        P.SetState(Grimhold.Player.DEAD_STATE);
        P.isFullBodyActionOver = false;

        P.DoReloadOnce();
        P.OnChargeOver();
        P.OnGunOffOver();
        P.OnGunOnOver();

        Assert.Same(Grimhold.Player.DEAD_STATE, P.GetState());
        Assert.False(P.isFullBodyActionOver);
        Assert.Same(gun, P.GetWeapon());
        Assert.Equal(2, gun.sbulletCount);
    }

    /// <summary>
    /// The rows trace 90 × 1.15 = 103.5 cut to 103, and 36 × 1.1 = 39.6 cut to 39; a limit of 0
    /// leaves the product as it is.
    /// </summary>
    [Theory]
    [InlineData(30, 3, 0.15f, 103)]
    [InlineData(30, 3, 0f, 90)]
    [InlineData(6, 6, 0.1f, 39)]
    [InlineData(5, 6, 0.3f, 39)]
    public void The_bullet_limit_talent_grows_the_reserve_truncated_in_single_precision(int bullets, int magazines, float limit, int reserve) =>
        Assert.Equal(reserve, Weapon.ReserveWithLimit(bullets * magazines, limit));

    /// <summary>
    /// A cycle loads two shells unless the room or the reserve allows only one. Size 8 with 3
    /// loaded has room for 5, giving 2, 2, 1; a reserve of 3 gives 2, 1 although there is room for
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 9, new[] { 2, 2, 1 })]
    [InlineData(8, 2, 3, new[] { 2, 1 })]
    [InlineData(6, 5, 4, new[] { 1 })]
    [InlineData(6, 0, 1, new[] { 1 })]
    public void Shell_reload_cycles_move_two_shells_where_they_fit(int size, int magazine, int reserve, int[] steps)
    {
        var gun = _w.Gun("SPAS12");
        (gun.maxCapacity, gun.sbulletCount, gun.maxGunLoad) = (size, magazine, reserve);
        // The announced number of cycles must match the steps, or the animation would stop short
        // or run on.
        Assert.Equal(steps.Length, gun.GetMaxReloadTimes());
        foreach (var step in steps)
        {
            var before = gun.sbulletCount;
            gun.ReloadBulletOnce();
            Assert.Equal(step, gun.sbulletCount - before);
        }
        Assert.True(gun.sbulletCount == size || gun.maxGunLoad == 0);
        Assert.True(gun.maxGunLoad >= 0);
    }

    [Fact]
    public void A_drop_adds_half_a_magazine_reports_it_before_clamping_and_loads_an_empty_gun()
    {
        var gun = _w.Gun("M1911");
        (gun.maxCapacity, gun.sbulletCount, gun.maxGunLoad, gun.maxBulletNum) = (7, 0, 0, 2);
        _w.Level.Events.Clear();

        // Half of 7 is rounded up to 4, which is the amount reported; the reserve is then cut to
        // its limit of 2. It still holds 2 at the end because the reload has only begun and no
        // cycle has moved a round.
        P.AddBullet();

        Assert.Contains(_w.Level.Events, e => e.Event == UIDisplayEvnt.PLAYER_GET_BULLET && e.Numbers[1] == 4f);
        Assert.Contains(_w.Level.Events, e => e.Event == UIDisplayEvnt.NOARMOR && e.Numbers.SequenceEqual([0f]));
        // Both guns were dry: the bullets that arrive go straight into the reload.
        Assert.Same(Grimhold.Player.CHARGER_STATE, P.GetState());
        Assert.Equal(2, gun.maxGunLoad);
    }
}
