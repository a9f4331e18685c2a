/*
 * Checks that AimIK turns a weighted spine, chest and arm chain until a muzzle on the hand points
 * at a target. Each test builds a rig with Body, sets the target and weight, then runs frames
 * through the kit's headless session, since the solve happens only as frames run. Results are read
 * back from the muzzle's remaining angular error or from the bones' local rotations.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public sealed class AimIKTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so no session or scene object carries
    /// over between cases.
    /// </summary>
    private readonly AnimationKit _kit = new();

    public void Dispose() => _kit.Dispose();

    private static Transform Child(Transform parent, string name, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }

    /// <summary>
    /// Bones get only position offsets, so each local rotation starts at identity, which the tests
    /// use as the rest pose. Summing the offsets puts the resting muzzle at (0.22, 1.48, 0.95).
    /// </summary>
    private (AimIK Ik, Transform Muzzle, Transform[] Chain) Body(float spine = 0.3f, float chest = 0.5f, float arm = 1f)
    {
        var root = new SceneObject("Body");
        var spineBone = Child(root.Transform, "Spine", new Vector3(0, 1f, 0));
        var chestBone = Child(spineBone, "Chest", new Vector3(0, 0.3f, 0));
        var armBone = Child(chestBone, "UpperArm", new Vector3(0.2f, 0.2f, 0));
        var hand = Child(armBone, "Hand", new Vector3(0, -0.1f, 0.45f));
        // The muzzle sits off the arm's line, so aiming it is more than turning the arm's forward.
        var muzzle = Child(hand, "Muzzle", new Vector3(0.02f, 0.08f, 0.5f));
        var ik = root.AddComponent<AimIK>();
        ik.Bones =
        [
            new AimIKBone { Bone = spineBone, Weight = spine },
            new AimIKBone { Bone = chestBone, Weight = chest },
            new AimIKBone { Bone = armBone, Weight = arm },
        ];
        ik.AimTransform = muzzle;
        return (ik, muzzle, [spineBone, chestBone, armBone]);
    }

    /// <summary>
    /// The last target lies behind the resting muzzle (z -0.5 against 0.95), so the chain has to
    /// turn it past a right angle.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f, 10f)]
    [InlineData(6f, 1.2f, 4f)]
    [InlineData(-5f, 3f, 6f)]
    [InlineData(-3f, 0.2f, 2f)]
    [InlineData(2f, 2.5f, -0.5f)]
    public void At_full_weight_the_muzzle_points_at_the_target(float x, float y, float z)
    {
        var (ik, muzzle, _) = Body();
        var target = new Vector3(x, y, z);
        ik.TargetPosition = target;
        ik.PositionWeight = 1f;
        _kit.Session.Frames(1);
        Assert.True(AimIKSolver.ErrorDegrees(muzzle, Vectors.Forward, target) < 1f, $"error {ik.LastError}°");
    }

    [Fact]
    public void A_target_transform_wins_over_the_position_and_an_arm_only_chain_also_converges()
    {
        var (ik, muzzle, _) = Body(spine: 0f, chest: 0f, arm: 1f);
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(4f, 1.8f, 5f);
        ik.Target = target.Transform;
        // A decoy far off to the other side: aiming at it instead of the transform would fail the
        // one-degree check.
        ik.TargetPosition = new Vector3(-100f, 0, 0);
        ik.PositionWeight = 1f;
        _kit.Session.Frames(1);
        Assert.True(AimIKSolver.ErrorDegrees(muzzle, Vectors.Forward, target.Transform.Position) < 1f);
    }

    [Fact]
    public void At_weight_zero_the_pose_stays_and_both_callbacks_still_run_every_frame()
    {
        var (ik, _, chain) = Body();
        ik.TargetPosition = new Vector3(5f, 5f, 1f);
        var calls = new List<string>();
        ik.PreSolve += () => calls.Add("pre");
        ik.PostSolve += () => calls.Add("post");
        _kit.Session.Frames(3);
        Assert.Equal(["pre", "post", "pre", "post", "pre", "post"], calls);
        Assert.All(chain, b => Assert.Equal(Quaternion.Identity, b.LocalRotation));
    }

    [Fact]
    public void A_partial_weight_turns_part_way_and_the_turn_does_not_pile_up_over_frames()
    {
        var (ik, muzzle, chain) = Body();
        var target = new Vector3(6f, 1.2f, 4f);
        ik.TargetPosition = target;
        // Must be measured before the first weighted frame, while the chain is still at rest.
        var before = AimIKSolver.ErrorDegrees(muzzle, Vectors.Forward, target);
        ik.PositionWeight = 0.5f;
        _kit.Session.Frames(1);
        var half = AimIKSolver.ErrorDegrees(muzzle, Vectors.Forward, target);
        var armTurn = Rotations.Angle(Quaternion.Identity, chain[2].LocalRotation);
        _kit.Session.Frames(10);
        // Half weight should leave roughly half the error: a start of 60° must end between 18° and
        // 42°.
        Assert.InRange(half, before * 0.3f, before * 0.7f);
        // If each frame began from the last solved pose, ten more frames would keep closing the
        // error and turn the arm further.
        Assert.Equal(armTurn, Rotations.Angle(Quaternion.Identity, chain[2].LocalRotation), 0.01f);

        ik.PositionWeight = 0f;
        _kit.Session.Frames(1);
        Assert.All(chain, b => Assert.True(Rotations.Angle(Quaternion.Identity, b.LocalRotation) < 1e-3f));
    }
}
