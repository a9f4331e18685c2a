/*
 * Carries a transform along a curve that is built in Begin, so the path leaves from wherever the
 * transform stands at that moment. Begin must run before Apply, which reads the Path set there and
 * writes each point back in the same space, local or world, that the start was read from.
 */
using System.Numerics;

namespace Engine;

/// <summary>Moves a transform from where it stands through waypoints on a Catmull-Rom curve, at constant speed.</summary>
public sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3[] _waypoints;
    private readonly bool _local;
    private readonly int _subdivisions;

    internal PathTween(Transform transform, IReadOnlyList<Vector3> waypoints, float duration, bool local, int subdivisions)
        : base(transform, duration)
    {
        // One waypoint is enough because Begin puts the start position in front, which gives the
        // curve its minimum of two points.
        if (waypoints.Count == 0) throw new ArgumentException("a path needs a waypoint", nameof(waypoints));
        _transform = transform;
        _waypoints = [.. waypoints];
        _local = local;
        _subdivisions = subdivisions;
    }

    public CatmullRomPath? Path { get; private set; }

    protected override void Begin()
    {
        var start = _local ? _transform.LocalPosition : _transform.Position;
        Path = new CatmullRomPath([start, .. _waypoints], _subdivisions);
    }

    protected override void Apply(float progress, int loop)
    {
        var point = Path!.PointAtDistanceFraction(progress);
        if (_local) _transform.LocalPosition = point;
        else _transform.Position = point;
    }
}
