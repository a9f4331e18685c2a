/*
 * Drives one cannon by hand, with no player or page involved. The constructor has a CannonCreater
 * build it inside a PropArena, and the tests then either call Aim or ShootOnce directly or hold
 * the trigger with SetShootState and step DoLogic through Run. Results are read from the hits
 * recorded on an arena enemy placed by Ahead, or from the cannon's own angles and objects. The
 * arena is built anew for each test case and released by Dispose.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Levels;

/// <summary>The manned cannon from its shipped template in a test level with physics: aim limits, spin-up cadence, hits.</summary>
public sealed class CannonTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly PropArena _arena = new();
    private readonly Cannon _cannon;

    public CannonTests()
    {
        _arena.World.Session.Seconds(1.2f);
        var creater = new SceneObject("CannonCreater").AddComponent<CannonCreater>();
        // The limits have to be on the creator before DoActive, and GetCannon is read only after
        // it. Pitch (x) runs from -30 to 10 and yaw (y) from -90 to 90; the limit test expects
        // these same numbers.
        creater.bindLevelInfo.SetEnable(1);
        (creater.minXAxisValue, creater.maxXAxisValue, creater.minYAxisValue, creater.maxYAxisValue) = (-30f, 10f, -90f, 90f);
        creater.DoActive(1);
        _cannon = creater.GetCannon()!;
        // Every shot through the middle of the spread, so a target straight ahead is always met.
        _cannon.Random01 = () => 0.5f;
    }

    public void Dispose() => _arena.Dispose();

    /// <summary>Straight down the line of fire (the anchor looks a little down on the floor in front).</summary>
    private Vector3 Ahead(float metres) => _cannon.CameraAnchor.Position + _cannon.CameraAnchor.Forward * metres;

    private void Run(float seconds, float dt = Frame)
    {
        // The small margin keeps float rounding from adding a step: 0.9 s at 1/60 is 54 steps, and
        // a sum landing just under 0.9 would otherwise run a 55th.
        for (var t = 0f; t < seconds - 1e-4f; t += dt) _cannon.DoLogic(dt);
    }

    /// <summary>
    /// Each case drags along one axis only, so the other must keep its start value: a sideways drag
    /// ends at yaw 90 or -90 with pitch still -10, a vertical one at pitch 10 or -30 with yaw still
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(5000f, 0f, 90f, -10f)]
    [InlineData(-5000f, 0f, -90f, -10f)]
    [InlineData(0f, 5000f, 0f, 10f)]
    [InlineData(0f, -5000f, 0f, -30f)]
    public void A_drag_past_the_limits_leaves_the_gun_at_the_limit(float rx, float ry, float yaw, float pitch)
    {
        _cannon.SetStartRotate(-10f, 0f);
        for (var i = 0; i < 120; i++) _cannon.Aim(rx, ry, 15f, 5f, Frame);

        Assert.Equal((yaw, pitch), (_cannon.yAxisValue, _cannon.xAxisValue));
    }

    [Fact]
    public void Dragging_right_turns_the_gun_right_and_dragging_up_raises_it()
    {
        _cannon.SetStartRotate(0f, 0f);
        var rest = _cannon.CameraAnchor.Forward;
        // At zero angles the gun looks along +Z, so a turn to the right shows as a growing X in
        // the forward vector.
        Assert.True(MathF.Abs(rest.X) < 0.05f && rest.Z > 0.9f, $"at rest {rest}");
        for (var i = 0; i < 120; i++) _cannon.Aim(20f, 10f, 15f, 5f, Frame);

        var forward = _cannon.CameraAnchor.Forward;
        Assert.True(forward.X > 0.5f && forward.Y > rest.Y + 0.05f, $"forward {forward}");
    }

    [Fact]
    public void A_drag_moves_the_aim_by_its_size_whatever_the_frame_time()
    {
        // Both drags are 10 units but their frame times differ 500-fold. The sum is 9 degrees, 4.5
        // from each; scaling by frame time would make the second all but vanish.
        _cannon.SetStartRotate(0f, 0f);
        _cannon.Aim(10f, 0f, 15f, 5f, 0.5f);
        _cannon.Aim(10f, 0f, 15f, 5f, 0.001f);

        Assert.Equal(9f, _cannon.yAxisValue, 3);
    }

    [Fact]
    public void Held_fire_waits_for_the_spin_then_fires_every_tenth_of_a_second_and_stops_with_the_spin()
    {
        var enemy = _arena.Enemy("E_1", Ahead(4f));
        _cannon.SetShootState(true);

        // The first shot falls between 0.9 s and 1.05 s of holding. One more second at a shot per
        // 0.1 s adds about ten, and the range of 10 to 12 in total absorbs frame rounding.
        Run(0.9f);
        Assert.Empty(enemy.Hits);
        Assert.False(_cannon.gunFire!.ActiveSelf);
        Run(0.15f);
        Assert.Single(enemy.Hits);
        Assert.True(_cannon.gunFire.ActiveSelf);
        Run(1f);
        Assert.InRange(enemy.Hits.Count, 10, 12);

        _cannon.SetShootState(false);
        // Two frames let the release take effect before the count is taken, so a last shot in them
        // is not mistaken for firing on.
        Run(2 * Frame);
        var fired = enemy.Hits.Count;
        Run(1f);

        Assert.Equal(fired, enemy.Hits.Count);
        Assert.False(_cannon.gunFire.ActiveSelf);
        Assert.Equal(_cannon.shootShakeRootPos, _cannon.xAxis!.LocalPosition);
    }

    [Fact]
    public void A_long_frame_fires_one_shot_only()
    {
        var enemy = _arena.Enemy("E_1", Ahead(4f));
        _cannon.SetShootState(true);
        Run(2f);
        var before = enemy.Hits.Count;

        // Four steps of 0.25 s must give four hits. Catching up on the 0.1 s cadence would give
        // about ten.
        Run(1f, dt: 0.25f);

        Assert.Equal(before + 4, enemy.Hits.Count);
    }

    [Fact]
    public void Fire_held_through_a_pause_keeps_the_barrels_down_until_pressed_again()
    {
        var enemy = _arena.Enemy("E_1", Ahead(4f));
        _cannon.SetShootState(true);
        Run(1.5f);
        _arena.Scene.PlayingState = PlayingState.GamePause;
        Run(1f);
        // Counted after the pause, so the check covers only the time after play resumes. The 2 s
        // that follow are longer than the spin-up, so a trigger still in force would have fired by
        // then.
        var fired = enemy.Hits.Count;
        _arena.Scene.PlayingState = PlayingState.GamePlaying;

        Run(2f);
        Assert.Equal(fired, enemy.Hits.Count);

        _cannon.SetShootState(false);
        _cannon.SetShootState(true);
        Run(1.5f);
        Assert.True(enemy.Hits.Count > fired);
    }

    [Theory]
    [InlineData(EnemyType.E_TSHIRT, 40f)]
    [InlineData(EnemyType.E_BUTCHER, 10f)]
    [InlineData(EnemyType.E_BOSS_FAT, 10f)]
    public void A_body_hit_takes_a_fixed_share_of_the_maximum_whatever_is_left(EnemyType type, float damage)
    {
        // With a maximum of 200, damage 40 is 20% and 10 is 5%. Health is cut to 15 so that a
        // share of what is left (3 or 0.75) could not pass.
        var enemy = _arena.Enemy("E_1", Ahead(4f), type, maxHp: 200f);
        enemy.hp = 15f;

        _cannon.ShootOnce();

        var hit = Assert.Single(enemy.Hits);
        Assert.Equal((damage, 30f, WeaponType.PLAYER_CANNON, Bone.MiddleSpine), (hit.Damage.damage, hit.Damage.force, hit.Weapon, hit.Bone));
        Assert.Equal(5f, hit.Damage.hitDir.Length(), 3);
    }

    [Fact]
    public void A_wall_hit_makes_a_spark_and_no_damage()
    {
        var enemy = _arena.Enemy("E_1", Ahead(8f));
        // The wall stands at 4 m, between the gun and the enemy at 8 m, so an empty hit list shows
        // that the shot stopped there.
        _arena.Box(Ahead(4f), new Vector3(4, 4, 0.3f), PhysicsLayer.WALL);

        _cannon.ShootOnce();

        Assert.Empty(enemy.Hits);
        Assert.Contains(_cannon.sparksPool.Objects, s => s.ActiveSelf);
    }
}
