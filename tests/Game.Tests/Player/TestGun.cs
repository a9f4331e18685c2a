/*
 * Stands in for a real weapon in the player tests: tests set what it reports, and it counts the
 * Fire and StopFire calls it receives. Only reloading does real work, so ammunition totals can be
 * checked.
 */
namespace Grimhold.Tests.Player;

/// <summary>A gun that only counts: magazine, reserve and the calls the player makes.</summary>
public sealed class TestGun : Weapon
{
    public WeaponType Type = WeaponType.AssaultRifle;
    public AimState Aim = AimState.Miss;
    public int Shots;
    public int StopFires;

    public TestGun(int magazine = 30, int reserve = 90)
    {
        Name = "TestGun";
        IsSelectedForBattle = true;
        sbulletCount = maxCapacity = magazine;
        maxGunLoad = maxBulletNum = reserve;
    }

    public override WeaponType GetWeaponType() => Type;

    public override int GetGunIndex() => 0;

    /// <summary>
    /// Takes no round from the magazine, so a test that needs it empty sets sbulletCount itself.
    /// </summary>
    public override void Fire(float deltaTime) => Shots++;

    public override void StopFire() => StopFires++;

    public override void DoLogic(float deltaTime)
    {
    }

    public override AimState HasAimed() => Aim;

    public override void GunOn()
    {
    }

    public override void GunOff()
    {
    }

    public override void ReloadBullet()
    {
        // Limited by both the free space and the reserve: with 5 of 30 loaded, a reserve of 90
        // gives 25 but a reserve of 10 gives only 10. A full magazine takes 0.
        var moved = System.Math.Min(maxCapacity - sbulletCount, maxGunLoad);
        sbulletCount += moved;
        maxGunLoad -= moved;
    }

    public override void SetBullet2UI()
    {
    }

    /// <summary>
    /// Falls in a straight line from 60 at percent 0 to 10 at percent 1.
    /// </summary>
    public override float GetGunSightFOV(float percent) => 60f - 50f * percent;

    public override float GetExpectReticleOffset(bool stable, bool shooting, float deltaTime, float shrink) => 1f;
}
