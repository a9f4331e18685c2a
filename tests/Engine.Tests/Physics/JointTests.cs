/*
 * Tests joints directly on a PhysicsWorld, with no scene or frame loop in between. Each test hangs
 * a dynamic capsule from a kinematic one at the world point (0, 5, 0), steps the world and checks
 * where the free capsule has gone. Test classes are built anew for each test, so no body outlives
 * its own world.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class JointTests : IDisposable
{
    private readonly PhysicsWorld world = new();

    public void Dispose() => world.Dispose();

    private PhysicsBody Capsule(string name, Vector3 at, bool kinematic = false)
    {
        var body = world.CreateBody();
        body.Teleport(at, Quaternion.Identity);
        body.IsKinematic = kinematic;
        var shape = new ShapeFixture(world, name, 18, ShapeGeometry.Capsule(Vector3.Zero, 0.1f, 1f, 1), at);
        shape.Shape.AttachTo(body, Vector3.Zero, Quaternion.Identity);
        return body;
    }

    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += world.FixedStep) world.Step();
    }

    [Fact]
    public void A_hinge_holds_its_anchor_and_stops_at_its_limit()
    {
        // Upper bone fixed, lower bone sticking out sideways from the joint; gravity swings it down about z.
        var upper = Capsule("upper", new Vector3(0, 5.5f, 0), kinematic: true);
        var lower = Capsule("lower", new Vector3(0.5f, 5f, 0));
        // A quarter turn about z points the capsule's own +Y along world -X, so its upper end
        // lands at 0.5 - 0.5 = 0, right on the anchor.
        lower.Teleport(new Vector3(0.5f, 5f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        world.CreateJoint(lower, upper, new Vector3(0, 5, 0), Vector3.UnitZ, JointLimits.Hinge(Vector3.UnitZ, -30f, 30f));

        Run(3f);

        var tip = lower.Position + Vector3.Transform(new Vector3(0, 0.5f, 0), lower.Rotation);
        Assert.True(Vector3.Distance(tip, new Vector3(0, 5, 0)) < 0.05f, $"anchor drifted to {tip}");
        // Zero while the bone still points along +X; at the 30 degree stop X is cos 30 = 0.866.
        // The clamp keeps rounding from giving Acos a value above 1, which yields NaN.
        var swungDown = MathF.Acos(Math.Clamp(Vector3.Normalize(lower.Position - tip).X, -1f, 1f)) * 180f / MathF.PI;
        Assert.InRange(swungDown, 25f, 36f);
    }

    [Fact]
    public void Jointed_neighbours_do_not_collide_and_a_removed_joint_lets_go()
    {
        var upper = Capsule("upper", new Vector3(0, 5.5f, 0), kinematic: true);
        // Its top end is at 4.6 + 0.5 = 5.1, inside the upper capsule, which ends at 5.0; a
        // collision between them would push it down.
        var lower = Capsule("lower", new Vector3(0, 4.6f, 0));
        var joint = world.CreateJoint(lower, upper, new Vector3(0, 5, 0), Vector3.UnitY, JointLimits.Ball(Vector3.UnitY, 40f, -20f, 20f));

        Run(1f);
        Assert.InRange(lower.Position.Y, 4.4f, 4.7f);

        joint.Remove();
        Run(1f);
        Assert.True(lower.Position.Y < 0f, $"still at {lower.Position}");
    }
}
