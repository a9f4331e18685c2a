/*
 * Drives a NavPathFollower over the mesh baked by NavArena, with no scene or physics around it.
 * xUnit builds a new instance of the class for each test, so links switched off or added in one
 * test stay out of the others. The usual course is Warp onto the surface, SetDestination to plan,
 * then Steer or Move in frame-sized steps. On an off-mesh link steering yields nothing until
 * CompleteOffMeshLink puts the agent at the far end, and a warp drops both link and route.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Navigation.NavMeshQueryTests;

namespace Engine.Tests.Navigation;

public sealed class NavPathFollowerTests : IDisposable
{
    /// <summary>
    /// Seconds per frame, which turns speeds into step lengths: 3.5 units per second gives about
    /// 0.058 units for each Steer call.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly NavMesh _mesh = NavArena.Bake();
    private readonly NavPathFollower _agent;

    public NavPathFollowerTests()
    {
        // This mask lets paths use the climb and jump links; tests that must keep off them swap in
        // WalkableMask before planning.
        _agent = new NavPathFollower(_mesh) { AreaMask = NavArena.EnemyMask };
    }

    public void Dispose()
    {
        // The agent was built on the mesh, so it is released first.
        _agent.Dispose();
        _mesh.Dispose();
    }

    [Fact]
    public void WarpPlacesOnTheSurfaceAndFailsFarFromIt()
    {
        Assert.True(_agent.Warp(new Vector3(2f, 0.6f, 2f)));
        AssertNear(new Vector3(2f, 0f, 2f), _agent.Position);
        // The failed warp also takes the agent off the mesh, although the warp before it had
        // succeeded, and from then on Move returns zero instead of throwing.
        Assert.False(_agent.Warp(new Vector3(0f, 0f, 80f)));
        Assert.False(_agent.IsOnNavMesh);
        Assert.Equal(Vector3.Zero, _agent.Move(Vector3.UnitX));
    }

    [Fact]
    public void MoveIsKeptOnTheSurface()
    {
        _agent.Warp(new Vector3(0f, 0f, -6f));
        // The moves ask for 120 × 0.1 = 12 units, from z = -6 to z = 6, so only the wall can keep
        // the agent short of -4.6.
        for (var i = 0; i < 120; i++) _agent.Move(new Vector3(0f, 0f, 0.1f));
        Assert.True(_agent.Position.Z < -4.6f, $"the wall stops it: {_agent.Position}");

        _agent.Warp(new Vector3(12f, 0f, -12f));
        for (var i = 0; i < 120; i++) _agent.Move(new Vector3(0.1f, 0f, -0.1f));
        Assert.True(_agent.Position.X <= 14.6f && _agent.Position.Z >= -14.6f, $"the floor's edge holds it: {_agent.Position}");

        _agent.Warp(new Vector3(5f, 0f, 7.5f));
        // The pushes add up to 7 units, from x = 5 to x = 12, and have no vertical part. The
        // height of about 1.5 must therefore come from the surface under the agent.
        for (var i = 0; i < 70; i++) _agent.Move(new Vector3(0.1f, 0f, 0f));
        Assert.InRange(_agent.Position.Y, 1.3f, 1.7f);
        Assert.InRange(_agent.Position.X, 11.5f, 12.5f);
    }

    [Fact]
    public void MaskWithoutTheLinkAreasNeverStandsOnALink()
    {
        _agent.AreaMask = NavArena.WalkableMask;
        _agent.Warp(new Vector3(0f, 0f, 3f));

        // Planning returns true even though the platform can't be reached with this mask;
        // PathStatus alone tells that the route stops short.
        Assert.True(_agent.SetDestination(NavArena.PlatformTop));
        Assert.Equal(NavPathStatus.Partial, _agent.PathStatus);
        // A zero step means the partial path is walked to its end. The cap of 600 frames allows up
        // to 35 units, so a follower that keeps moving can't hang the test.
        for (var i = 0; i < 600 && _agent.Steer(3.5f * Frame) != Vector3.Zero; i++) { }
        Assert.False(_agent.IsOnOffMeshLink);
        Assert.True(_agent.Position.Y < 0.5f);
    }

    [Fact]
    public void SteeringStopsOnTheClimbLinkAndCompletingItResumesThePath()
    {
        _agent.Warp(new Vector3(0f, 0f, 3f));
        Assert.True(_agent.SetDestination(NavArena.PlatformTop));
        Assert.Equal(NavPathStatus.Complete, _agent.PathStatus);
        // At least three corners are needed here: the agent's own place, the start of the link,
        // and something beyond it.
        Assert.True(_agent.Corners.Count >= 3, "corners are there right after planning");

        SteerUntilOnLink();

        var link = _agent.CurrentOffMeshLinkData;
        Assert.True(link.Valid);
        Assert.Equal(NavArena.EnemyClimb, link.Area);
        // Links[0] is the climb link, which other tests rely on when they switch it off by index.
        Assert.Same(_mesh.Links[0], link.Link);
        AssertNear(NavArena.ClimbStart, link.StartPosition);
        AssertNear(NavArena.ClimbEnd, link.EndPosition);
        // Even a request for a whole unit gives zero here, because crossing a link is left to the
        // caller.
        Assert.Equal(Vector3.Zero, _agent.Steer(1f));

        _agent.CompleteOffMeshLink();

        Assert.False(_agent.IsOnOffMeshLink);
        AssertNear(NavArena.ClimbEnd, _agent.Position, tolerance: 0.15f);
        Assert.True(_agent.HasPath);
        // These frames allow up to 7 units of travel, so the agent has time to arrive and then
        // stand still.
        for (var i = 0; i < 120; i++) _agent.Steer(3.5f * Frame);
        AssertNear(NavArena.PlatformTop, _agent.Position, tolerance: 0.15f);
        // On arrival one corner is left. A next corner to walk to exists only while there are two
        // or more.
        Assert.Single(_agent.Corners);
    }

    /// <summary>
    /// The distance is covered in one step or in four equal ones. Four steps add up rounding
    /// errors, and the agent must still count as standing on the link.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void SteeringThatEndsExactlyOnALinkStartStandsOnTheLink(int steps)
    {
        _agent.Warp(new Vector3(0f, 0f, 3f));
        _agent.SetDestination(NavArena.PlatformTop);
        // The start is read from the path itself, since the planned corner may lie up to 0.1 from
        // ClimbStart and the steps have to end exactly on it.
        var start = _agent.Corners[1];
        AssertNear(NavArena.ClimbStart, start, tolerance: 0.1f);
        var distance = Vector3.Distance(_agent.Position, start);

        for (var i = 0; i < steps; i++) _agent.Steer(distance / steps);

        Assert.True(_agent.IsOnOffMeshLink, $"stands at {_agent.Position}, corners {string.Join(" ", _agent.Corners)}");
        AssertNear(start, _agent.Position, tolerance: 0.02f);
        Assert.Equal(Vector3.Zero, _agent.Steer(1f));
    }

    [Fact]
    public void ClimbCompletedAtTheLinkEndMovedOntoTheBody()
    {
        // The enemy's climb: the link is switched off while crossed, the animation puts the body on the
        // platform, the nearer link end is moved onto the body, the link completes there, and the end goes back.
        _agent.Warp(new Vector3(0f, 0f, 3f));
        _agent.SetDestination(NavArena.PlatformTop);
        SteerUntilOnLink();
        var link = _agent.CurrentOffMeshLinkData.Link!;
        link.Activated = false;
        var body = new Vector3(0.6f, 2f, 9.1f);
        // Brings the agent along to where the body now is, while it still counts as being on the
        // link.
        _agent.FollowTo(body);
        link.UpdatePositions(link.Start, body);

        // Completion has to come between the two UpdatePositions calls: it lands the agent at the
        // link's current end, which is the body's place only until the ends are put back.
        _agent.CompleteOffMeshLink();
        link.UpdatePositions(NavArena.ClimbStart, NavArena.ClimbEnd);
        link.Activated = true;

        AssertNear(body, _agent.Position, tolerance: 0.1f);
        AssertNear(NavArena.ClimbEnd, link.ConnectedEnd);
        Assert.True(_agent.HasPath);
    }

    [Theory]
    [InlineData(0f, 0f, 3f, 0f, 2f, 10.5f, true)]
    [InlineData(6f, 0f, 4f, 0f, 2f, 10.5f, false)]
    [InlineData(-12f, 0f, -12f, 12f, 1.5f, 7.5f, true)]
    public void TheNextCornerAloneIsTheWholePathsSecondCornerAllTheWay(float fromX, float fromY, float fromZ,
        float toX, float toY, float toZ, bool climbLinkOn)
    {
        // Steering reads only the next corner, worked out without the rest of the path; it must be the very corner
        // the whole string-pulled path has second, at every frame of a walk, to the end and past links.
        _mesh.Links[0].Activated = climbLinkOn;
        _agent.Warp(new Vector3(fromX, fromY, fromZ));
        // Before any destination is set there is no next corner, and the call answers false.
        Assert.False(_agent.TryGetNextCorner(out _));
        Assert.True(_agent.SetDestination(new Vector3(toX, toY, toZ)));
        var compared = 0;
        for (var i = 0; i < 900; i++)
        {
            // Links are completed at once, so the comparison carries on along the path behind
            // them.
            if (_agent.IsOnOffMeshLink) _agent.CompleteOffMeshLink();
            var has = _agent.TryGetNextCorner(out var next);
            var whole = _agent.Corners;
            Assert.Equal(whole.Count >= 2, has);
            if (!has) break;
            // Compared without tolerance: both ways of working out the corner must give the same
            // floats.
            Assert.Equal(whole[1], next);
            compared++;
            // The heading is flattened, so each step is 0.05 units level and the height is left to
            // the surface.
            _agent.Move(Vector3.Normalize((next - _agent.Position).Flat()) * 3f * Frame);
        }
        // Keeps the test from passing on a loop that broke off early; 60 frames are 3 units of
        // walking.
        Assert.True(compared > 60, $"walked {compared} frames");
        AssertNear(new Vector3(toX, toY, toZ), _agent.Position, tolerance: 0.3f);
    }

    [Fact]
    public void JumpIsCarriedByHandMovingFreelyAndEndsAtTheLinkEnd()
    {
        // With the climb link off, the way up leads over the jump link.
        _mesh.Links[0].Activated = false;
        _agent.Warp(new Vector3(6f, 0f, 4f));
        Assert.True(_agent.SetDestination(NavArena.PlatformTop));

        // Driven like an enemy: pushed along the path's next corner by hand each frame.
        for (var i = 0; i < 600 && !_agent.IsOnOffMeshLink; i++)
        {
            var heading = Vector3.Normalize((_agent.Corners[1] - _agent.Position).Flat());
            _agent.Move(heading * 3f * Frame);
        }
        Assert.True(_agent.IsOnOffMeshLink);
        var data = _agent.CurrentOffMeshLinkData;
        Assert.Equal(NavArena.EnemyJump, data.Area);

        // A new destination given in the middle of a link neither ends the crossing nor gets lost:
        // the route to it is complete once the link is.
        _agent.SetDestination(new Vector3(-1f, 2f, 10f));
        for (var i = 0; i < 200 && Vector3.Distance(_agent.Position, data.EndPosition) >= 0.1f; i++)
        {
            var toEnd = data.EndPosition - _agent.Position;
            // On a link Move takes the full three-dimensional step without holding it to the
            // surface. A step is at most 3.5 × 3 / 60 = 0.175 units, and the minimum keeps the
            // last one from overshooting the end.
            _agent.Move(Vector3.Normalize(toEnd) * MathF.Min(toEnd.Length(), 3.5f * 3f * Frame));
        }
        Assert.True(_agent.Position.Y > 1.5f, "free move lifted the body off the floor");
        Assert.True(_agent.IsOnOffMeshLink, "the link is not completed for the agent");

        _agent.CompleteOffMeshLink();

        Assert.False(_agent.IsOnOffMeshLink);
        AssertNear(NavArena.JumpEnd, _agent.Position, tolerance: 0.15f);
        AssertNear(new Vector3(-1f, 2f, 10f), _agent.Destination);
        Assert.Equal(NavPathStatus.Complete, _agent.PathStatus);
    }

    [Fact]
    public void SwitchedOffLinkMakesOtherAgentsReplanAroundIt()
    {
        using var other = new NavPathFollower(_mesh) { AreaMask = NavArena.EnemyMask };
        _agent.Warp(new Vector3(0f, 0f, 3f));
        other.Warp(new Vector3(-1f, 0f, 3f));
        _agent.SetDestination(NavArena.PlatformTop);
        other.SetDestination(NavArena.PlatformTop);
        SteerUntilOnLink();

        _agent.CurrentOffMeshLinkData.Link!.Activated = false;
        // The second agent has not moved since planning; after this call its route must lead
        // through the jump start instead of the closed climb.
        other.Revalidate();

        Assert.Equal(NavPathStatus.Complete, other.PathStatus);
        Assert.Contains(other.Corners, c => Vector3.Distance(c, NavArena.JumpStart) < 0.2f);
        Assert.True(_agent.IsOnOffMeshLink, "the agent already on the link keeps crossing it");
    }

    [Fact]
    public void ResetPathAndWarpClearTheRoute()
    {
        _agent.Warp(new Vector3(0f, 0f, 3f));
        _agent.SetDestination(new Vector3(5f, 0f, 3f));
        _agent.ResetPath();

        Assert.False(_agent.HasPath);
        Assert.Empty(_agent.Corners);
        Assert.Equal(Vector3.Zero, _agent.Steer(1f));

        _agent.SetDestination(NavArena.PlatformTop);
        SteerUntilOnLink();
        // Warping away in the middle of a link must drop the link as well as the path.
        _agent.Warp(new Vector3(0f, 0f, 3f));
        Assert.False(_agent.IsOnOffMeshLink);
        Assert.False(_agent.HasPath);
    }

    [Fact]
    public void BidirectionalLinkCrossedBackwardsStartsAtItsEnd()
    {
        var top = new Vector3(-2f, 2f, 8.8f);
        var bottom = new Vector3(-2f, 0f, 7.2f);
        // Defined from bottom to top while the agent walks down, so the link has to be entered at
        // its defined end.
        _mesh.AddLink(new NavLinkDefinition(bottom, top) { Area = NavArena.EnemyStepOut });
        _agent.AreaMask = NavArena.WalkableMask | 0x400;
        _agent.Warp(new Vector3(-2f, 2f, 10.5f));
        _agent.SetDestination(new Vector3(-2f, 0f, 3f));

        SteerUntilOnLink();
        // Read before completing, while the agent is still on the link. Start and end are given in
        // the direction of crossing, so the start is the top here.
        var data = _agent.CurrentOffMeshLinkData;
        _agent.CompleteOffMeshLink();

        AssertNear(top, data.StartPosition);
        AssertNear(bottom, data.EndPosition);
        AssertNear(bottom, _agent.Position, tolerance: 0.15f);
    }

    [Fact]
    public void AgentsKeepGoingWhenManyNewLinksRebuildTheMesh()
    {
        _agent.Warp(new Vector3(-10f, 0f, -10f));
        _agent.SetDestination(new Vector3(10f, 0f, -10f));
        // The 120 links lie in a row at z = 12 to 13, well away from the agent's straight way
        // along z = -10, so its route should not change.
        for (var i = 0; i < 120; i++)
            _mesh.AddLink(new NavLinkDefinition(new Vector3(-12f + i * 0.2f, 0f, 12f), new Vector3(-12f + i * 0.2f, 0f, 13f)));

        _agent.Revalidate();
        // 60 frames at 3.5 / 60 make 3.5 units, which takes x from -10 to -6.5, the middle of the
        // range checked below.
        for (var i = 0; i < 60; i++) _agent.Steer(3.5f * Frame);

        Assert.Equal(NavPathStatus.Complete, _agent.PathStatus);
        Assert.InRange(_agent.Position.X, -6.7f, -6.3f);
        Assert.Equal(-10f, _agent.Position.Z, 0.05f);
    }

    /// <summary>
    /// Walks at 3.5 units per second for at most 600 frames, about 35 units. The assertion fails
    /// here if no link was met, before a caller reads link data that isn't there.
    /// </summary>
    private void SteerUntilOnLink()
    {
        for (var i = 0; i < 600 && !_agent.IsOnOffMeshLink; i++) _agent.Steer(3.5f * Frame);
        Assert.True(_agent.IsOnOffMeshLink, $"reached a link; stands at {_agent.Position}");
    }
}
