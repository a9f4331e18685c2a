/*
 * The sniper's shot is computed by DetectMissionAfterFire, which fills hitInfo, and the tests read
 * the records in order from nearest enemy to wall. The second test checks the text the scope
 * overlay draws from the same gun.
 */
using System.Numerics;

namespace Grimhold.Tests.Weapons;

/// <summary>The rifle's sniper-level shot worked out in advance: one record per enemy, through to the first wall.</summary>
public sealed class SniperShotTests : IDisposable
{
    private readonly GunWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_shot_records_each_enemy_once_at_full_damage_and_ends_at_the_wall()
    {
        var gun = (Sniper)_w.Gun("LEEENFIELD");
        _w.Dummy(1, new Vector3(0f, 0f, 3f));
        _w.Dummy(2, new Vector3(0f, 0f, 5f), elite: true);
        _w.Dummy(3, new Vector3(0f, 0f, 9f));
        var from = new Vector3(0f, 1.3f, 0f);

        var final = gun.DetectMissionAfterFire(from, new Vector3(0f, 0f, 20f));

        Assert.False(final);
        var enemies = gun.hitInfo.Where(h => h.enemy is not null).ToList();
        Assert.Equal(["E_1", "E_2"], enemies.Select(h => h.enemy!.name));
        // The downward line may meet a head or another bone, so the expected damage follows the
        // recorded bone: one and a half times for a head, otherwise full.
        Assert.All(enemies, h => Assert.Equal(h.hitBone == Bone.Head ? gun.damage * 1.5f : gun.damage, h.damage));
        Assert.All(gun.hitInfo, h => Assert.Equal(1f, h.hitDirection.Length(), 3));
        var wall = gun.hitInfo[^1];
        Assert.Null(wall.enemy);
        Assert.Null(wall.breakableDrum);
        // The wall stands between the second and third dummy, which is why E_3 has no record.
        Assert.InRange(wall.hitPos.Z, 5f, 9f);
    }

    [Fact]
    public void The_overlay_shows_the_rifle_as_magazine_against_reserve_after_a_shot()
    {
        var gun = (Sniper)_w.Gun("LEEENFIELD");
        var text = new Engine.SceneObject("Bullets").AddComponent<Engine.Text>();
        var overlay = new SnipeUI { bulletNum = text };

        gun.ReduceBulletNum();
        overlay.SetWeaponData(gun);

        Assert.Equal($"{gun.MaxCapacity - 1}/{gun.MaxGunload}", text.Value);
        // Guards the check above: were both numbers equal, an overlay showing the capacity instead
        // of the reserve would still pass.
        Assert.NotEqual(gun.MaxCapacity, gun.MaxGunload);
    }
}
