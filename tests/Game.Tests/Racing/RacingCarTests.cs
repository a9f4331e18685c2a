/*
 * Drives the car of level 18 by calling its methods directly and checks speed, health, clinging
 * zombies and the page's hit effects. The constructor loads the level and waits until the car has
 * driven off, so every test starts in a running race. Contacts are made through Touch, which hands
 * a collider to the car's trigger handler without any need to steer into it. Cling seats a zombie
 * on the car without the chase and leap.
 */
using System.Numerics;
using Engine;
using RacingMode;

namespace Grimhold.Tests.Racing;

/// <summary>The shipped car on the coast road: steering, roadblocks, springboards and the electric discharge.</summary>
public sealed class RacingCarTests : IDisposable
{
    private readonly RacingWorld _world = new();

    public RacingCarTests()
    {
        _world.LoadShipped(18);
        _world.DriveOff();
    }

    public void Dispose() => _world.Dispose();

    private RacingCarInfo Car => _world.Car;

    /// <summary>
    /// Takes the first obstacle of the type the level holds, and throws if it has none.
    /// </summary>
    private RacingObstacleInfo Obstacle(ObstacleEnum type) => _world.Race.Obstacles.First(o => o.Type == type);

    private void Touch(Component thing) => Car.OnTriggerEntered(thing.GetComponent<Engine.Physics.Collider>()!);

    [Fact]
    public void Steering_eases_towards_full_lock_and_drifts_back_when_let_go()
    {
        Car.m_offset = 0f;
        Car.TurningLeft();
        // Left is negative: one call from the centre moves the offset by 3 times the fixed step.
        // The 200 calls to the right must then end within 0.01 of 1 without passing it.
        Assert.Equal(-3f * GameTime.FixedDelta, Car.m_offset, 4);
        for (var i = 0; i < 200; i++) Car.TurningRight();
        Assert.InRange(Car.m_offset, 0.99f, 1f);
        Car.StopTurning();
        var held = Car.m_offset;
        Car.TurningControl();
        // Once let go, one control step takes off a share of 2 times the fixed step, so the drift
        // slows as the offset shrinks.
        Assert.Equal(held * (1f - 2f * GameTime.FixedDelta), Car.m_offset, 4);
        Assert.Equal(Car.SteerShare * Car.HorizontalSpeed, Car.Speed.X, 3);
    }

    /// <summary>
    /// SlowDownValue is subtracted from the forward speed, which stops at zero: 30 - 12 gives 18,
    /// but 30 - 50 gives 0. Flash and shake depend on the hurt, with the limit somewhere above 9.9
    /// and not above 12.
    /// </summary>
    [Theory]
    [InlineData(12f, 12f, 30f, 18f, true)]
    [InlineData(9.9f, 5f, 30f, 25f, false)]
    [InlineData(12f, 50f, 30f, 0f, true)]
    public void A_roadblock_slows_and_hurts_and_only_a_heavy_one_flashes_and_shakes(float hurt, float slow, float speed, float after, bool heavy)
    {
        var block = Obstacle(ObstacleEnum.Block);
        (block.HurtValue, block.SlowDownValue) = (hurt, slow);
        Car.Speed = new Vector3(0, 0, speed);
        var hp = Car.hp;
        var page = _world.Ui.GetPage<InRacingPage>(PageName.InRacingPage)!;
        Touch(block);
        Assert.Equal(after, Car.Speed.Z, 3);
        Assert.Equal(hp - hurt, Car.hp, 3);
        Assert.Equal(heavy, page.BloodImage!.Owner.ActiveSelf);
        Assert.Equal(heavy, _world.Race.isShakeRotation);
    }

    [Theory]
    [InlineData(-3f, 1f)]
    [InlineData(3f, -1f)]
    public void A_hit_roadblock_flies_away_from_the_side_the_car_came_from(float carOffset, float flightSign)
    {
        var block = Obstacle(ObstacleEnum.Block);
        // With an offset of -3 the car is left of the block and 2 m short of it, so the block must
        // fly towards positive x.
        Car.Transform.Position = new Vector3(block.Transform.Position.X + carOffset, 0, block.Transform.Position.Z - 2);
        block.CollideWithCar();
        _world.Session.Frames(2);
        Assert.Equal(flightSign, MathF.Sign(block.Body!.Velocity.X));
    }

    [Fact]
    public void A_springboard_launches_the_car_over_everything_and_the_landing_throws_off_the_clingers()
    {
        var zombie = _world.Race.Zombies.First(z => z.Type != RacingZombieType.Recline);
        zombie.SetActivate();
        Cling(zombie, 4);
        Touch(Obstacle(ObstacleEnum.Springboard));
        Assert.Equal(RacingCarState.JUMPING, Car.State);
        var hp = Car.hp;
        Touch(Obstacle(ObstacleEnum.Block));
        Assert.Equal(hp, Car.hp);
        // Far off to the side on purpose: in flight the car must be brought back to exactly
        // JumpHalfWidth.
        Car.Transform.Position = new Vector3(20f, 0, Car.Transform.Position.Z);
        _world.Session.Frames(15);
        Assert.Equal(RacingCarInfo.JumpHalfWidth, Car.Transform.Position.X);
        Assert.True(Car.Transform.Position.Y > 0.5f);
        // The jump itself leaves the clinger in its slot; it is thrown off when the car is back in
        // RUNNING.
        Assert.Same(zombie, Car.AttachZombies[4]);
        Assert.True(_world.Pages.StepUntil(() => Car.State == RacingCarState.RUNNING, 3f));
        Assert.True(Car.isLanding);
        Assert.Null(Car.AttachZombies[4]);
        Assert.Equal(RacingZombieState.DEAD, zombie.State);
    }

    /// <summary>
    /// The slot is recorded on both sides, in the zombie's point and in the car's AttachZombies,
    /// and the two must agree. Both callers run SetActivate first.
    /// </summary>
    private void Cling(RacingZombieInfo zombie, int slot)
    {
        zombie.point = slot;
        zombie.State = RacingZombieState.SHAKING;
        zombie.Transform.SetParent(Car.AttachPoints[slot], keepWorldPose: false);
        Car.AttachZombies[slot] = zombie;
    }

    [Fact]
    public void A_discharge_kills_all_six_clingers_at_the_first_shock_and_runs_on_while_paused()
    {
        var zombies = _world.Race.Zombies.Where(z => z.Type != RacingZombieType.Recline).Take(6).ToList();
        for (var i = 0; i < 6; i++)
        {
            zombies[i].SetActivate();
            Cling(zombies[i], i);
        }
        var xs = zombies.Select(z => z.Transform.Position.X).ToList();
        var kills = _world.Race.KillZombies;
        // High enough for a single shock to kill, so all six slots must be empty after one frame.
        Car.ElectricHurt = 1000;
        Car.ShockWave();
        // The pause starts right after the discharge, so the kills, the throw and the end of the
        // discharge all happen while paused.
        _world.Race.SetPause(true);
        _world.Session.Frames(1);
        Assert.All(Car.AttachZombies, Assert.Null);
        Assert.Equal(kills + 6, _world.Race.KillZombies);
        _world.Session.Seconds(1.1f);
        // Slots 0 to 2 are on the left and are thrown 10 m towards negative x, slots 3 to 5 as far
        // the other way.
        for (var i = 0; i < 6; i++) Assert.Equal(xs[i] + (i < 3 ? -10f : 10f), zombies[i].Transform.Position.X, 1);
        _world.Session.Seconds(1.2f);
        Assert.False(Car.isElectric);
    }
}
