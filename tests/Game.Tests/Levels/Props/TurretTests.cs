/*
 * Tests a turret standing at the origin of a PropArena level, with its methods called directly and
 * not through the pool. SearchTarget chooses an enemy, OnWork shoots or drops the one held in
 * Target, and TurretStandby turns the body back when there is none. The constructor sets the range
 * and damage that the distances and hits below rely on.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>The turret's choice of target, its cadence and its swing back to rest.</summary>
public sealed class TurretTests : IDisposable
{
    private readonly PropArena _arena = new();
    private readonly TurretProp _turret;

    public TurretTests()
    {
        _turret = _arena.Prop<TurretProp>(Vector3.Zero);
        _turret.Range = 15f;
        _turret.Value = 5f;
    }

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void It_picks_the_nearest_enemy_it_can_see_beyond_one_metre()
    {
        // E_1 is only about 0.7 m away, too close to be chosen, E_2 is behind the wall and E_5 at
        // 16 m is beyond the 15 m range. That leaves E_3 at 6 m ahead of E_4 at 9 m, and nothing
        // once both are removed.
        _arena.Enemy("E_1", new Vector3(0.5f, 0, 0.5f));
        var hidden = _arena.Enemy("E_2", new Vector3(4, 0, 0));
        _arena.Box(new Vector3(2, 0, 0), new Vector3(0.3f, 3, 3), PhysicsLayer.WALL);
        var seen = _arena.Enemy("E_3", new Vector3(0, 0, -6));
        _arena.Enemy("E_4", new Vector3(0, 0, 9));
        _arena.Enemy("E_5", new Vector3(0, 0, 16));

        Assert.Same(seen, _turret.SearchTarget());

        _arena.Scene.RemoveEnemy("E_3");
        _arena.Scene.RemoveEnemy("E_4");
        Assert.Null(_turret.SearchTarget());
        Assert.NotNull(hidden);
    }

    [Fact]
    public void A_trigger_volume_in_the_way_does_not_hide_an_enemy()
    {
        var enemy = _arena.Enemy("E_1", new Vector3(5, 0, 0));
        _arena.Box(new Vector3(2.5f, 0, 0), new Vector3(1, 3, 3), PhysicsLayer.SPAWNPOINT, trigger: true);

        Assert.Same(enemy, _turret.SearchTarget());
    }

    [Fact]
    public void A_held_target_is_shot_by_rank_and_given_up_behind_a_wall()
    {
        var boss = _arena.Enemy("E_1", new Vector3(5, 0, 0), EnemyType.E_DESPOT, 40000f);
        _turret.Target = boss;

        _turret.OnWork();

        Assert.Equal(15f, boss.Hits.Single().Damage.damage, 0.01f);
        Assert.Equal((WeaponType.PLAYER_CANNON, Bone.None), (boss.Hits[0].Weapon, boss.Hits[0].Bone));
        _arena.Box(new Vector3(2.5f, 0, 0), new Vector3(0.3f, 3, 3), PhysicsLayer.WALL);
        // The wall now cuts the line to the boss, so this call must clear Target and leave the hit
        // count at one.
        _turret.OnWork();
        Assert.Single(boss.Hits);
        Assert.Null(_turret.Target);
    }

    /// <summary>
    /// Whole turns are added or taken away until the angle lies from 0 up to but not including 360:
    /// -90 + 360 = 270, and 725 - 720 = 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(725f, 5f)]
    [InlineData(-0.0001f, 359.9999f)]
    public void Angles_are_brought_into_a_full_turn(float degrees, float expected) =>
        Assert.Equal(expected, TurretProp.NormalizeAngle(degrees), 0.001f);

    [Theory]
    [InlineData(90f, -1f)]
    [InlineData(270f, 1f)]
    public void At_rest_it_swings_back_the_short_way(float yaw, float sign)
    {
        var body = new SceneObject("Body").Transform;
        body.SetParent(_turret.Transform, false);
        _turret.TurretBody = body;
        body.LocalEulerAngles = new Vector3(0, yaw, 0);

        _arena.World.Session.Frames(1);
        _turret.TurretStandby();

        // From 90 the short way to rest is down to 0, from 270 it is up to 360, at 45 degrees a
        // second. The angle read back is normalised first because the same yaw may be reported as
        // a negative one.
        var turned = TurretProp.NormalizeAngle(body.LocalEulerAngles.Y) - yaw;
        Assert.Equal(sign * 45f * GameTime.Delta, turned, 0.01f);
    }
}
