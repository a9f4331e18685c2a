using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>A ray test between the scene objects "Begin" and "End" against layer 11; does nothing while either is missing.</summary>
public sealed class RayCastScript : Component
{
    public const int Mask = 2048;
    public const float Length = 100f;

    public float life;

    protected override void OnStep()
    {
        var begin = SceneObject.Find("Begin");
        var end = SceneObject.Find("End");
        if (!begin.IsAlive() || !end.IsAlive()) return;
        var from = begin!.Transform.Position;
        var direction = end!.Transform.Position - from;
        if (direction.LengthSquared() < 1e-12f) return;
        if (PhysicsWorld.Current.Raycast(from, System.Numerics.Vector3.Normalize(direction), out var hit, Length, Mask))
            Log.Debug($"{from},{hit.Point}");
    }
}
