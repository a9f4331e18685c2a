/*
 * Steers a bare path follower, without a scene or component, by one step longer than the way to a
 * link. The constructor puts it on a freshly baked arena with all link areas allowed. The test
 * adds up the path length to the link's start, oversteps it, and expects the follower to stand on
 * that start.
 */
using System.Numerics;
using static Engine.Tests.Navigation.NavMeshQueryTests;

namespace Engine.Tests.Navigation;

/// <summary>A walker's step that reaches a link's start ends there, on the link, however long the step.</summary>
public sealed class NavLinkStopTests : IDisposable
{
    private readonly NavMesh _mesh = NavArena.Bake();
    private readonly NavPathFollower _agent;

    public NavLinkStopTests()
    {
        _agent = new NavPathFollower(_mesh) { AreaMask = NavArena.EnemyMask };
    }

    public void Dispose()
    {
        // The follower works on the mesh, so it is disposed first.
        _agent.Dispose();
        _mesh.Dispose();
    }

    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(false, 40f)]
    [InlineData(true, 40f)]
    public void One_step_past_a_climb_or_jump_start_stops_on_the_start_to_take_the_link(bool jump, float beyond)
    {
        // With the climb switched off the path to the platform goes over the jump.
        if (jump) _mesh.Links[0].Activated = false;
        _agent.Warp(jump ? new Vector3(6f, 0f, 4f) : new Vector3(0f, 0f, 3f));
        Assert.True(_agent.SetDestination(NavArena.PlatformTop));
        var corners = _agent.Corners;
        var toStart = 0f;
        var from = _agent.Position;
        var start = Vector3.Zero;
        // Starts at 1 because the first corner is where the agent stands. The link's start is
        // recognised on the ground plane within 0.3, since the path's corner need not match the
        // authored point exactly.
        for (var i = 1; i < corners.Count; i++)
        {
            toStart += Vector3.Distance(from, corners[i]);
            from = corners[i];
            if (Vector3.Distance(corners[i].Flat(), (jump ? NavArena.JumpStart : NavArena.ClimbStart).Flat()) < 0.3f)
            {
                start = corners[i];
                break;
            }
        }
        // Zero stands for not found, which works because neither link starts near the origin.
        Assert.NotEqual(Vector3.Zero, start);

        // A single call, so the stop has to happen within the step and not at the next one.
        _agent.Steer(toStart + beyond);

        Assert.True(_agent.IsOnOffMeshLink, $"stands at {_agent.Position}");
        Assert.Equal(jump ? NavArena.EnemyJump : NavArena.EnemyClimb, _agent.CurrentOffMeshLinkData.Area);
        AssertNear(start, _agent.Position, tolerance: 0.05f);
    }
}
