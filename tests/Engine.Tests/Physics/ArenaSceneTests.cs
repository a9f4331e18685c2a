/*
 * Loads the whole arena scene and lets it run for eight seconds, to check that crates and ragdoll
 * settle together without errors.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ArenaSceneTests : IDisposable
{
    private readonly PhysicsHarness harness = new();

    public void Dispose() => harness.Dispose();

    [Fact]
    public void The_arena_comes_to_rest_with_its_crates_asleep_and_its_dummy_lying_in_one_piece()
    {
        Assert.True(Scenes.Load("arena"));

        harness.Seconds(8f);

        Assert.Equal(0, harness.Loop.UnhandledErrors);
        var crates = SceneObject.Find("Crates")!.Transform.Children.Select(c => c.Owner.GetComponent<RigidBody>()!).ToList();
        Assert.Equal(5, crates.Count);
        Assert.All(crates, c => Assert.True(c.IsSleeping, $"{c.Owner.Name} at {c.Transform.Position} still moving at {c.Velocity}"));
        // Catches crates that sank through the floor or were thrown upwards, which sleeping alone
        // would not show.
        Assert.All(crates, c => Assert.InRange(c.Transform.Position.Y, 0.3f, 3f));
        var dummy = SceneObject.Find("RagdollDummy")!.GetComponent<RagdollDummy>()!;
        Assert.NotNull(dummy.Ragdoll);
        Assert.True(dummy.Ragdoll.MaxSpeed() < 0.3f);
        // A head at most half a unit up means the dummy lies down instead of standing.
        Assert.InRange(dummy.Ragdoll[HumanoidRagdoll.Head].Transform.Position.Y, 0f, 0.5f);
    }
}
