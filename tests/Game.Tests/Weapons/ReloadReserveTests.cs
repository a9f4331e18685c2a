/*
 * A reload is played by hand, from DoReload through its cycles to OnChargeOver, and the rounds in
 * the magazine and in reserve are compared with the expected split.
 */
namespace Grimhold.Tests.Weapons;

/// <summary>A reload never loads more than the reserve holds.</summary>
public sealed class ReloadReserveTests : IDisposable
{
    private readonly GunWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    // empty room in the magazine, reserve; then rounds loaded and reserve left
    [InlineData(20, 5, 5, 0)]
    [InlineData(20, 25, 20, 5)]
    [InlineData(8, 1, 1, 0)]
    [InlineData(1, 1, 1, 0)]
    [InlineData(20, 20, 20, 0)]
    public void A_reload_with_less_in_reserve_than_the_empty_room_loads_only_the_reserve(int room, int reserve, int loaded, int left)
    {
        var gun = _w.Gun("AK47");
        _w.P.weaponList = [gun];
        _w.P.SetState(Grimhold.Player.IDLE_STATE);
        Assert.True(gun.maxCapacity >= 20, "the cases need a magazine of at least 20");
        // The magazine is set from the wanted room, so the cases hold for any capacity of at least
        // 20.
        var magazine = gun.maxCapacity - room;
        (gun.sbulletCount, gun.maxGunLoad) = (magazine, reserve);

        _w.P.DoReload();
        // DoReload leaves the number of cycles in the animator; this loop plays the events the
        // animation would raise.
        for (var cycles = _w.P.animator!.GetInt(AnimatorParameter.ReloadTimes); cycles > 0; cycles--) _w.P.DoReloadOnce();
        _w.P.OnChargeOver();

        Assert.Equal((magazine + loaded, left), (gun.sbulletCount, gun.maxGunLoad));
    }
}
