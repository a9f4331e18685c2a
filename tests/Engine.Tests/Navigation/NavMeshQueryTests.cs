/*
 * Queries a baked arena directly, with no scene or agents: paths, nearest points, rays, sliding
 * moves and changes to links. xUnit makes a new instance for each test case, so each has its own
 * mesh and may switch or move links freely. Masks decide which areas a query may use, and expected
 * numbers follow from the boxes in NavArena. The navigation tests borrow AssertNear from here.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Navigation;

public sealed class NavMeshQueryTests : IDisposable
{
    /// <summary>
    /// The two points face each other across the wall at z = -4. It reaches from x = -5 to 5, so a
    /// path between them has to go round an end.
    /// </summary>
    private static readonly Vector3 NearWallSouth = new(0f, 0f, -7f);
    private static readonly Vector3 NearWallNorth = new(0f, 0f, -1f);
    private readonly NavMesh _mesh = NavArena.Bake();

    public void Dispose() => _mesh.Dispose();

    [Fact]
    public void StraightUnobstructedPathHasExactlyTwoCorners()
    {
        var path = _mesh.CalculatePath(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, -10f), NavArena.WalkableMask);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(2, path.CornerCount);
        AssertNear(new Vector3(-10f, 0f, -10f), path.Corners[0]);
        AssertNear(new Vector3(10f, 0f, -10f), path.Corners[1]);
    }

    [Fact]
    public void PathAroundTheWallTurnsCornersAndStaysClearOfIt()
    {
        var path = _mesh.CalculatePath(NearWallSouth, NearWallNorth, NavArena.WalkableMask);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The start, at least one turn and the goal.
        Assert.True(path.CornerCount >= 3);
        // Every corner keeps about the agent radius off the wall (x −5..5, z −4.25..−3.75).
        Assert.All(path.Corners, c =>
        {
            // Distance from the corner to the wall's rectangle, zero on an axis where it lies
            // within the wall's extent. For x = 5.5 and z = -4.75 both parts are 0.5, which gives
            // about 0.71.
            var dx = MathF.Max(0f, MathF.Abs(c.X) - 5f);
            var dz = MathF.Max(0f, MathF.Abs(c.Z + 4f) - 0.25f);
            Assert.True(MathF.Sqrt(dx * dx + dz * dz) >= 0.4f, $"corner {c}");
        });
    }

    /// <summary>
    /// The climb bit or the jump bit alone is enough to get up. 0x400 changes nothing, because no
    /// link in the arena has that area.
    /// </summary>
    [Theory]
    [InlineData(NavArena.WalkableMask, NavPathStatus.Partial)]
    [InlineData(NavArena.EnemyMask, NavPathStatus.Complete)]
    [InlineData(1 | 0x200, NavPathStatus.Complete)]
    [InlineData(1 | 0x1000, NavPathStatus.Complete)]
    [InlineData(1 | 0x400, NavPathStatus.Partial)]
    [InlineData(NavArena.Everything, NavPathStatus.Complete)]
    public void LinkAreasReachThePlatformOnlyWhenTheMaskHasThem(int mask, NavPathStatus expected)
    {
        var path = _mesh.CalculatePath(new Vector3(0f, 0f, 3f), NavArena.PlatformTop, mask);

        Assert.Equal(expected, path.Status);
        var end = path.Corners[^1];
        if (expected == NavPathStatus.Complete) AssertNear(NavArena.PlatformTop, end);
        else Assert.True(end.Y < 0.5f, $"a partial path ends on the floor, not at {end}");
    }

    /// <summary>
    /// Three kinds of failure: an island without links is approached as far as possible, a goal 60
    /// out lies far beyond the floor's edge at 15, and a mask of 0 allows no area. The last two
    /// give Invalid.
    /// </summary>
    [Fact]
    public void UnreachableIslandGivesAPartialPathAndOffMeshGivesInvalid()
    {
        var partial = _mesh.CalculatePath(Vector3.Zero, NavArena.IslandTop, NavArena.Everything);
        var invalid = _mesh.CalculatePath(Vector3.Zero, new Vector3(0f, 0f, 60f), NavArena.Everything);
        var noArea = _mesh.CalculatePath(Vector3.Zero, new Vector3(5f, 0f, 0f), 0);

        Assert.Equal(NavPathStatus.Partial, partial.Status);
        Assert.True(partial.CornerCount >= 2);
        Assert.Equal(NavPathStatus.Invalid, invalid.Status);
        Assert.Equal(0, invalid.CornerCount);
        Assert.Equal(NavPathStatus.Invalid, noArea.Status);
    }

    [Fact]
    public void ReusedPathIsOverwritten()
    {
        var path = new NavPath();
        // Leaves three or more corners in the path, so any that survived the second query would
        // show in the count.
        _mesh.CalculatePath(NearWallSouth, NearWallNorth, NavArena.WalkableMask, path);
        var status = _mesh.CalculatePath(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, -10f), 1, path);

        Assert.Equal(NavPathStatus.Complete, status);
        Assert.Equal(2, path.CornerCount);
        Span<Vector3> buffer = stackalloc Vector3[4];
        // The buffer has room for four; the return value tells how many corners the path has.
        Assert.Equal(2, path.GetCorners(buffer));
    }

    [Fact]
    public void RampIsWalkableUpToTheDeck()
    {
        // The walkable mask rules out links, so the ramp is the only way up.
        var path = _mesh.CalculatePath(new Vector3(0f, 0f, 3f), NavArena.DeckTop, NavArena.WalkableMask);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        AssertNear(NavArena.DeckTop, path.Corners[^1], tolerance: 0.15f);
    }

    /// <summary>
    /// The nearest surface must lie within the reach: from 5 above the floor, 6 finds it and 1 does
    /// not. From 3 the platform top at 2 is found, not the floor. A mask of 0 finds nothing, and
    /// inside the wall the floor is 1.5 below, out of a reach of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 6f, NavArena.Everything, true, 0f)]
    [InlineData(0f, 5f, 0f, 1f, NavArena.Everything, false, 0f)]
    [InlineData(0f, 3f, 10.5f, 2f, NavArena.Everything, true, 2f)]
    [InlineData(0f, 0.5f, 0f, 1f, 0, false, 0f)]
    [InlineData(0f, 1.5f, -4f, 1f, NavArena.Everything, false, 0f)]
    public void SamplePositionFindsTheNearestSurfaceWithinTheDistance(float x, float y, float z, float maxDistance,
        int mask, bool found, float surfaceHeight)
    {
        var hit = _mesh.SamplePosition(new Vector3(x, y, z), maxDistance, mask, out var result);

        Assert.Equal(found, hit);
        Assert.Equal(found, result.Hit);
        // After a miss only the two flags are checked, not the other result fields.
        if (!found) return;
        Assert.Equal(surfaceHeight, result.Position.Y, 0.1f);
        Assert.Equal(NavArea.Walkable, result.Area);
        Assert.Equal(1, result.Mask);
        Assert.True(result.Distance <= maxDistance);
    }

    [Fact]
    public void RaycastStopsAtTheWallsErodedEdgeAndPassesInTheOpen()
    {
        var blocked = _mesh.Raycast(NearWallSouth, NearWallNorth, NavArena.WalkableMask, out var hit);
        var open = _mesh.Raycast(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, -10f), 1, out var miss);

        // True means that something was hit. The wall's face is at -4.25 and the mesh ends about a
        // radius before it, so a ray from -7 travels a little over 2.
        Assert.True(blocked);
        Assert.InRange(hit.Position.Z, -5f, -4.6f);
        Assert.True(hit.Normal.Z < -0.9f, $"normal faces back toward the start: {hit.Normal}");
        Assert.InRange(hit.Distance, 2f, 2.5f);
        Assert.False(open);
        Assert.False(miss.Hit);
    }

    [Fact]
    public void MoveAlongSurfaceSlidesAlongTheWallInsteadOfThroughIt()
    {
        // The goal lies behind the wall and 1 to the side. The wall takes away the part along Z,
        // while the part along X is kept.
        var end = _mesh.MoveAlongSurface(NearWallSouth, NearWallNorth + new Vector3(1f, 0f, 0f), 1);

        Assert.True(end.Z < -4.6f, $"stopped before the wall: {end}");
        Assert.True(end.X > 0.5f, $"slid sideways: {end}");
    }

    [Fact]
    public void SwitchingALinkOffCutsItForEveryQueryUntilSwitchedBackOn()
    {
        var from = new Vector3(0f, 0f, 3f);
        // Turns off both links although the mask allows their areas, so the switch has to work
        // apart from the mask.
        foreach (var link in _mesh.Links) link.Activated = false;
        var cut = _mesh.CalculatePath(from, NavArena.PlatformTop, NavArena.EnemyMask).Status;
        _mesh.Links[1].Activated = true;
        var jumpOnly = _mesh.CalculatePath(from, NavArena.PlatformTop, NavArena.EnemyMask);

        Assert.Equal(NavPathStatus.Partial, cut);
        Assert.Equal(NavPathStatus.Complete, jumpOnly.Status);
        Assert.Contains(jumpOnly.Corners, c => Vector3.Distance(c, NavArena.JumpStart) < 0.2f);
    }

    [Fact]
    public void MovedLinkEndsAreUsedAtOnce()
    {
        var link = _mesh.Links[0];
        // Taken before the move, to show that moving a link raises the mesh's version.
        var version = _mesh.Version;
        var newStart = new Vector3(-2f, 0f, 7.2f);
        link.UpdatePositions(newStart, new Vector3(-2f, 2f, 8.8f));
        // The mask allows the climb but not the jump, so a complete path has to use the moved
        // link.
        var path = _mesh.CalculatePath(new Vector3(-2f, 0f, 3f), NavArena.PlatformTop, 1 | 0x200);

        Assert.True(_mesh.Version > version);
        Assert.True(link.IsConnected);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Contains(path.Corners, c => Vector3.Distance(c, newStart) < 0.2f);
    }

    [Fact]
    public void LinkEndFarFromTheSurfaceIsReportedUnconnected()
    {
        // The start is on the floor, but the end hangs 6 above it with no surface near. The link
        // is still added; it only counts as connected when both ends are.
        var link = _mesh.AddLink(new NavLinkDefinition(new Vector3(-6f, 0f, 0f), new Vector3(-6f, 6f, 0f)));

        Assert.True(link.StartConnected);
        Assert.False(link.EndConnected);
        Assert.False(link.IsConnected);
    }

    [Fact]
    public void TrianglesCoverTheWalkableAreasOnly()
    {
        var triangles = _mesh.GetTriangles();

        Assert.NotEmpty(triangles);
        Assert.All(triangles, t => Assert.Equal(NavArea.Walkable, t.Area));
        // Nothing on top of the wall, which is marked not walkable.
        Assert.DoesNotContain(triangles, t => t.A.Y > 2.5f && MathF.Abs(t.A.Z + 4f) < 0.5f);
        // Raised tops are covered too, so the wall's absence above is not just a lack of triangles
        // off the floor.
        Assert.Contains(triangles, t => MathF.Abs(t.A.Y - 2f) < 0.1f);
    }

    /// <summary>
    /// Compares by straight-line distance, so an error in height counts like one on the ground.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.1f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
