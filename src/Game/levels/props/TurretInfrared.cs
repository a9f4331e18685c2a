/*
 * Every frame a ray is cast along the facing and its two ends are written to the LineRenderer
 * found at start; without one, nothing is drawn.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>The turret's aiming beam: a thin line along its facing to the first thing it meets, else 200 m.</summary>
public sealed class TurretInfrared : Component
{
    public const float BeamWidth = 0.04f;
    public const float OpenRange = 200f;

    public ILevelEnemy? Target;
    public float Range = OpenRange;
    [Transient] public LineRenderer? lRenderer;
    [Transient] public RaycastHit raycast;

    protected override void OnStart() => lRenderer = GetComponent<LineRenderer>();

    protected override void OnStep()
    {
        if (lRenderer is null) return;
        lRenderer.StartWidth = BeamWidth;
        lRenderer.EndWidth = BeamWidth;
        var from = Transform.Position;
        Vector3 end;
        // The ray has no length limit, so OpenRange applies only to a miss: a wall 350 m away gets
        // a 350 m beam, open sky a 200 m one.
        if (PhysicsWorld.Current.Raycast(from, Transform.Forward, out raycast, float.PositiveInfinity, LayerMask.Everything, QueryTriggers.Ignore))
        {
            end = raycast.Point;
        }
        else
        {
            Range = OpenRange;
            end = from + Transform.Forward * OpenRange;
        }
        // Both points are world positions, start first.
        lRenderer.SetPosition(0, from);
        lRenderer.SetPosition(1, end);
    }
}
