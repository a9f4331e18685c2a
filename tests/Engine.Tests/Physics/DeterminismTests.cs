using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Recorded replays rely on the same inputs stepping to the same poses, in any run.</summary>
public sealed class DeterminismTests
{
    [Fact]
    public void Two_worlds_given_the_same_tumbling_pile_step_it_to_the_same_poses_bit_for_bit()
    {
        Assert.Equal(TumbledPile(), OnThread(TumbledPile));
    }

    [Fact]
    public void Two_runs_of_the_same_pushed_ragdoll_give_the_same_poses_bit_for_bit()
    {
        Assert.Equal(PushedRagdoll(), OnThread(PushedRagdoll));
    }

    private static string OnThread(Func<string> run)
    {
        string? result = null;
        var thread = new Thread(() => result = run());
        thread.Start();
        thread.Join();
        return result!;
    }

    /// <summary>A humanoid ragdoll pushed over and left to fall for a second, as a zombie's corpse is.</summary>
    private static string PushedRagdoll()
    {
        using var harness = new PhysicsHarness();
        PhysicsHarness.Floor();
        var skeleton = HumanoidRagdoll.StandingSkeleton(PhysicsHarness.Object("Zombie_RAGDOLL", new Vector3(0, 0.3f, 0)).Transform);
        var ragdoll = HumanoidRagdoll.Build(skeleton, 60f, 18);
        ragdoll["MiddleSpine"].Body.AddForce(new Vector3(0.3f, 0, -1) * 3000f);
        harness.Seconds(1f);
        return string.Join(" ", ragdoll.Bones.Select(b => $"{b.Transform.Position.X:R},{b.Transform.Position.Y:R},{b.Transform.Position.Z:R}"));
    }

    /// <summary>A dozen boxes dropped onto each other, pushed apart and left to tumble for two seconds.</summary>
    private static string TumbledPile()
    {
        using var world = new PhysicsWorld();
        new ShapeFixture(world, "floor", 15, ShapeGeometry.Box(Vector3.Zero, new Vector3(40, 1, 40)), new Vector3(0, -0.5f, 0));
        // Many proxies in the broad phase, as a level's hit zones make, so its tree gets reorganised as it runs.
        for (var i = 0; i < 400; i++)
            new ShapeFixture(world, "post", 15, ShapeGeometry.Box(Vector3.Zero, new Vector3(0.2f)), new Vector3(-10 + (i % 20), 0.1f + (i / 20) * 0.3f, 8));
        var boxes = new List<PhysicsBody>();
        for (var i = 0; i < 12; i++)
        {
            var at = new Vector3(0.3f * (i % 3), 0.6f + 0.55f * i, 0.2f * (i % 2));
            var body = world.CreateBody();
            body.Teleport(at, Quaternion.CreateFromYawPitchRoll(0.3f * i, 0.1f * i, 0f));
            body.Mass = 1f + 0.1f * i;
            new ShapeFixture(world, "box", 0, ShapeGeometry.Box(Vector3.Zero, new Vector3(0.5f, 0.4f, 0.6f)), at).Shape
                .AttachTo(body, Vector3.Zero, Quaternion.Identity);
            boxes.Add(body);
        }
        for (var step = 0; step < 100; step++)
        {
            if (step == 20) foreach (var box in boxes) box.AddForce(new Vector3(box.Position.X - 0.3f, 1f, box.Position.Z) * 2f, ForceKind.VelocityChange);
            world.Step();
        }
        return string.Join(" ", boxes.Select(b => $"{b.Position.X:R},{b.Position.Y:R},{b.Position.Z:R}"));
    }
}
