/*
 * Runs in two modes, chosen by the sign of _crossing. Below zero the agent does the moving: OnStep
 * turns the body along its velocity and sends it to the next waypoint on arrival. When the agent
 * stands on a link, OnStep stores the link's data, and later steps go to Cross, which places the
 * body itself until progress reaches 1, then completes the link and returns to walking.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Demonstration walker (test arena, showcases): walks its agent round a loop of waypoints and carries the body
/// over off-mesh links by hand (a climb goes up then forward, a jump arcs), as game actors do.
/// </summary>
public sealed class WaypointWalker : Component
{
    private const float CrossSeconds = 0.9f;

    public List<Transform> Waypoints = [];

    [Transient] private NavAgent? _agent;
    [Transient] private int _next;
    /// <summary>
    /// Fraction of the link crossed, counted up from 0; -1 means walking.
    /// </summary>
    [Transient] private float _crossing = -1f;
    /// <summary>
    /// Copied on entry, so both ends stay put for the whole crossing.
    /// </summary>
    [Transient] private OffMeshLinkData _link;

    protected override void OnStart()
    {
        _agent = GetComponent<NavAgent>();
        if (_agent is null || Waypoints.Count == 0)
        {
            Log.Warning($"WaypointWalker on '{Owner.Name}' needs a NavAgent and waypoints.");
            Enabled = false;
            return;
        }
        _agent.UpdateRotation = false;
        _agent.SetDestination(Waypoints[_next].Position);
    }

    protected override void OnStep()
    {
        if (_agent is null) return;
        if (_crossing >= 0f)
        {
            Cross();
            return;
        }
        if (_agent.IsOnOffMeshLink)
        {
            _link = _agent.CurrentOffMeshLinkData;
            _crossing = 0f;
            return;
        }
        var velocity = _agent.Velocity.Flat();
        if (velocity.LengthSquared() > 0.01f) Transform.Rotation = Rotations.LookRotation(velocity);
        // Having no path falls through too and moves on to the next waypoint.
        if (_agent.HasPath && _agent.RemainingDistance > 0.4f) return;
        _next = (_next + 1) % Waypoints.Count;
        _agent.SetDestination(Waypoints[_next].Position);
    }

    private void Cross()
    {
        _crossing += GameTime.Delta / CrossSeconds;
        var t = Mathx.Clamp01(_crossing);
        var start = _link.StartPosition;
        var end = _link.EndPosition;
        var climb = end.Y > start.Y + 0.5f && _link.Area == 9;
        Vector3 position;
        if (climb)
        {
            // Up the wall first, then over the edge.
            position = t < 0.7f
                ? new Vector3(start.X, Mathx.Lerp(start.Y, end.Y, t / 0.7f), start.Z)
                : Vector3.Lerp(new Vector3(start.X, end.Y, start.Z), end, (t - 0.7f) / 0.3f);
        }
        else
        {
            // The sine is 0 at both ends, so the arc peaks 1.2 above the straight line at t = 0.5.
            position = Vector3.Lerp(start, end, t) + Vectors.Up * (MathF.Sin(t * MathF.PI) * 1.2f);
        }
        Transform.Position = position;
        var heading = (end - start).Flat();
        // A vertical link has no flat heading, so the rotation is kept.
        if (heading.LengthSquared() > 1e-4f) Transform.Rotation = Rotations.LookRotation(heading);
        if (t < 1f) return;
        _crossing = -1f;
        _agent!.CompleteOffMeshLink();
    }
}
