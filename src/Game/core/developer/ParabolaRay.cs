using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// An aim-arc trial: markers along a parabola in the facing direction, cast from marker to marker; the first
/// hit ends the line, with its end (and the sphere) on the ground plane under the hit.
/// </summary>
public sealed class ParabolaRay : Component
{
    public float a;
    public float k;
    public float b;
    public LineRenderer? line;
    public int density;
    public float space = 5f;
    public SceneObject? sphere;
    public List<SceneObject> points = [];
    public Vector3 prevPoint;

    protected override void OnStart()
    {
        if (sphere is not null)
        {
            for (var i = 0; i < density; i++) points.Add(SceneObject.Clone(sphere));
        }
        if (line is not null) line.PositionCount = System.Math.Max(density, 0) + 1;
        prevPoint = Transform.Position;
    }

    protected override void OnStep()
    {
        var forward = Transform.Forward;
        var flat = forward with { Y = 0f };
        k = b = flat.Length() > 1e-6f ? forward.Y / flat.Length() : 0f;
        if (density < 1) return;
        for (var i = 0; i < density && i < points.Count; i++)
        {
            var q = PointAt(i * space);
            points[i].Transform.Position = q;
            if (CastTo(q)) break;
        }
    }

    /// <summary>The arc's point <paramref name="z"/> metres out along the flat facing direction.</summary>
    public Vector3 PointAt(float z)
    {
        var own = Transform.Position;
        var flat = Transform.Forward with { Y = 0f };
        var along = flat.Length() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var point = own + along * z;
        return point with { Y = a * z * z + b * z + own.Y };
    }

    private bool CastTo(Vector3 q)
    {
        var segment = q - prevPoint;
        var distance = segment.Length();
        if (distance > 1e-6f && PhysicsWorld.Current.Raycast(prevPoint, segment / distance, out var hit, distance))
        {
            SetLine(hit.Point);
            prevPoint = Transform.Position;
            return true;
        }
        prevPoint = q;
        return false;
    }

    private void SetLine(Vector3 end)
    {
        var own = Transform.Position;
        var reach = new Vector2(end.X - own.X, end.Z - own.Z).Length();
        var ground = new Vector3(end.X, 0f, end.Z);
        if (line is not null)
        {
            for (var i = 0; i < density; i++) line.SetPosition(i, PointAt(reach / density * i));
            line.SetPosition(density, ground);
        }
        if (sphere is not null) sphere.Transform.Position = ground;
    }
}
