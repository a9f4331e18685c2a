/*
 * Checks trigger messages as scene components receive them, with colliders built by PhysicsHarness
 * and a TriggerRecorder on one or both owners writing down what it hears. A test arranges objects,
 * runs frames on the harness, changes something and compares the recorded calls in order. The
 * recorder folds a run of equal stays into one line, so the number of frames spent inside a volume
 * does not show in the expected lists.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class TriggerComponentTests : IDisposable
{
    private readonly PhysicsHarness harness = new();

    public void Dispose() => harness.Dispose();

    [Fact]
    public void Both_objects_hear_a_volume_that_follows_a_moving_player()
    {
        var player = PhysicsHarness.Object("Player", new Vector3(-10, 0, 0), layer: 8);
        var volume = PhysicsHarness.Box("SpawnVolume", Vector3.Zero, new Vector3(4), layer: 12, trigger: true, parent: player.Transform);
        var volumeEars = volume.Owner.AddComponent<TriggerRecorder>();
        var point = PhysicsHarness.Box("Point1", Vector3.Zero, new Vector3(0.5f), layer: 12);
        var pointEars = point.Owner.AddComponent<TriggerRecorder>();

        harness.Frames(2);
        // The volume is a child of the player and is never moved itself, so its contact with
        // Point1 at the origin must come from the parent's motion: apart at x = -10, overlapping
        // at -1, apart again at 10.
        player.Transform.Position = new Vector3(-1, 0, 0);
        harness.Frames(3);
        player.Transform.Position = new Vector3(10, 0, 0);
        harness.Frames(2);

        Assert.Equal(["enter Point1", "stay Point1", "exit Point1"], volumeEars.Calls);
        Assert.Equal(["enter SpawnVolume", "stay SpawnVolume", "exit SpawnVolume"], pointEars.Calls);
    }

    [Fact]
    public void Trigger_meets_trigger()
    {
        var plot = PhysicsHarness.Box("PlotTrigger", Vector3.Zero, new Vector3(3), layer: 29, trigger: true);
        var ears = plot.Owner.AddComponent<TriggerRecorder>();
        PhysicsHarness.Box("PickupSphere", new Vector3(1, 0, 0), new Vector3(1), layer: 21, trigger: true);

        harness.Frames(1);

        // A first contact reports only the enter; a stay would need a second frame.
        Assert.Equal(["enter PickupSphere"], ears.Calls);
    }

    [Fact]
    public void A_collider_switched_on_inside_a_volume_enters_and_an_object_switched_off_leaves()
    {
        var crate = PhysicsHarness.Box("AmmoCrate", Vector3.Zero, new Vector3(3), layer: 20, trigger: true);
        var ears = crate.Owner.AddComponent<TriggerRecorder>();
        var body = PhysicsHarness.Box("PlayerBody", Vector3.Zero, new Vector3(0.5f, 1.8f, 0.5f), layer: 8);
        var bodyEars = body.Owner.AddComponent<TriggerRecorder>();
        // Switched off before the first frame, so the overlap already present at the start must
        // leave no call behind.
        body.Enabled = false;
        harness.Frames(2);
        Assert.Empty(ears.Calls);

        body.Enabled = true;
        harness.Frames(2);
        body.Owner.SetActive(false);
        harness.Frames(2);

        Assert.Equal(["enter PlayerBody", "stay PlayerBody", "exit PlayerBody"], ears.Calls);
        // The switched-off side hears nothing more: its components are off with it.
        Assert.Equal(["enter AmmoCrate", "stay AmmoCrate"], bodyEars.Calls);
    }

    [Fact]
    public void A_switched_off_volume_stops_reporting()
    {
        var box = PhysicsHarness.Box("TeachTrigger", Vector3.Zero, new Vector3(3), layer: 31, trigger: true);
        var ears = PhysicsHarness.Box("Player", Vector3.Zero, new Vector3(1), layer: 8).Owner.AddComponent<TriggerRecorder>();
        harness.Frames(1);

        // Only the collider is disabled and its object stays active. The listener sits on the
        // other object, so it still gets the exit, and just once over the three frames.
        box.Enabled = false;
        harness.Frames(3);

        Assert.Equal(["enter TeachTrigger", "exit TeachTrigger"], ears.Calls);
    }

    [Fact]
    public void A_pickup_body_falling_through_a_sensor_is_reported_while_it_flies()
    {
        PhysicsHarness.Floor();
        var sensor = PhysicsHarness.Box("PickupSphere", new Vector3(0, 1, 0), new Vector3(2, 0.5f, 2), layer: 21, trigger: true);
        var ears = sensor.Owner.AddComponent<TriggerRecorder>();
        var drop = PhysicsHarness.Object("Gold", new Vector3(0, 4, 0), layer: 20);
        drop.AddComponent<RigidBody>();
        drop.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
        // The drop has two colliders: the solid box lands on the floor, while the trigger sphere
        // must not hold it up.
        var pickupVolume = drop.AddComponent<SphereCollider>();
        pickupVolume.Radius = 0.3f;
        pickupVolume.IsTrigger = true;
        var dropEars = drop.AddComponent<TriggerRecorder>();

        harness.Seconds(2f);

        // Contains is used because both of the drop's colliders pass through the sensor; the test
        // asks that the meeting is heard, not how often.
        Assert.Contains("enter Gold", ears.Calls);
        Assert.Contains("enter PickupSphere", dropEars.Calls);
        // A 0.3 box resting on a surface at y = 0 has its centre at 0.15. Standing on the 0.3
        // radius sphere instead would leave it at 0.3, outside the range.
        Assert.InRange(drop.Transform.Position.Y, 0.1f, 0.2f);
    }
}
