/*
 * Checks how a move made with BodyMove.Slide is reported to the scripts on the moving object, and
 * how those scripts push the rigid bodies in its way. Each test builds its bodies and a mover,
 * runs a frame, slides, and runs another frame before reading velocities. The distance Slide
 * returns is checked as well, since only the wall may shorten a move.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Player;

/// <summary>A moving body reports what it runs into, and the push scripts on it act on those bodies.</summary>
public sealed class ControllerHitTests : IDisposable
{
    private readonly HeadlessSession _session = new(modules: [new PhysicsModule(), new GameModule()]);

    public void Dispose() => _session.Dispose();

    private static RigidBody Body(string name, int layer, Vector3 position, bool kinematic = false)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        var body = obj.AddComponent<RigidBody>();
        // Without gravity, any speed measured later comes from a push.
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        return body;
    }

    /// <summary>
    /// The mover carries only the script under test; Slide gets the path as numbers and the mover
    /// as the one to report to.
    /// </summary>
    private static SceneObject Mover<T>() where T : Component, new()
    {
        var mover = new SceneObject("Walker");
        mover.AddComponent<T>();
        return mover;
    }

    /// <summary>
    /// Only a free body on one of the two enemy layers is pushed; a kinematic body and a scene
    /// object stay at rest.
    /// </summary>
    public static TheoryData<string, int, bool, float> Pushes => new()
    {
        // collider name, layer, kinematic, expected speed along the move
        { "E_3|Spine", PhysicsLayer.ENEMY, false, ControllerHitScript.PushFactor },
        { "E_4|Head", PhysicsLayer.ELITE_ENEMY, false, ControllerHitScript.PushFactor },
        { "E_5|Spine", PhysicsLayer.ENEMY, true, 0f },
        { "Crate", PhysicsLayer.SCENE_OBJECT, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Walking_into_a_free_enemy_body_pushes_it_at_twice_the_move_direction(string name, int layer, bool kinematic, float speed)
    {
        // The box is one unit deep, so its near face is at z = 0.9 - 0.5 = 0.4, within reach of
        // the half-unit move below.
        var body = Body(name, layer, new Vector3(0f, 1f, 0.9f), kinematic);
        var mover = Mover<ControllerHitScript>();
        _session.Frames(1);

        var offset = new Vector3(0f, 0f, 0.5f);
        var taken = BodyMove.Slide(Vector3.Zero, offset, mover);
        _session.Frames(1);

        // The reports never change where the body goes: nothing on these layers stops it.
        Assert.Equal(BodyMove.Slide(Vector3.Zero, offset), taken);
        Assert.Equal(offset, taken);
        // The move is 0.5 long yet the expected speed is the whole PushFactor, so the push follows
        // the direction of the move and not its length.
        Assert.Equal(speed, body.Velocity.Z, 2);
    }

    [Fact]
    public void A_fat_body_knocks_scene_objects_flat_along_its_move_at_twenty_and_ignores_enemies()
    {
        // Crate and enemy stand mirrored at either side, so each of the two slides below runs into
        // one of them.
        var crate = Body("Crate", PhysicsLayer.SCENE_OBJECT, new Vector3(0.9f, 1f, 0f));
        var enemy = Body("E_1|Spine", PhysicsLayer.ENEMY, new Vector3(-0.9f, 1f, 0f));
        var mover = Mover<FatZombieControllerHitScript>();
        _session.Frames(1);

        BodyMove.Slide(Vector3.Zero, new Vector3(0.5f, -0.3f, 0f), mover);
        BodyMove.Slide(Vector3.Zero, new Vector3(-0.5f, 0f, 0f), mover);
        _session.Frames(1);

        // The direction is normalized first and flattened after: (0.5, -0.3) has length 0.583, so
        // X is 0.857 and stays so once Y is dropped. The downward part of a move therefore costs
        // some push.
        var expected = Vector3.Normalize(new Vector3(0.5f, -0.3f, 0f)) with { Y = 0f };
        Assert.Equal(expected.X * FatZombieControllerHitScript.PushFactor, crate.Velocity.X, 2);
        Assert.Equal(0f, crate.Velocity.Y, 2);
        Assert.Equal(Vector3.Zero, enemy.Velocity);
    }

    [Fact]
    public void A_body_far_from_the_move_or_behind_a_wall_stop_hears_nothing_and_the_wall_still_stops_the_move()
    {
        var wall = new SceneObject("Wall") { Layer = PhysicsLayer.WALL };
        wall.Transform.Position = new Vector3(0f, 1f, 1f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 0.2f);
        // Its near face is at z = 4.5, beyond even the full two-unit move.
        var far = Body("E_9|Spine", PhysicsLayer.ENEMY, new Vector3(0f, 1f, 5f));
        var mover = Mover<ControllerHitScript>();
        _session.Frames(1);

        var taken = BodyMove.Slide(Vector3.Zero, new Vector3(0f, 0f, 2f), mover);
        _session.Frames(1);

        // The wall's near face is at z = 1 - 0.1 = 0.9; the move ends short of it because the
        // walking body has a width of its own.
        Assert.InRange(taken.Z, 0.5f, 0.65f);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }
}
