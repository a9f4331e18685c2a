/*
 * Runs the game's small developer scripts in a headless session with the physics and game modules
 * installed, and checks their log lines, positions and computed curves. Most tests add a component
 * to a new object, run a few frames and read the result; the curve tests call static methods
 * directly. Log lines are gathered through a static event for the whole life of each test.
 */
using Engine;

namespace Grimhold.Tests.Core;

public sealed class DeveloperScriptTests : IDisposable
{
    private readonly HeadlessSession _session = new(modules: [new Engine.Physics.PhysicsModule(), new GameModule()]);
    private readonly List<string> _logs = [];

    public DeveloperScriptTests()
    {
        // The notices are given once until reset, so the record is cleared before the test starts
        // listening; otherwise an earlier test could have used them up.
        OfflineNotice.Reset();
        Log.Written += OnLog;
    }

    private void OnLog(LogLevel level, string text)
    {
        // The lock here and in Lines lets a line arrive from another thread while the list is
        // being counted.
        lock (_logs) _logs.Add(text);
    }

    public void Dispose()
    {
        // The event is static, so a handler left attached would keep this instance alive and still
        // receiving lines from later tests.
        Log.Written -= OnLog;
        _session.Dispose();
    }

    private int Lines(string fragment)
    {
        lock (_logs) return _logs.Count(line => line.Contains(fragment, StringComparison.Ordinal));
    }

    [Fact]
    public void Each_network_script_once_placed_says_once_that_there_is_no_network()
    {
        // Two objects carry each script, while one line per script type is expected, so the notice
        // must be shared between instances.
        for (var i = 0; i < 2; i++)
        {
            new SceneObject("peer " + i).AddComponent<ConnectScript>();
            new SceneObject("view " + i).AddComponent<PlayerNetworkViewScript>();
            new SceneObject("multi " + i).AddComponent<GameScriptMultiplayer>();
            new SceneObject("download " + i).AddComponent<Test>();
        }
        _session.Frames(3);

        Assert.Equal(1, Lines("Test: the game has no network service"));

        Assert.Equal(1, Lines("ConnectScript: the game has no network service"));
        Assert.Equal(1, Lines("PlayerNetworkViewScript: the game has no network service"));
        Assert.Equal(1, Lines("GameScriptMultiplayer: the game has no network service"));
    }

    [Fact]
    public void The_ray_test_does_nothing_without_its_end_points()
    {
        // The test passes if no frame throws. It goes through three stages: no end points, a
        // beginning alone, and both at the same place.
        new SceneObject("ray").AddComponent<RayCastScript>();
        _session.Frames(3);
        new SceneObject("Begin");
        _session.Frames(3);
        new SceneObject("End"); // at the same place: no direction to cast along
        _session.Frames(3);
    }

    [Fact]
    public void The_worker_writes_in_the_background_and_ends_with_its_component()
    {
        var script = new SceneObject("thread").AddComponent<ThreadScript>();
        script.Period = 1;
        _session.Frames(1);
        Assert.True(script.IsRunning);

        var sawWorker = false;
        // The worker runs on its own timing, so the loop polls for up to 200 short sleeps instead
        // of trusting one fixed wait. Any value of Point other than (800, 800, 800) is taken as a
        // sign that the worker has written.
        for (var i = 0; i < 200 && !sawWorker; i++)
        {
            Thread.Sleep(2);
            sawWorker = ThreadScript.Point != new System.Numerics.Vector3(800f);
            _session.Frames(1);
        }
        Assert.True(sawWorker);

        SceneObject.Destroy(script.Owner);
        _session.Frames(1);
        Assert.False(script.IsRunning);
    }

    [Fact]
    public void The_flight_preview_has_a_point_per_step_drawn_as_dashes_and_falls_under_gravity()
    {
        var points = TestParabola.FlightPath(System.Numerics.Vector3.Zero, new System.Numerics.Vector3(0f, 1f, 1f), 9.8f, 1f, 100);

        // 100 steps give 101 points because the start is counted too.
        Assert.Equal(101, points.Count);
        Assert.True(points[^1].Y < points[50].Y && points[50].Z < points[^1].Z);
        // The 101 points give 50 dashes, and drawing empties the list it is handed, so the points
        // have to be inspected before this call.
        Assert.Equal(50, TrialLines.DrawDashes(points));
        Assert.Empty(points);
    }

    [Fact]
    public void The_falling_curve_stops_once_it_has_travelled_its_length()
    {
        var points = Parabola.Curve(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitZ, 0.13f, 5f);

        var travelled = points.Zip(points.Skip(1), System.Numerics.Vector3.Distance).Sum();
        // The length is the sum of the distances between neighbouring points. The curve may pass 5
        // by part of its last step, hence the margin of 0.5.
        Assert.InRange(travelled, 5f, 5.5f);
        Assert.All(points.Zip(points.Skip(1)), pair => Assert.True(pair.Second.Y < pair.First.Y));
    }

    [Fact]
    public void The_aim_arc_without_markers_places_and_casts_nothing()
    {
        var sphere = new SceneObject("sphere");
        var arc = new SceneObject("arc").AddComponent<ParabolaRay>();
        arc.sphere = sphere;
        arc.Transform.Position = new System.Numerics.Vector3(1f, 2f, 3f);
        _session.Frames(3);

        Assert.Empty(arc.points);
        Assert.Equal(arc.Transform.Position, arc.prevPoint);
        // The arc stands at (1, 2, 3) while the sphere starts at the origin, so a sphere that had
        // been placed would show up here.
        Assert.Equal(System.Numerics.Vector3.Zero, sphere.Transform.Position);
    }

    [Fact]
    public void The_pose_follower_keeps_its_target_where_it_sat_relative_to_the_root()
    {
        var root = new SceneObject("root");
        var target = new SceneObject("target");
        target.Transform.Position = new System.Numerics.Vector3(0f, 0f, 2f);
        var follower = new TestRelativeRotation { target = target.Transform, rootTrans = root.Transform };
        root.AddComponent(follower);
        // The follower needs a frame with the root unturned to take in the starting offset;
        // turning the root earlier would change what it records.
        _session.Frames(1);

        root.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI / 2f);
        _session.Frames(1);

        // A quarter turn about Y carries the offset (0, 0, 2) to (2, 0, 0). The facing is compared
        // as well, since the target has to turn with the root and not just move.
        var expected = root.Transform.TransformPoint(new System.Numerics.Vector3(0f, 0f, 2f));
        Assert.True(System.Numerics.Vector3.Distance(expected, target.Transform.Position) < 1e-3f);
        Assert.True(System.Numerics.Vector3.Distance(root.Transform.Forward, target.Transform.Forward) < 1e-3f);
    }
}
