/*
 * Checks how the RigidBody component keeps a scene object's transform and its simulated body in
 * step, in both directions. Most tests drop or move a crate, run frames through the harness and
 * compare poses or velocities with simple motion sums. The harness field is replaced in the
 * interpolation test, which needs shorter frames than the default.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class RigidBodyComponentTests : IDisposable
{
    private PhysicsHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The crate is a half metre cube, so at rest on the floor its centre is at y = 0.25.
    /// </summary>
    private static RigidBody Crate(Vector3 at)
    {
        var crate = PhysicsHarness.Object("Crate", at, layer: 19);
        var body = crate.AddComponent<RigidBody>();
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        return body;
    }

    [Fact]
    public void A_dropped_crate_writes_its_fall_to_the_transform_and_sleeps_on_the_floor()
    {
        PhysicsHarness.Floor();
        var body = Crate(new Vector3(0, 3, 0));

        harness.Seconds(0.5f);
        // Half a second of free fall covers about 1.2 m, so the crate should be near 1.8 and still
        // in the air.
        Assert.InRange(body.Transform.Position.Y, 1.5f, 2.2f);
        Assert.False(body.IsSleeping);

        harness.Seconds(4f);
        Assert.True(body.IsSleeping);
        Assert.InRange(body.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void Drawing_between_steps_shows_interpolated_poses()
    {
        // The first harness must go before the second is made: disposing it resets the shared
        // world, which would otherwise take the new one away.
        harness.Dispose();
        harness = new PhysicsHarness(frameSeconds: 0.01f);
        var body = Crate(new Vector3(0, 10, 0));
        // Without gravity the crate drifts at a steady 1 m/s, so equal frame times must give equal
        // distances.
        body.UseGravity = false;
        body.Velocity = new Vector3(0, 0, 1);

        // Drawing trails the simulation by up to one step, so the first step only starts the motion.
        harness.Frames(2);
        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            harness.Frames(1);
            seen.Add(body.Transform.Position.Z);
        }

        // Two frames per step: every drawn position is new, half a step (0.01 m) apart, never jumping 0.02 m.
        var steps = seen.Zip(seen.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps, d => Assert.InRange(d, 0.007f, 0.013f));
    }

    [Fact]
    public void Time_scale_zero_stops_the_simulation()
    {
        var body = Crate(new Vector3(0, 10, 0));
        harness.Frames(5);
        var before = body.Transform.Position;
        var velocity = body.Velocity;

        // The scale is static and outlives this test's harness, so it is set back to 1 below,
        // which also shows that the crate resumes its fall.
        GameTime.Scale = 0f;
        harness.Frames(20);

        Assert.Equal(before, body.Transform.Position);
        Assert.Equal(velocity, body.Velocity);
        GameTime.Scale = 1f;
        harness.Frames(5);
        Assert.True(body.Transform.Position.Y < before.Y);
    }

    [Fact]
    public void Moving_the_transform_of_a_dynamic_body_puts_the_body_there()
    {
        var body = Crate(new Vector3(0, 10, 0));
        harness.Frames(3);

        body.Transform.Position = new Vector3(5, 2, 0);
        harness.Frames(1);

        Assert.InRange(body.Position.X, 4.99f, 5.01f);
        // The lower bound leaves room for the crate to start falling in the frame that moves it.
        Assert.InRange(body.Position.Y, 1.9f, 2.01f);
    }

    [Fact]
    public void Global_gravity_changes_hold_for_later_bodies()
    {
        // Set before the crate exists, so a later body must pick it up: 30 m/s² for one second
        // gives about -30 m/s.
        harness.Physics.Gravity = new Vector3(0, -30, 0);
        var body = Crate(new Vector3(0, 50, 0));
        harness.Seconds(1f);
        Assert.InRange(body.Velocity.Y, -31f, -29f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_ignores_forces()
    {
        var body = Crate(new Vector3(0, 5, 0));
        body.IsKinematic = true;
        body.AddForce(new Vector3(0, 100, 0), ForceKind.Impulse);

        body.Transform.Position = new Vector3(1, 5, 0);
        harness.Frames(1);

        Assert.InRange(body.Position.X, 0.99f, 1.01f);
        // The height is unchanged, so neither the upward impulse nor gravity acted; only the
        // transform moved the body.
        Assert.Equal(5f, body.Position.Y, 3);
        Assert.False(body.IsSleeping);
    }

    [Fact]
    public void An_impulse_given_at_the_limb_lifts_it_without_the_spin_of_one_given_at_the_world_origin()
    {
        harness.Physics.Gravity = Vector3.Zero;
        var atLimb = Crate(new Vector3(6, 3, 2));
        var atOrigin = Crate(new Vector3(-6, 3, 2));

        // Applied at the body's own position, the impulse has no lever arm and adds no spin.
        atLimb.AddForceAtPosition(new Vector3(0, 1, 0), atLimb.Position, ForceKind.Impulse);
        // The world origin is sqrt(36 + 4), about 6.3 m, to the side of this crate, so the same
        // upward impulse has a long lever arm.
        atOrigin.AddForceAtPosition(new Vector3(0, 1, 0), Vector3.Zero, ForceKind.Impulse);
        harness.Frames(1);

        Assert.True(atLimb.Velocity.Y > 0.5f);
        Assert.True(atLimb.AngularVelocity.Length() < 1e-3f);
        Assert.True(atOrigin.AngularVelocity.Length() > 1f, "pushing at a far point spins the limb wildly");
    }
}
