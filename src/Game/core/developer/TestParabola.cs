using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>A thrown-object trial: previews the flight of a launch from <see cref="obj"/> and flies <see cref="moveObj"/> along it.</summary>
public sealed class TestParabola : Component
{
    public Transform? obj;
    public Transform? moveObj;
    public Transform? target;
    public float gravity;
    public float speed = 1f;
    public int maxVirtNum = 100;
    public float elevation;
    public bool isStart;
    public List<Vector3> m_List = [];
    public Vector3 dir;

    /// <summary>The launch direction: forward raised by the arc tangent of the elevation (in radians).</summary>
    public static Vector3 LaunchDirection(Transform from, float elevation) =>
        from.Forward + from.Up * MathF.Atan(MathF.Abs(elevation) * MathF.PI / 180f);

    /// <summary>The predicted points of a flight: the start and one point per sixtieth of a second, <paramref name="steps"/> times.</summary>
    public static List<Vector3> FlightPath(Vector3 position, Vector3 velocity, float gravity, float speed, int steps)
    {
        var points = new List<Vector3> { position };
        for (var i = 0; i < steps; i++)
        {
            velocity -= Vector3.UnitY * gravity / 60f;
            position += velocity * speed / 60f;
            points.Add(position);
        }
        return points;
    }

    public void StartMove()
    {
        if (obj is null || moveObj is null) return;
        dir = LaunchDirection(obj, elevation);
        moveObj.Position = obj.Position;
        isStart = true;
    }

    public void Clear()
    {
    }

    protected override void OnStep()
    {
        if (!isStart || moveObj is null) return;
        dir -= Vector3.UnitY * gravity * GameTime.Delta;
        moveObj.Translate(dir * speed * GameTime.Delta);
    }

    protected override void OnAfterRender()
    {
        if (obj is null) return;
        m_List.AddRange(FlightPath(obj.Position, LaunchDirection(obj, elevation), gravity, speed, maxVirtNum));
        TrialLines.DrawDashes(m_List);
    }
}
