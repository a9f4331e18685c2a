/*
 * Builds one shape in the given world and makes it live within the constructor: geometry and
 * trigger flag first, then pose, then activation, so a test starts with a ready shape and drives
 * it through Shape.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Free-standing shapes with a settable name and layer, for world-level tests.</summary>
internal sealed class ShapeFixture : IShapeOwner
{
    public ShapeFixture(PhysicsWorld world, string name, int layer, ShapeGeometry geometry, Vector3 position,
        Quaternion? rotation = null, bool trigger = false)
    {
        Name = name;
        Layer = layer;
        Shape = world.CreateShape(this);
        Shape.Configure(geometry, trigger, Vector3.One);
        Shape.SetPose(position, rotation ?? Quaternion.Identity);
        Shape.Activate();
    }

    public string Name { get; set; }
    public int Layer { get; set; }
    public PhysicsShape Shape { get; }
}
