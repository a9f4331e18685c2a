/*
 * Checks the trigger events that PhysicsWorld.Step returns, with bare shapes and no scene objects
 * or components in between. Volume and Solid add shapes to the shared world, Step advances it and
 * appends each event to the shared log as text, and the tests compare that log with an expected
 * sequence. Poses and activation change between steps, and their effect on contacts is read from
 * the steps that follow.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class TriggerTrackingTests : IDisposable
{
    private readonly PhysicsWorld world = new();
    private readonly List<string> log = [];

    public void Dispose() => world.Dispose();

    private ShapeFixture Volume(string name, Vector3 at, int layer = 31) =>
        new(world, name, layer, ShapeGeometry.Box(Vector3.Zero, new Vector3(2f)), at, trigger: true);

    private ShapeFixture Solid(string name, Vector3 at, int layer = 12) =>
        new(world, name, layer, ShapeGeometry.Sphere(Vector3.Zero, 0.25f), at);

    /// <summary>
    /// Folds a stay into the line before it when both are the same, so a long overlap gives one
    /// Stayed line. Entered and Exited are written each time, so a doubled one would fail the
    /// comparison. The log carries over from one call to the next.
    /// </summary>
    private void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            foreach (var e in world.Step())
            {
                if (e.Phase != TriggerPhase.Stayed || log.Count == 0 || log[^1] != Describe(e)) log.Add(Describe(e));
            }
        }
    }

    /// <summary>
    /// Prints the sides in the event's own order, so the expected strings also pin which shape is
    /// A: in these tests the volume that was created first.
    /// </summary>
    private static string Describe(TriggerEvent e) => $"{e.Phase} {e.A.Owner.Name}+{e.B.Owner.Name}";

    [Fact]
    public void A_falling_body_enters_stays_in_and_leaves_a_volume()
    {
        Volume("volume", new Vector3(0, 5, 0));
        var body = world.CreateBody();
        body.Teleport(new Vector3(0, 8, 0), Quaternion.Identity);
        var ball = Solid("ball", new Vector3(0, 8, 0));
        // With a zero offset the ball sits exactly on the body, so the falling body carries it
        // from y = 8 down through the volume at y = 5.
        ball.Shape.AttachTo(body, Vector3.Zero, Quaternion.Identity);

        Step(100);

        Assert.Equal(["Entered volume+ball", "Stayed volume+ball", "Exited volume+ball"], log);
    }

    [Fact]
    public void A_moving_volume_picks_up_static_colliders_and_lets_them_go()
    {
        var volume = Volume("spawn manager", Vector3.Zero);
        Solid("point A", new Vector3(10, 0, 0));
        Step();
        Assert.Empty(log);

        // The point never moves, so the contact has to be found from the volume's side. At 9.5 the
        // centres are 0.5 apart; at 20 they are 10 apart.
        volume.Shape.SetPose(new Vector3(9.5f, 0, 0), Quaternion.Identity);
        Step(2);
        volume.Shape.SetPose(new Vector3(20, 0, 0), Quaternion.Identity);
        Step();

        Assert.Equal(["Entered spawn manager+point A", "Stayed spawn manager+point A", "Exited spawn manager+point A"], log);
    }

    [Fact]
    public void Two_volumes_meet_each_other()
    {
        Volume("plot", Vector3.Zero);
        Volume("player sensor", new Vector3(1, 0, 0), layer: 21);
        Step();
        Assert.Equal(["Entered plot+player sensor"], log);
    }

    [Fact]
    public void A_collider_switched_on_inside_a_volume_enters_and_one_switched_off_exits()
    {
        Volume("volume", Vector3.Zero);
        var point = Solid("point", Vector3.Zero);
        // The fixture activates its shape on construction, so it is taken out again before the
        // first step can see it.
        point.Shape.Deactivate();
        Step();
        Assert.Empty(log);

        point.Shape.Activate();
        Step(2);
        point.Shape.Deactivate();
        Step();
        // A further step after the exit shows that the exit is not repeated.
        Step();

        Assert.Equal(["Entered volume+point", "Stayed volume+point", "Exited volume+point"], log);
    }

    [Fact]
    public void A_volume_switched_off_ends_its_contacts()
    {
        var volume = Volume("volume", Vector3.Zero);
        Solid("point", Vector3.Zero);
        Step();
        volume.Shape.Deactivate();
        Step();
        Assert.Equal(["Entered volume+point", "Exited volume+point"], log);
    }

    [Fact]
    public void Layers_that_do_not_meet_raise_no_trigger_events()
    {
        // These are the default layers of Volume and Solid, so the two helpers' shapes overlap
        // here without being allowed to meet.
        world.Layers.SetCollides(31, 12, false);
        Volume("volume", Vector3.Zero);
        Solid("point", Vector3.Zero);
        Step(3);
        Assert.Empty(log);
    }

    [Fact]
    public void Resizing_a_collider_inside_a_volume_keeps_its_contact()
    {
        Volume("volume", Vector3.Zero);
        var point = Solid("point", Vector3.Zero);
        Step();
        // Replaces the geometry of a live shape. The pair must survive it: the next step gives a
        // stay, not an exit followed by a new enter.
        point.Shape.Configure(ShapeGeometry.Sphere(Vector3.Zero, 0.5f), false, Vector3.One);
        Step();
        Assert.Equal(["Entered volume+point", "Stayed volume+point"], log);
    }
}
