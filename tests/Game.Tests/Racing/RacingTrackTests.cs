using Engine;
using RacingMode;

namespace Grimhold.Tests.Racing;

/// <summary>Each shipped track holds the car on the road: steered hard into either side, it runs along the rail
/// (or, after a springboard has flown it over one, along the shoulder's wall) and never drops below the road.</summary>
public sealed class RacingTrackTests : IDisposable
{
    private readonly RacingWorld _world = new();

    /// <summary>The inner face of the walls at the shoulders' edges, less the car's half width.</summary>
    private const float RacingShoulder = 16f - 1.05f + 0.1f;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(18)]
    [InlineData(30)]
    [InlineData(44)]
    public void A_car_steered_hard_left_then_hard_right_stays_on_the_road(int level)
    {
        _world.LoadShipped(level);
        _world.DriveOff();
        var car = _world.Car;
        var (lowest, widest) = (float.MaxValue, 0f);
        foreach (Action steer in new Action[] { car.TurningLeft, car.TurningRight })
        {
            for (var frame = 0; frame < 6 * 60 && _world.Race.GameState == RacingState.RACING; frame++)
            {
                steer();
                _world.Session.Frames(1);
                var at = car.Transform.Position;
                (lowest, widest) = (MathF.Min(lowest, at.Y), MathF.Max(widest, MathF.Abs(at.X)));
            }
        }

        Assert.True(lowest > -0.5f, $"the car dropped to y {lowest}");
        Assert.True(widest < RacingShoulder, $"the car reached x {widest}, past the shoulder's wall");
    }
}
