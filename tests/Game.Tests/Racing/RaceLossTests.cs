using DataCenter;
using Engine;
using RacingMode;

namespace Grimhold.Tests.Racing;

/// <summary>
/// Once a race has been won, the next one can be lost on the road: a driver who steers into every roadblock ahead
/// wrecks the car before the finish line, and the race ends on the failure page.
/// </summary>
public sealed class RaceLossTests : IDisposable
{
    private const float RaceSeconds = 120f;
    private readonly RacingWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(18)]
    [InlineData(30)]
    [InlineData(44)]
    public void A_driver_who_steers_into_every_roadblock_wrecks_the_car_before_the_finish(int level)
    {
        Singleton<GlobalData>.Instance!.RacingTimes = 1;
        _world.LoadShipped(level);
        _world.DriveOff();
        var car = _world.Car;
        var blocksHit = 0;
        var lastHp = car.hp;

        for (var frame = 0; frame < RaceSeconds * 60 && _world.Race.GameState == RacingState.RACING; frame++)
        {
            SteerIntoTheNextBlock(car);
            _world.Session.Frames(1);
            if (car.hp < lastHp - 5f) blocksHit++;
            lastHp = car.hp;
        }

        Assert.True(_world.Race.GameState == RacingState.GAME_OVER,
            $"the race ended in {_world.Race.GameState} with the car at {car.hp} of {car.MaxHp} after {blocksHit} heavy hits");
        Assert.Equal(RacingCarState.DEAD, car.State);
        Assert.Equal(1, _world.ShownCount(PageName.FailedNoticePage));
        Assert.Single(_world.Pages.Logs, l => l.Text.Contains($"level result: lose level={level}"));
    }

    /// <summary>Steers for the nearest roadblock still ahead of the car's nose, as a careless driver would.</summary>
    private void SteerIntoTheNextBlock(RacingCarInfo car)
    {
        var at = car.Transform.Position;
        var next = _world.Race.Obstacles
            .Where(o => o.Type == ObstacleEnum.Block && o.Owner.ActiveInHierarchy && o.Transform.Position.Z > at.Z + 2f)
            .OrderBy(o => o.Transform.Position.Z)
            .FirstOrDefault();
        if (next is null || MathF.Abs(next.Transform.Position.X - at.X) < 0.4f) car.StopTurning();
        else if (next.Transform.Position.X < at.X) car.TurningLeft();
        else car.TurningRight();
    }
}
