/*
 * Tests bodies directly on a PhysicsWorld, without scene objects or components. Each test gets its
 * own world with a floor, adds boxes through DynamicBox and advances time with Run or single
 * steps. Forces and velocities are set first and read after a step. Tests about pushes and drag
 * switch gravity off and work in the air, so neither falling nor the floor disturbs the numbers.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly PhysicsWorld world = new();

    public BodyTests()
    {
        // Box sizes are full lengths, so a floor one unit thick centred at -0.5 has its top at y =
        // 0.
        new ShapeFixture(world, "floor", 15, ShapeGeometry.Box(Vector3.Zero, new Vector3(40, 1, 40)), new Vector3(0, -0.5f, 0));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Makes a cube 0.5 wide, which rests on the floor with its centre at y = 0.25. With the
    /// default mass of 1, an impulse equals the change of speed it causes.
    /// </summary>
    private PhysicsBody DynamicBox(Vector3 at, float mass = 1f)
    {
        var body = world.CreateBody();
        body.Teleport(at, Quaternion.Identity);
        body.Mass = mass;
        var owner = new ShapeFixture(world, "box", 0, ShapeGeometry.Box(Vector3.Zero, new Vector3(0.5f)), at);
        owner.Shape.AttachTo(body, Vector3.Zero, Quaternion.Identity);
        return body;
    }

    private void Run(float seconds)
    {
        // Advances in whole fixed steps, so a time that is no multiple of the step is rounded up
        // to the next one.
        for (var t = 0f; t < seconds; t += world.FixedStep) world.Step();
    }

    [Fact]
    public void A_dropped_box_lands_on_the_floor_and_falls_asleep()
    {
        var box = DynamicBox(new Vector3(0, 3, 0));
        Run(0.2f);
        // After 0.2 s the box has fallen only about 0.2 units, so being awake here shows that the
        // later sleep comes from landing.
        Assert.False(box.IsSleeping);

        Run(4f);

        Assert.True(box.IsSleeping);
        Assert.InRange(box.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void A_sleeping_box_wakes_when_pushed()
    {
        var box = DynamicBox(new Vector3(0, 0.25f, 0));
        Run(3f);
        Assert.True(box.IsSleeping);

        // A velocity change ignores mass: the box gets 3 units per second along z, and after one
        // step on the floor more than 1 must be left.
        box.AddForce(new Vector3(0, 0, 3), ForceKind.VelocityChange);
        world.Step();

        Assert.False(box.IsSleeping);
        Assert.True(box.Velocity.Z > 1f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]     // blast on the -x side pushes towards +x
    [InlineData(0f, 0f, -1f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0.6f, 0.8f, 0f)]
    public void Explosion_pushes_away_from_the_blast(float x, float y, float z)
    {
        world.Gravity = Vector3.Zero;
        var box = DynamicBox(new Vector3(0, 5, 0));
        // Each row has length 1 (0.6² + 0.8² = 1), so the dot product below is the cosine of the
        // angle between push and expected direction; 0.99 allows about 8 degrees.
        var away = new Vector3(x, y, z);

        box.AddExplosionForce(10f, box.Position - away * 2f, 5f, 0f, ForceKind.Impulse);
        world.Step();

        Assert.True(Vector3.Dot(Vector3.Normalize(box.Velocity), away) > 0.99f, $"velocity {box.Velocity}");
    }

    [Fact]
    public void Explosion_falls_off_with_distance_and_stops_at_the_radius()
    {
        world.Gravity = Vector3.Zero;
        var near = DynamicBox(new Vector3(-10, 5, 0));
        var far = DynamicBox(new Vector3(10, 5, 0));
        var outside = DynamicBox(new Vector3(0, 5, 10));

        // The push falls off linearly from the body's centre: 10 × (1 - 1/5) = 8 here and 10 × (1
        // - 4/5) = 2 for the far box. The third blast is 6 units away, beyond the radius of 5, and
        // gives nothing.
        near.AddExplosionForce(10f, near.Position + new Vector3(1, 0, 0), 5f, 0f, ForceKind.Impulse);
        far.AddExplosionForce(10f, far.Position + new Vector3(4, 0, 0), 5f, 0f, ForceKind.Impulse);
        outside.AddExplosionForce(10f, outside.Position + new Vector3(6, 0, 0), 5f, 0f, ForceKind.Impulse);
        world.Step();

        Assert.InRange(near.Velocity.Length(), 7.9f, 8.1f);
        Assert.InRange(far.Velocity.Length(), 1.9f, 2.1f);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void A_blast_exactly_at_the_centre_gives_no_push_and_no_NaN()
    {
        world.Gravity = Vector3.Zero;
        var box = DynamicBox(new Vector3(0, 5, 0));

        // At distance zero there is no direction to push in, and normalizing a zero vector would
        // give NaN.
        box.AddExplosionForce(400f, box.Position, 5f, 0f, ForceKind.Impulse);
        Run(0.1f);

        Assert.Equal(Vector3.Zero, box.Velocity);
        Assert.True(float.IsFinite(box.Position.X) && float.IsFinite(box.Position.Y));

        box.AddExplosionForce(400f, box.Position, 5f, 1f, ForceKind.Impulse);
        world.Step();
        Assert.True(box.Velocity.Y > 0f, "the upward modifier still lifts");
    }

    [Fact]
    public void An_impulse_at_a_point_off_centre_spins_the_body()
    {
        world.Gravity = Vector3.Zero;
        var box = DynamicBox(new Vector3(0, 5, 0));

        // The torque is (0.25, 0, 0) × (0, 1, 0) = (0, 0, 0.25). A cube of mass 1 and width 0.5
        // has inertia 0.25 / 6 ≈ 0.042, so it spins at about 6 radians per second around +z.
        box.AddForceAtPosition(new Vector3(0, 1, 0), box.Position + new Vector3(0.25f, 0, 0), ForceKind.Impulse);
        world.Step();

        Assert.True(box.Velocity.Y > 0.9f);
        Assert.True(box.AngularVelocity.Z > 1f, $"angular {box.AngularVelocity}");
    }

    [Fact]
    public void Gravity_can_be_changed_and_switched_off_per_body()
    {
        var falling = DynamicBox(new Vector3(-5, 20, 0));
        var floating = DynamicBox(new Vector3(5, 20, 0));
        floating.UseGravity = false;
        world.Gravity = new Vector3(0, -30, 0);

        Run(0.5f);

        // 30 × 0.5 s gives a speed of 15 downwards; the range leaves room for a step more or less.
        Assert.InRange(falling.Velocity.Y, -15.5f, -14f);
        Assert.Equal(20f, floating.Position.Y, 3);
    }

    [Fact]
    public void Drag_slows_a_moving_body()
    {
        world.Gravity = Vector3.Zero;
        var free = DynamicBox(new Vector3(-5, 5, 0));
        var dragged = DynamicBox(new Vector3(5, 5, 0));
        dragged.Drag = 1f;
        free.Velocity = dragged.Velocity = new Vector3(0, 0, 10);

        Run(1f);

        // The free box is the control: it keeps nearly all its speed, so the other one's loss
        // comes from Drag.
        Assert.InRange(free.Velocity.Z, 9.5f, 10.01f);
        // Velocity falls by 1 / (1 + drag × dt) each 0.02 s step: (1 / 1.02)^50 ≈ 0.37.
        Assert.InRange(dragged.Velocity.Z, 3.4f, 4.0f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_target_and_pushes_what_is_in_the_way()
    {
        world.Gravity = Vector3.Zero;
        var pusher = DynamicBox(new Vector3(0, 5, 0));
        pusher.IsKinematic = true;
        var pushed = DynamicBox(new Vector3(0, 5, 0.6f));

        for (var i = 1; i <= 25; i++)
        {
            // Targets advance 0.04 per step, so 25 steps end at z = 1.
            pusher.MoveTo(new Vector3(0, 5, i * 0.04f), Quaternion.Identity);
            world.Step();
        }

        Assert.Equal(1f, pusher.Position.Z, 2);
        // The pusher's front ends at 1.25, which puts the centre of the pushed box near 1.5; the
        // limit of 1.4 leaves room for slight overlap.
        Assert.True(pushed.Position.Z > 1.4f, $"pushed to {pushed.Position}");
        Assert.False(pusher.IsSleeping);
    }
}
