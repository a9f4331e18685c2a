using System.Numerics;
using Engine.Physics;
using Jitter2.Collision.Shapes;
using MassInertiaUpdateMode = Jitter2.Dynamics.MassInertiaUpdateMode;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Tests.Physics;

/// <summary>
/// A collider on a body whose size changes (a pick-up scaled up by a tween) is rebuilt at every change, the first
/// time by the camera's wall probe syncing poses. The rebuild costs what the library's own shape calls cost and
/// leaves the body with the mass and inertia it would have been built with.
/// </summary>
public sealed class ColliderRebuildTests : IDisposable
{
    private readonly PhysicsHarness harness = new();

    public void Dispose() => harness.Dispose();

    private static BoxCollider Crate(string name, Vector3 at, float scale)
    {
        var crate = PhysicsHarness.Object(name, at, layer: 19);
        var body = crate.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Mass = 3f;
        crate.Transform.LocalScale = new Vector3(scale);
        var box = crate.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 0.25f, 1f);
        box.Center = new Vector3(0f, 0.1f, 0f);
        return box;
    }

    private static JitterBody JitterOf(Collider collider) => collider.GetComponent<RigidBody>()!.Physics!.Jitter;

    private static string MassOf(JitterBody body) =>
        $"{body.Mass:R} {body.InverseInertia.M11:R} {body.InverseInertia.M22:R} {body.InverseInertia.M33:R} {body.InverseInertia.M12:R}";

    private void ProbeWalls() => Assert.False(harness.Physics.SphereCast(new Vector3(0, 50, 0), 0.2f, Vector3.UnitY, out _, 5f));

    [Fact]
    public void A_body_collider_resized_at_every_frame_has_the_mass_and_inertia_of_one_built_at_that_size()
    {
        var growing = Crate("Growing", new Vector3(0, 2, 0), 0.2f);
        harness.Frames(1);
        foreach (var scale in new[] { 0.35f, 0.6f, 0.85f, 1f })
        {
            growing.Transform.LocalScale = new Vector3(scale);
            ProbeWalls();
            harness.Frames(1);
            var built = Crate($"Built{scale}", new Vector3(5, 2, 0), scale);
            harness.Frames(1);
            Assert.Equal(MassOf(JitterOf(built)), MassOf(JitterOf(growing)));
        }

        // A collider turned into a trigger leaves the body: its mass is worked out again without the shape.
        growing.IsTrigger = true;
        var bare = PhysicsHarness.Object("Bare", new Vector3(-5, 2, 0), layer: 19).AddComponent<RigidBody>();
        bare.Mass = 3f;
        harness.Frames(1);
        Assert.Equal(MassOf(bare.Physics!.Jitter), MassOf(JitterOf(growing)));
    }

    [Fact]
    public void A_wall_probe_that_rebuilds_a_resized_body_collider_allocates_only_the_librarys_shape_calls()
    {
        var growing = Crate("Growing", new Vector3(0, 2, 0), 0.2f);
        var body = JitterOf(growing);
        harness.Frames(1);
        var scale = 0.2f;
        long ProbeAfterResize()
        {
            scale += 0.001f;
            growing.Transform.LocalScale = new Vector3(scale);
            var before = GC.GetAllocatedBytesForCurrentThread();
            ProbeWalls();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The same rebuild made by hand: a new placed box, the old one off, the new one on, the mass worked out once.
        var spare = new List<RigidBodyShape> { new TransformedShape(new BoxShape(new JVector(0.1f)), new JVector(0, 0.02f, 0), JMatrix.Identity) };
        body.AddShapes(spare, MassInertiaUpdateMode.Preserve);
        long LibraryRebuild()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            body.RemoveShape(spare[0], MassInertiaUpdateMode.Preserve);
            spare[0] = new TransformedShape(new BoxShape(new JVector(0.1f)), new JVector(0, 0.02f, 0), JMatrix.Identity);
            body.AddShapes(spare, MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(3f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        for (var i = 0; i < 50; i++)
        {
            ProbeAfterResize();
            LibraryRebuild();
        }
        var probe = ProbeAfterResize();
        var library = LibraryRebuild();
        Assert.True(probe > 0, "the probe rebuilt nothing");
        Assert.Equal(library, probe);
    }
}
