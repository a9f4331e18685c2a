/*
 * Builds humanoid ragdolls in the harness's world, lets them fall on a floor and checks that the
 * bones hold together. Rest lengths are measured right after building, before any frame runs, and
 * later poses are compared with them by AssertHeldTogether. Other tests cut a limb off and feed
 * the builder broken bone lists.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class RagdollTests : IDisposable
{
    private const int DeadBody = 18;
    private readonly PhysicsHarness harness = new();

    public void Dispose() => harness.Dispose();

    private static HumanoidBones Skeleton(Vector3 at) =>
        HumanoidRagdoll.StandingSkeleton(PhysicsHarness.Object("Zombie_RAGDOLL", at).Transform);

    /// <summary>
    /// Needs rest lengths taken from the same ragdoll, with an entry for each bone that is still
    /// active and jointed to a parent.
    /// </summary>
    private static void AssertHeldTogether(Ragdoll ragdoll, Dictionary<string, float> restLengths)
    {
        foreach (var bone in ragdoll.Bones)
        {
            var p = bone.Transform.Position;
            // Comes before the skip below, so even a severed bone must have a finite position; an
            // exploding solver shows up as NaN or infinity.
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{bone.Name} at {p}");
            if (!bone.SceneObject.ActiveInHierarchy) continue;
            Assert.True(p.Y > -0.05f, $"{bone.Name} sank through the floor to {p}");
            // The root bone has no parent, so there is no length to check.
            if (bone.Joint?.ConnectedBody is not { } parent) continue;
            var length = Vector3.Distance(p, parent.Transform.Position);
            // Joints give a little under load, so a length may stray by 15 percent: a 0.4 m bone
            // passes from 0.34 to 0.46.
            Assert.InRange(length, restLengths[bone.Name] * 0.85f, restLengths[bone.Name] * 1.15f);
        }
    }

    /// <summary>
    /// Measures from each bone's origin to its parent's, keyed by bone name; bones without a
    /// connected parent are left out.
    /// </summary>
    private static Dictionary<string, float> RestLengths(Ragdoll ragdoll) =>
        ragdoll.Bones.Where(b => b.Joint?.ConnectedBody is not null)
            .ToDictionary(b => b.Name, b => Vector3.Distance(b.Transform.Position, b.Joint!.ConnectedBody!.Transform.Position));

    [Fact]
    public void A_humanoid_ragdoll_falls_and_settles_on_the_floor_without_exploding()
    {
        PhysicsHarness.Floor();
        var ragdoll = HumanoidRagdoll.Build(Skeleton(new Vector3(0, 0.3f, 0)), 60f, DeadBody);
        var rest = RestLengths(ragdoll);
        Assert.Equal(11, ragdoll.Bones.Count);
        // One fewer than the bones, since the root has no joint.
        Assert.Equal(10, rest.Count);

        ragdoll["MiddleSpine"].Body.AddForce(new Vector3(0, 0, -1) * 3000f);
        harness.Seconds(1f);
        // Checked once during the fall and again after settling, because a joint can stretch at
        // impact and recover later.
        AssertHeldTogether(ragdoll, rest);
        harness.Seconds(4f);

        AssertHeldTogether(ragdoll, rest);
        Assert.True(ragdoll.MaxSpeed() < 0.3f, $"still moving at {ragdoll.MaxSpeed()} m/s");
        Assert.True(ragdoll["Pelvis"].Transform.Position.Y < 0.5f, "the body lies on the floor");
        Assert.All(ragdoll.Bones, b => Assert.Equal(DeadBody, b.SceneObject.Layer));
    }

    [Fact]
    public void Severing_a_knee_takes_its_body_and_joint_and_leaves_the_rest_whole()
    {
        PhysicsHarness.Floor();
        var ragdoll = HumanoidRagdoll.Build(Skeleton(new Vector3(0, 0.3f, 0)), 60f, DeadBody);
        var rest = RestLengths(ragdoll);
        harness.Seconds(0.5f);
        var knee = ragdoll["LeftKnee"];
        // Counted before the cut, so the check below shows that just one body went.
        var bodiesBefore = harness.Physics.Bodies.Count;
        Assert.True(knee.Joint!.IsConnected);

        ragdoll.Sever("LeftKnee");
        harness.Seconds(2f);

        Assert.False(knee.SceneObject.ActiveInHierarchy);
        Assert.False(knee.Joint.IsConnected);
        Assert.Null(knee.Body.Physics);
        Assert.Equal(bodiesBefore - 1, harness.Physics.Bodies.Count);
        // The ray drops 2 m onto the knee's last position. Other limbs may lie there, so a hit
        // fails the test only if it is the severed knee.
        Assert.False(harness.Physics.Raycast(knee.Transform.Position + new Vector3(0, 2, 0), -Vector3.UnitY, out var hit, 2f,
            LayerMask.Of(DeadBody)) && hit.SceneObject == knee.SceneObject);
        AssertHeldTogether(ragdoll, rest);
        Assert.True(ragdoll["RightKnee"].Joint!.IsConnected);
    }

    [Fact]
    public void Bone_lists_with_unknown_parents_or_repeats_are_refused_by_name()
    {
        var bone = PhysicsHarness.Object("bone", Vector3.Zero).Transform;
        var shape = ShapeGeometry.Sphere(Vector3.Zero, 0.1f);
        var unknownParent = new[] { new RagdollBoneDefinition("Pelvis", bone, shape, null, null, 1f), new RagdollBoneDefinition("Head", bone, shape, "Neck", null, 1f) };
        // The second entry names a parent that does exist, which leaves the repeated name as the
        // only fault.
        var repeated = new[] { new RagdollBoneDefinition("Pelvis", bone, shape, null, null, 1f), new RagdollBoneDefinition("Pelvis", bone, shape, "Pelvis", null, 1f) };

        Assert.Contains("'Neck'", Assert.Throws<ArgumentException>(() => Ragdoll.Build(unknownParent, 10f)).Message);
        Assert.Contains("'Pelvis' is listed twice", Assert.Throws<ArgumentException>(() => Ragdoll.Build(repeated, 10f)).Message);
    }
}
