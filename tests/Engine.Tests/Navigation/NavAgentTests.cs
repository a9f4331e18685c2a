/*
 * Drives NavAgent components in a live arena scene: walking, stopping, crossing links, and
 * rebinding after a rebake. Tests that need the mesh step one frame first, because the bake and
 * the binding of agents and links happen then. After that they give destinations or call the agent
 * directly, and step frames to let it walk. Start and goal points refer to the layout in NavArena,
 * and the current mesh is static state in SceneNavigation.
 */
using System.Numerics;
using Engine;
using static Engine.Tests.Navigation.NavMeshQueryTests;

namespace Engine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    private readonly NavSceneWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SceneBakesOnStartAndBindsItsLinkComponents()
    {
        var agent = _world.Agent("Walker", new Vector3(3f, 0.7f, 3f));
        _world.Frames(1);

        Assert.NotNull(SceneNavigation.Mesh);
        Assert.Same(SceneNavigation.Mesh, agent.Mesh);
        Assert.Equal(2, SceneNavigation.Mesh!.Links.Count);
        // The link on the mesh points back to the component that made it, which lets game code go
        // from link data to the scene object.
        Assert.Same(_world.ClimbLink, _world.ClimbLink.Link!.Owner);
        Assert.True(_world.JumpLink.Link!.IsConnected);
        Assert.True(agent.IsOnNavMesh);
        // Spawned 0.7 above the floor, the agent has been set down on the surface.
        AssertNear(new Vector3(3f, 0f, 3f), agent.Transform.Position);
    }

    [Fact]
    public void DestinationGivesCornersAtOnceAndTheAgentWalksThereAtItsSpeed()
    {
        var agent = _world.Agent("Walker", new Vector3(-10f, 0f, -10f));
        agent.Speed = 4f;
        agent.UpdateRotation = false;
        var rotation = Rotations.FromEuler(0f, 30f, 0f);
        agent.Transform.Rotation = rotation;
        _world.Frames(1);

        Assert.True(agent.SetDestination(new Vector3(10f, 0f, -10f)));
        // No frame has run since SetDestination, so the path is worked out inside that call.
        Assert.Equal(2, agent.Corners.Count);
        _world.Frames(60);

        // Sixty frames at 4 units a second cover 4 units in one second, from -10 to about -6.
        Assert.InRange(agent.Transform.Position.X, -6.2f, -5.8f);
        Assert.Equal(4f, agent.Velocity.Length(), 0.01f);
        // With UpdateRotation off, the rotation set above must survive the walk.
        Assert.True(Rotations.Angle(rotation, agent.Transform.Rotation) < 0.01f);
        _world.RunUntil(() => agent.RemainingDistance < 0.01f);
        AssertNear(new Vector3(10f, 0f, -10f), agent.Transform.Position);
    }

    [Fact]
    public void UpdateRotationTurnsTheObjectAlongItsWay()
    {
        var agent = _world.Agent("Walker", new Vector3(-10f, 0f, -10f));
        _world.Frames(1);
        agent.SetDestination(new Vector3(-10f, 0f, 10f));
        // Faces the object along +X while its way leads along +Z, so it has a quarter turn to make
        // in half a second.
        agent.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        _world.Frames(30);

        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitZ) > 0.99f, $"{agent.Transform.Forward}");
    }

    [Fact]
    public void StopKeepsThePathAndResumeWalksOn()
    {
        var agent = _world.Agent("Walker", new Vector3(-10f, 0f, -10f));
        _world.Frames(1);
        agent.SetDestination(new Vector3(10f, 0f, -10f));
        agent.Stop();
        _world.Frames(20);
        var stoppedAt = agent.Transform.Position;
        agent.Resume();
        _world.Frames(20);

        // The position was copied while stopped, so it is not affected by the later walking.
        AssertNear(new Vector3(-10f, 0f, -10f), stoppedAt);
        Assert.True(agent.HasPath);
        // A third of a second at the default speed covers 1 to 1.3 units. The twenty stopped
        // frames must not be made up for, which would take it about twice as far.
        Assert.InRange(agent.Transform.Position.X, -9f, -8.7f);
    }

    [Fact]
    public void MoveKeepsTheObjectOnTheSurfaceAndGameMovesAreTakenOver()
    {
        var agent = _world.Agent("Zombie", new Vector3(0f, 0f, -6f));
        _world.Frames(1);
        // Sixty moves of 0.1 would carry it from -6 to 0, through the wall whose near face is at
        // -4.25; it has to stop short of that by about its radius.
        for (var i = 0; i < 60; i++) agent.Move(new Vector3(0f, 0f, 0.1f));
        Assert.True(agent.Transform.Position.Z < -4.6f, $"{agent.Transform.Position}");

        // The game puts the body elsewhere; the agent follows along the surface, not through the wall.
        agent.Transform.Position = new Vector3(0f, 0f, -2f);
        // A move of zero is enough to make the agent look at the changed position and pull the
        // body back to its own side.
        agent.Move(Vector3.Zero);
        Assert.True(agent.Transform.Position.Z < -4.6f, $"{agent.Transform.Position}");
        // Open floor on the same side of the wall, so here the new place is accepted as it is.
        agent.Transform.Position = new Vector3(-8f, 0f, -6f);
        _world.Frames(1);
        AssertNear(new Vector3(-8f, 0f, -6f), agent.Transform.Position);
    }

    /// <summary>
    /// Values outside 0 to 99 take the nearer limit, so -5 becomes 0 and 1234 becomes 99, without
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(42, 42)]
    [InlineData(99, 99)]
    [InlineData(1234, 99)]
    public void AvoidancePriorityIsClamped(int set, int expected)
    {
        var agent = _world.Agent("Zombie", Vector3.Zero);
        agent.AvoidancePriority = set;
        Assert.Equal(expected, agent.AvoidancePriority);
    }

    [Fact]
    public void AreaMaskBitsAreAddedAndTakenOutOneByOne()
    {
        var agent = _world.Agent("Boomer", new Vector3(0f, 0f, 3f), NavArena.WalkableMask);
        _world.Frames(1);
        // Each call takes an area index and sets the bit at that place: 9 gives 0x200, 10 gives
        // 0x400 and 12 gives 0x1000.
        foreach (var area in new[] { NavArena.EnemyClimb, NavArena.EnemyStepOut, NavArena.EnemyJump })
            agent.SetAreaEnabled(area, true);
        var withLinks = agent.AreaMask;
        var path = new NavPath();
        var reachable = agent.CalculatePath(NavArena.PlatformTop, path) && path.Status == NavPathStatus.Complete;
        // Clears the three link bits and leaves only the walkable bit.
        agent.AreaMask &= ~(0x200 | 0x400 | 0x1000);

        Assert.Equal(1 | 0x200 | 0x400 | 0x1000, withLinks);
        Assert.True(reachable);
        Assert.Equal(NavArena.WalkableMask, agent.AreaMask);
        Assert.False(agent.IsAreaEnabled(NavArena.EnemyJump));
        // A goal that cannot be reached is still accepted; the caller learns of it from the
        // Partial status.
        Assert.True(agent.SetDestination(NavArena.PlatformTop));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
    }

    [Fact]
    public void ClimbHandOverThroughTheComponent()
    {
        var agent = _world.Agent("Zombie", new Vector3(0f, 0f, 3f));
        var follower = _world.Agent("Follower", new Vector3(-1f, 0f, 2f));
        _world.Frames(1);
        agent.SetDestination(NavArena.PlatformTop);
        follower.SetDestination(NavArena.PlatformTop);
        // Both agents head for the climb, but this one starts nearer and gets there while the
        // follower is still on its way.
        _world.RunUntil(() => agent.IsOnOffMeshLink);
        var data = agent.CurrentOffMeshLinkData;
        Assert.Same(_world.ClimbLink, data.Owner);
        Assert.Equal(NavArena.EnemyClimb, data.Area);

        agent.ActivateCurrentOffMeshLink(false);
        // In these frames the agent must hold still at the link's start, while the follower plans
        // again and turns to the jump.
        _world.Frames(5);
        AssertNear(NavArena.ClimbStart, agent.Transform.Position, tolerance: 0.35f);
        Assert.False(_world.ClimbLink.Activated);
        Assert.Contains(follower.Corners, c => Vector3.Distance(c, NavArena.JumpStart) < 0.2f);

        // The animation lifts the body onto the platform; the game then completes the link.
        agent.Transform.Position = new Vector3(0f, 2f, 9f);
        // Has to come before completing, since afterwards the agent stands on no link and has no
        // current one to switch.
        agent.ActivateCurrentOffMeshLink(true);
        agent.CompleteOffMeshLink();

        Assert.True(_world.ClimbLink.Activated);
        Assert.False(agent.IsOnOffMeshLink);
        AssertNear(NavArena.ClimbEnd, agent.Transform.Position, tolerance: 0.15f);
        // The agent walks on to its old destination without being given it again.
        _world.RunUntil(() => agent.RemainingDistance < 0.01f);
        AssertNear(NavArena.PlatformTop, agent.Transform.Position, tolerance: 0.15f);
    }

    [Fact]
    public void JumpLinkSwitchedOffForTheCrossingCanBeSwitchedBackOnAfterLanding()
    {
        // Leaves the jump as the only way up for both agents.
        _world.ClimbLink.Activated = false;
        var jumper = _world.Agent("Jumper", new Vector3(6f, 0f, 4f));
        var other = _world.Agent("Other", new Vector3(7f, 0f, 3f));
        _world.Frames(1);
        jumper.SetDestination(NavArena.PlatformTop);
        _world.RunUntil(() => jumper.IsOnOffMeshLink);
        jumper.ActivateCurrentOffMeshLink(false);
        other.SetDestination(NavArena.PlatformTop);
        // Read now, because the second SetDestination below replaces the path.
        var blocked = other.PathStatus;

        jumper.Transform.Position = NavArena.JumpEnd;
        // The returned data still names the link after the agent has left it, which is how it can
        // be switched back on.
        var landed = jumper.CompleteOffMeshLink();
        landed.Link!.Activated = true;
        other.SetDestination(NavArena.PlatformTop);

        Assert.Equal(NavPathStatus.Partial, blocked);
        Assert.Same(_world.JumpLink, landed.Owner);
        Assert.Equal(NavPathStatus.Complete, other.PathStatus);
    }

    [Fact]
    public void DisabledAgentRefusesAndReenabledAgentStandsWhereItsObjectIs()
    {
        var agent = _world.Agent("Zombie", new Vector3(0f, 0f, 3f));
        _world.Frames(1);
        agent.Enabled = false;

        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 3f)));
        agent.Transform.Position = new Vector3(-6f, 0.3f, -8f);
        agent.Enabled = true;

        // No frame has run since enabling, so setting Enabled itself puts the agent on the mesh
        // where its object now stands, lowered from 0.3 to the floor.
        Assert.True(agent.IsOnNavMesh);
        Assert.False(agent.HasPath);
        AssertNear(new Vector3(-6f, 0f, -8f), agent.Transform.Position);
    }

    [Fact]
    public void RebakeMovesAgentsOntoTheNewMeshWithTheirDestinations()
    {
        var agent = _world.Agent("Zombie", new Vector3(-10f, 0f, -10f));
        _world.Frames(1);
        var first = SceneNavigation.Mesh;
        agent.SetDestination(new Vector3(10f, 0f, -10f));
        // A different radius makes this a different bake, so a new mesh must come out of it.
        _world.Baker.AgentRadius = 0.4f;
        _world.Baker.Bake();
        _world.Frames(10);

        Assert.NotSame(first, SceneNavigation.Mesh);
        Assert.True(first!.IsDisposed);
        Assert.Same(SceneNavigation.Mesh, agent.Mesh);
        // The destination was given only on the first mesh and has to be carried over to the new
        // one.
        Assert.True(agent.HasPath);
        Assert.True(agent.Transform.Position.X > -10f);
    }

    [Fact]
    public void SlowBakesAreReusedForTheSameSceneContent()
    {
        // Zero makes any bake slow enough to be kept. It must be set before the first frame, when
        // the scene bakes.
        SceneNavigation.CacheThreshold = TimeSpan.Zero;
        try
        {
            _world.Frames(1);
            var first = SceneNavigation.Mesh!;
            var firstLink = _world.ClimbLink.Link!;
            var again = _world.Baker.Bake();

            Assert.Same(first, again);
            // The mesh is shared between the two bakes but its links are not: the old ones are
            // removed and the components bind to new ones.
            Assert.True(firstLink.IsRemoved);
            Assert.NotSame(firstLink, _world.ClimbLink.Link);
            Assert.Equal(2, again!.Links.Count(l => !l.IsRemoved));
        }
        finally
        {
            // The threshold is static, so it is put back even when an assert fails.
            SceneNavigation.CacheThreshold = TimeSpan.FromMilliseconds(200);
        }
    }
}
