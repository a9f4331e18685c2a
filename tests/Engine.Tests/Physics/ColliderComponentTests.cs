/*
 * Tests how collider components keep their physics shapes in line with the scene: when they are
 * switched, moved, scaled, renamed or carried by a body. Objects come from PhysicsHarness, and
 * HitsAt and Meets ask the physics world what is at a point. What matters is whether a query comes
 * before or after a frame: ordinary colliders are brought up to date by the query itself, while
 * those with FollowsSteps wait for the next step unless they jump far.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ColliderComponentTests : IDisposable
{
    private readonly PhysicsHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Casts along +z from 10 units before the point to 10 units behind it. The first collider on
    /// that line answers, so x and y decide the result and z hardly matters.
    /// </summary>
    private bool HitsAt(Vector3 point, out RaycastHit hit) =>
        harness.Physics.Raycast(point - new Vector3(0, 0, 10), Vector3.UnitZ, out hit, 20f);

    [Fact]
    public void Colliders_built_at_run_time_are_hit_at_once_and_can_be_switched_off_and_on()
    {
        var parent = PhysicsHarness.Object("Level_3_Colliders", new Vector3(0, 0, 0));
        var child = PhysicsHarness.Object("BlockWall", new Vector3(2, 1, 0), layer: 11, parent: parent.Transform);
        var capsule = child.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 4f;
        // Direction 0 lays the capsule along x, so with height 4 around x = 2 it spans 0 to 4. The
        // hit at 3.8 proves this, since an upright one would end at 2.5.
        capsule.Direction = 0;

        Assert.True(HitsAt(new Vector3(3.8f, 1, 0), out var hit));
        Assert.Equal("BlockWall", hit.ColliderName);
        Assert.Equal(11, hit.Layer);
        Assert.Same(child, hit.SceneObject);
        Assert.Same(capsule, hit.Collider);

        capsule.Enabled = false;
        Assert.False(HitsAt(new Vector3(2, 1, 0), out _));
        capsule.Enabled = true;
        Assert.True(HitsAt(new Vector3(2, 1, 0), out _));
        child.SetActive(false);
        Assert.False(HitsAt(new Vector3(2, 1, 0), out _));
    }

    [Fact]
    public void A_collider_that_follows_the_steps_is_hit_where_the_last_step_carried_it_and_jumps_far_moves_at_once()
    {
        var model = PhysicsHarness.Object("E_8", Vector3.Zero);
        var head = PhysicsHarness.Box("E_8|Head", new Vector3(0, 1.7f, 0), new Vector3(0.3f), layer: 9, parent: model.Transform);
        // From here on the collider is carried by the physics steps, and a query no longer pulls
        // it to its transform.
        head.FollowsSteps = true;
        harness.Frames(1);
        Assert.True(HitsAt(new Vector3(0, 1.7f, 0), out _), "placed at once when switched on");

        model.Transform.Position = new Vector3(0.5f, 0, 0);
        Assert.True(HitsAt(new Vector3(0, 1.7f, 0), out _), "until a step runs, queries see the last step's pose");
        harness.Frames(1);
        Assert.True(HitsAt(new Vector3(0.5f, 1.7f, 0), out var hit));
        Assert.Equal("E_8|Head", hit.ColliderName);
        // The head is 0.3 wide and now spans 0.35 to 0.65, so a miss at 0.2 shows that it has left
        // its old place completely.
        Assert.False(HitsAt(new Vector3(0.2f, 1.7f, 0), out _));
        harness.Frames(30);
        Assert.True(HitsAt(new Vector3(0.5f, 1.7f, 0), out _), "it stays where it was carried");

        model.Transform.Position = new Vector3(6, 0, 0);
        Assert.True(HitsAt(new Vector3(6, 1.7f, 0), out _), "a far jump is made at once");
    }

    [Fact]
    public void A_collider_that_follows_the_steps_pushes_no_body()
    {
        var zone = PhysicsHarness.Box("E_9|Pelvis", new Vector3(0, 0.5f, 0), new Vector3(1f), layer: 9);
        zone.FollowsSteps = true;
        var crate = PhysicsHarness.Box("Crate", new Vector3(0, 0.5f, 1.2f), new Vector3(1f));
        var body = crate.Owner.AddComponent<RigidBody>();
        // There is no floor in this test, so gravity would pull the crate away.
        body.UseGravity = false;
        harness.Frames(1);

        for (var i = 1; i <= 25; i++)
        {
            // The zone sweeps from z = 0.1 to 2.5, right through the crate at 1.2, which must not
            // move.
            zone.Transform.Position = new Vector3(0, 0.5f, i * 0.1f);
            harness.Frames(1);
        }

        Assert.Equal(1.2f, crate.Transform.Position.Z, 2);
    }

    [Fact]
    public void Bone_colliders_follow_their_animated_bones_at_once_and_each_fixed_step()
    {
        var model = PhysicsHarness.Object("E_7", Vector3.Zero);
        var head = PhysicsHarness.Box("Bip01 Head", new Vector3(0, 1.7f, 0), new Vector3(0.3f), layer: 9, parent: model.Transform);
        // Renamed after the collider was made: hits must report the owner's current name, not the
        // one it was built with.
        head.Owner.Name = "E_7|Head";
        harness.Frames(1);

        model.Transform.Position = new Vector3(4, 0, 0);
        // The head sits on the model's vertical axis, so the turn spins it in place and it is
        // still found at x = 4.
        model.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        Assert.True(HitsAt(new Vector3(4, 1.7f, 0), out var hit), "a query in the same frame sees the moved bone");
        Assert.Equal("E_7|Head", hit.ColliderName);
        Assert.False(HitsAt(new Vector3(0, 1.7f, 0), out _));

        model.Transform.Position = new Vector3(-4, 0, 0);
        // With the sync off, a query leaves the shapes where they were last placed, so the move to
        // x = -4 shows only after the next frame.
        harness.Physics.SyncTransformsBeforeQueries = false;
        Assert.True(HitsAt(new Vector3(4, 1.7f, 0), out _), "without the sync, queries see the last step's pose");
        harness.Frames(1);
        Assert.True(HitsAt(new Vector3(-4, 1.7f, 0), out _));
    }

    [Fact]
    public void Scaled_objects_scale_their_colliders()
    {
        var obj = PhysicsHarness.Object("Scaled", Vector3.Zero);
        obj.Transform.LocalScale = new Vector3(4, 1, 1);
        // The scaled radius is 0.5 × 4 = 2, hence a hit at 1.9 and a miss at 2.1.
        obj.AddComponent<SphereCollider>().Radius = 0.5f;

        Assert.True(HitsAt(new Vector3(1.9f, 0, 0), out _));
        Assert.False(HitsAt(new Vector3(2.1f, 0, 0), out _));
    }

    [Fact]
    public void Colliders_on_children_ride_on_the_parent_body()
    {
        PhysicsHarness.Floor();
        var crate = PhysicsHarness.Object("Crate", new Vector3(0, 3, 0));
        // The crate has no collider of its own; both children, added afterwards, must attach to
        // this body.
        var body = crate.AddComponent<RigidBody>();
        PhysicsHarness.Box("Lid", new Vector3(0, 3.5f, 0), new Vector3(1, 0.2f, 1), parent: crate.Transform);
        PhysicsHarness.Box("Base", new Vector3(0, 3, 0), new Vector3(1, 0.8f, 1), parent: crate.Transform);

        harness.Seconds(3f);

        Assert.Equal(2, body.Physics!.Shapes.Count);
        // The base is 0.8 high and centred on the crate, so the crate rests at y = 0.4. The lid's
        // centre is 0.5 above that, and a hit on it must name the lid but return the parent's
        // body.
        Assert.InRange(crate.Transform.Position.Y, 0.35f, 0.45f);
        Assert.True(HitsAt(new Vector3(0, crate.Transform.Position.Y + 0.5f, 0), out var hit));
        Assert.Equal("Lid", hit.ColliderName);
        Assert.Same(body, hit.RigidBody);
    }

    public static TheoryData<string> GrowingVolumes => ["sphere", "box", "capsule off centre"];

    [Theory]
    [MemberData(nameof(GrowingVolumes))]
    public void A_volume_growing_frame_by_frame_is_met_at_each_size_and_keeps_its_contacts(string kind)
    {
        var pickup = PhysicsHarness.Object("Pickup", Vector3.Zero, layer: 21);
        Collider volume = kind switch
        {
            "sphere" => pickup.AddComponent<SphereCollider>(),
            "box" => pickup.AddComponent<BoxCollider>(),
            _ => pickup.AddComponent<CapsuleCollider>(),
        };
        // Every kind reaches 0.5 along +x at scale 1 (the capsule lies along x, its centre 0.25 off).
        switch (volume)
        {
            case SphereCollider sphere: sphere.Radius = 0.5f; break;
            case BoxCollider box: box.Size = new Vector3(1f); break;
            case CapsuleCollider capsule:
                capsule.Direction = 0;
                capsule.Radius = 0.25f;
                capsule.Height = 0.5f;
                // Half the height, 0.25, plus the offset of 0.25 makes the reach of 0.5.
                capsule.Center = new Vector3(0.25f, 0, 0);
                break;
        }
        volume.IsTrigger = true;
        var ears = pickup.AddComponent<TriggerRecorder>();
        // This box spans x = 1.5 to 1.7, out of reach at scales 1 and 2, where the volume ends at
        // 0.5 and 1.
        PhysicsHarness.Box("PlayerPickup", new Vector3(1.6f, 0, 0), new Vector3(0.2f), layer: 8);
        pickup.Transform.LocalScale = new Vector3(0.1f);
        harness.Frames(1);
        // Kept to compare at the end: growth has to resize the shape on this same body, because a
        // replaced body would lose its contacts.
        var carrier = volume.Shape!.JitterBody;

        foreach (var scale in new[] { 1f, 2f, 3f, 3.5f })
        {
            pickup.Transform.LocalScale = new Vector3(scale);
            var reach = 0.5f * scale;
            // Probed before a frame runs, so the query itself must see the new size. At scale 3.5
            // the reach is 1.75: the point at 1.70 is met and the one at 1.80 is not.
            Assert.True(Meets(new Vector3(reach - 0.05f, 0, 0)), $"{kind} at scale {scale} reaches {reach}");
            Assert.False(Meets(new Vector3(reach + 0.05f, 0, 0)), $"{kind} at scale {scale} ends at {reach}");
            harness.Frames(1);
        }

        // It grew over the other collider at scale 3.5 and stayed in touch: resizing is no leaving.
        Assert.Equal(["enter PlayerPickup"], ears.Calls);
        pickup.Transform.LocalScale = new Vector3(4f);
        harness.Frames(2);
        Assert.Equal(["enter PlayerPickup", "stay PlayerPickup"], ears.Calls);
        // Resized where it stands, not made again at every frame of the growth.
        Assert.Same(carrier, volume.Shape!.JitterBody);
    }

    /// <summary>
    /// The mask lets only layer 21 answer, so the player's box on layer 8 can't be mistaken for the
    /// volume. Triggers must be included because the volume is one, and the tiny radius makes this
    /// nearly a point test.
    /// </summary>
    private bool Meets(Vector3 point) =>
        harness.Physics.CheckSphere(point, 0.01f, layerMask: 1 << 21, triggers: QueryTriggers.Include);
}
