/*
 * Checks the distances at which track pieces, obstacles and zombies are switched on and put away.
 * BuildWithPiecesAt describes a small race, has RacingWorld build it in demo mode and returns the
 * scene manager. The car has no acceleration, so a test sets a distance by moving the car or the
 * thing itself. It then either calls RefreshScene for the look ahead or steps frames for the
 * clean-up behind.
 */
using System.Numerics;
using Engine;
using RacingMode;

namespace Grimhold.Tests.Racing;

/// <summary>What the race switches on ahead of the car and puts away behind it.</summary>
public sealed class RaceStreamingTests : IDisposable
{
    private readonly RacingWorld _world = new();
    /// <summary>
    /// Null until BuildWithPiecesAt has run; kept so that a test can compare the built objects with
    /// the entries they came from.
    /// </summary>
    private RacingSceneInfo? _description;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The end point lies 100 m past the start, which matches the template from TrackPiece and
    /// matters where distance is measured to a piece's end.
    /// </summary>
    private static RacingTrackTag Track(string name, float z) =>
        new() { Name = name, Position = new Vector3(0, 0, z), StartPoint = new Vector3(0, 0, z), EndPoint = new Vector3(0, 0, z + 100) };

    /// <summary>
    /// Puts one track piece, one obstacle and one zombie at each start, so index i in the race's
    /// three lists belongs to starts[i]. The car stands at z 0, so right after the build a start is
    /// also its distance ahead.
    /// </summary>
    private RacingSceneManager BuildWithPiecesAt(params float[] starts)
    {
        var piece = _world.TrackPiece("Road");
        var obstacle = _world.ObstacleTemplate("Cone");
        var info = new SceneObject("Description").AddComponent<RacingSceneInfo>();
        foreach (var z in starts)
        {
            info.Tracks.Add(Track(piece, z));
            info.Obstacles.Add(new RacingObstacleTag { Name = obstacle, Position = new Vector3(0, 0, z), Type = ObstacleEnum.None });
            info.Zombies.Add(new RacingZombieTag { Name = "Zombie_01", Position = new Vector3(-14, 0, z), Type = RacingZombieType.Idle, MaxHp = 10, ChaseProbability = 100 });
        }
        _world.BuildDemo(info);
        _description = info;
        return _world.Race;
    }

    [Fact]
    public void Built_zombies_and_obstacles_take_their_entry_tuning_and_own_it()
    {
        var race = BuildWithPiecesAt(100f);
        var zombieEntry = Assert.Single(_description!.Zombies);
        var obstacleEntry = Assert.Single(_description!.Obstacles);
        var (zombie, obstacle) = (race.Zombies[0], race.Obstacles[0]);
        Assert.Equal((RacingZombieType.Idle, 10, 100, 0.7f), (zombie.Type, zombie.MaxHp, zombie.ChaseProbability, zombie.WalkSpeed));
        Assert.Equal((ObstacleEnum.None, 2), (obstacle.Type, obstacle.LandingIndex));

        // The next race built from the same description must start from the entry, not from what this one changed.
        (zombie.HurtValue, zombie.RunSpeed, obstacle.HurtValue) = (9f, 0f, 7f);
        // Had the race shared the entry objects, these would now read 9, 0 and 7.
        Assert.Equal((0f, 0.7f, 0f), (zombieEntry.HurtValue, zombieEntry.RunSpeed, obstacleEntry.HurtValue));
    }

    [Fact]
    public void At_load_everything_nearer_than_350_m_is_on_and_the_rest_off()
    {
        // The starts 350 and 399 already lie inside the 300 to 400 m streaming window, yet must
        // still be off after the frame BuildDemo steps. The start at -100 shows that things behind
        // the car at load are on too.
        var race = BuildWithPiecesAt(-100f, 349.9f, 350f, 399f);
        bool[] expected = [true, true, false, false];
        Assert.Equal(expected, race.Tracks.Select(t => t.Owner.ActiveSelf));
        Assert.Equal(expected, race.Zombies.Select(z => z.Owner.ActiveSelf));
        Assert.Equal(expected, race.Obstacles.Select(o => o.Owner.ActiveSelf));
    }

    [Theory]
    [InlineData(300f, false)]
    [InlineData(300.01f, true)]
    [InlineData(399.99f, true)]
    [InlineData(400f, false)]
    public void A_piece_streams_in_only_strictly_inside_300_to_400_m_ahead(float ahead, bool streamed)
    {
        // At 1000 m the piece is off after the load, so if it is on later, RefreshScene did it.
        // For 300.01 ahead the car goes to z 699.99.
        var race = BuildWithPiecesAt(1000f);
        _world.Car.Transform.Position = new Vector3(5, 0, 1000f - ahead);
        race.RefreshScene();
        Assert.Equal(streamed, race.Tracks[0].Owner.ActiveSelf);
        Assert.Equal(streamed, race.Obstacles[0].Owner.ActiveSelf);
        Assert.Equal(streamed, race.Zombies[0].Owner.ActiveSelf);
    }

    [Fact]
    public void A_zombie_in_the_window_is_rearmed_at_every_step_but_keeps_deciding_once_near()
    {
        var race = BuildWithPiecesAt(1000f);
        var zombie = race.Zombies[0];
        // 1000 - 650 puts the zombie 350 m ahead, inside the window for both refreshes. The values
        // set by hand between them must be overwritten by the second, with hp back at the entry's
        // MaxHp of 10.
        _world.Car.Transform.Position = new Vector3(5, 0, 650f);
        race.RefreshScene();
        zombie.hp = 1;
        zombie.State = RacingZombieState.WATCHING;
        race.RefreshScene();
        Assert.Equal((RacingZombieState.WANDERING, 10), (zombie.State, zombie.hp));
    }

    [Theory]
    [InlineData(499f, true)]
    [InlineData(500.01f, false)]
    public void A_track_piece_goes_once_its_end_is_over_500_m_behind(float behind, bool stays)
    {
        var race = BuildWithPiecesAt(0f);
        // The piece runs from 0 to 100, so the distance counts from its end: at 499 the car is at
        // z 599 and the piece stays, although its start is 599 m back.
        _world.Car.Transform.Position = new Vector3(5, 0, 100f + behind);
        _world.Session.Frames(3);
        Assert.Equal(stays, race.Tracks[0].Owner.ActiveSelf);
        // Passed pieces never come back: streaming only looks ahead.
        race.RefreshScene();
        Assert.Equal(stays, race.Tracks[0].Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(99f, true)]
    [InlineData(100.5f, false)]
    public void Zombies_and_obstacles_go_100_m_behind_the_car(float behind, bool stays)
    {
        var race = BuildWithPiecesAt(0f);
        _world.Car.Transform.Position = new Vector3(5, 0, behind);
        _world.Session.Frames(3);
        Assert.Equal(stays, race.Obstacles[0].Owner.ActiveSelf);
        Assert.Equal(stays, race.Zombies[0].Owner.ActiveSelf);
        // The obstacle's recycling flag must agree with its visibility: set once it is put away,
        // clear while it stays.
        Assert.Equal(!stays, race.Obstacles[0].recycling);
    }

    [Fact]
    public void Something_fallen_below_the_road_is_put_away()
    {
        var race = BuildWithPiecesAt(0f);
        // Both things stay level with the car at z 0, so the distance rule cannot remove them and
        // the height of -5.5 must.
        race.Obstacles[0].Transform.Position = new Vector3(0, -5.5f, 0);
        race.Zombies[0].Transform.Position = new Vector3(-14, -5.5f, 0);
        _world.Session.Frames(2);
        Assert.False(race.Obstacles[0].Owner.ActiveSelf);
        Assert.False(race.Zombies[0].Owner.ActiveSelf);
    }
}
