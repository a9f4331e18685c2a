using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Scatters the object and six of its descendants outwards in seven evenly spread directions, one unit per second.</summary>
public sealed class BodyExplodeScript : Component
{
    public const int PartCount = 7;

    [Transient] private List<Transform> _parts = [];
    [Transient] private Vector3[] _directions = [];

    public IReadOnlyList<Vector3> Directions => _directions;

    protected override void OnStart()
    {
        _parts = [];
        Collect(Transform);
        foreach (var part in _parts) Log.Debug(part.Name);
        _directions = new Vector3[PartCount];
        for (var i = 0; i < PartCount; i++)
        {
            Transform.RotateAround(Transform.Position, Vectors.Up, 360f / PartCount);
            _directions[i] = Transform.Forward;
        }
    }

    protected override void OnStep()
    {
        // With fewer parts than directions, the parts there are still fly.
        var count = System.Math.Min(PartCount, _parts.Count);
        for (var i = 0; i < count; i++) _parts[i].Position += _directions[i] * GameTime.Delta;
    }

    private void Collect(Transform t)
    {
        _parts.Add(t);
        foreach (var child in t.Children) Collect(child);
    }
}
