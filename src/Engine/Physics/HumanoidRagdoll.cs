/*
 * Turns a humanoid's bone transforms into the shapes, parent links, joint limits and mass figures
 * that Ragdoll.Build takes. Build calls Definitions, which measures the bones where they stand at
 * that moment, using Box and Limb for boxes and capsules and Ball and Bend for limits. Sizes and
 * directions start from world positions and the root's axes and are then carried into each bone's
 * local space, so a bone's own axes may point any way. The class keeps no state; StandingSkeleton
 * only supplies bones to feed into Build.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The standard eleven-bone humanoid ragdoll (pelvis, hips, knees, arms, elbows, spine, head): shapes sized
/// from the distances between the bones, limits of a human body, knees and elbows as hinges.
/// </summary>
public static class HumanoidRagdoll
{
    /// <summary>
    /// Definitions also uses these names as parent links, so a bone and its children must agree on
    /// the exact string.
    /// </summary>
    public const string Pelvis = "Pelvis", LeftHips = "LeftHips", LeftKnee = "LeftKnee", RightHips = "RightHips",
        RightKnee = "RightKnee", LeftArm = "LeftArm", LeftElbow = "LeftElbow", RightArm = "RightArm",
        RightElbow = "RightElbow", MiddleSpine = "MiddleSpine", Head = "Head";

    public static Ragdoll Build(HumanoidBones bones, float totalMass = 60f, int? layer = null) =>
        Ragdoll.Build(Definitions(bones), totalMass, layer);

    /// <summary>
    /// Grows a standing, arms-out skeleton of 1.8 m under <paramref name="root"/> (facing the root's +Z), its
    /// bones named after the zones and nested as a model's are: a body to try ragdolls on without a model.
    /// </summary>
    public static HumanoidBones StandingSkeleton(Transform root)
    {
        // x and y are in the root's space whatever the parent: the left elbow's -0.5 counts from
        // the body's middle, not from the shoulder.
        Transform Bone(string name, Transform parent, float x, float y)
        {
            var obj = new SceneObject(name) { Layer = root.Owner.Layer };
            // Parenting comes before the pose: with keepWorldPose false, a later SetParent would
            // carry the bone away from the world pose set below.
            obj.Transform.SetParent(parent, keepWorldPose: false);
            obj.Transform.Position = root.TransformPoint(new Vector3(x, y, 0));
            obj.Transform.Rotation = root.Rotation;
            return obj.Transform;
        }
        var pelvis = Bone(Pelvis, root, 0, 1f);
        var spine = Bone(MiddleSpine, pelvis, 0, 1.3f);
        var leftThigh = Bone(LeftHips, pelvis, -0.1f, 0.95f);
        var rightThigh = Bone(RightHips, pelvis, 0.1f, 0.95f);
        var leftCalf = Bone(LeftKnee, leftThigh, -0.1f, 0.5f);
        var rightCalf = Bone(RightKnee, rightThigh, 0.1f, 0.5f);
        var leftUpper = Bone(LeftArm, spine, -0.2f, 1.5f);
        var rightUpper = Bone(RightArm, spine, 0.2f, 1.5f);
        var leftFore = Bone(LeftElbow, leftUpper, -0.5f, 1.5f);
        var rightFore = Bone(RightElbow, rightUpper, 0.5f, 1.5f);
        // The arguments are positional and all Transforms, so a swapped pair would still compile
        // and give a limb the wrong joint.
        return new HumanoidBones(root, pelvis, leftThigh, leftCalf, rightThigh, rightCalf, leftUpper, leftFore, rightUpper,
            rightFore, spine, Bone(Head, spine, 0, 1.65f),
            Bone("LeftFoot", leftCalf, -0.1f, 0.08f), Bone("RightFoot", rightCalf, 0.1f, 0.08f),
            Bone("LeftHand", leftFore, -0.78f, 1.5f), Bone("RightHand", rightFore, 0.78f, 1.5f));
    }

    /// <summary>
    /// Parents are listed before their children, and only the pelvis has neither parent nor limits.
    /// </summary>
    public static IReadOnlyList<RagdollBoneDefinition> Definitions(HumanoidBones b)
    {
        var right = b.Root.Right;
        var up = b.Root.Up;
        var forward = b.Root.Forward;
        // The 0.1 floors keep the boxes and the head from collapsing when joints coincide; the
        // head radius is thus at least 0.03.
        var hipWidth = MathF.Max(Vector3.Distance(b.LeftHips.Position, b.RightHips.Position), 0.1f);
        var torso = MathF.Max(Vector3.Distance(b.Pelvis.Position, b.MiddleSpine.Position), 0.1f);
        var chest = MathF.Max(Vector3.Distance(b.MiddleSpine.Position, b.Head.Position), 0.1f);
        var headRadius = chest * 0.3f;

        // With the standing skeleton under an unscaled root, hipWidth is 0.2, torso 0.3 and chest
        // 0.35, so the pelvis box is 0.34 wide, 0.27 high and 0.2 deep, and the head radius 0.105.
        // Knees bend towards -forward, elbows towards forward.
        return
        [
            new(Pelvis, b.Pelvis, Box(b.Pelvis, b.Pelvis.Position + (b.MiddleSpine.Position - b.Pelvis.Position) * 0.4f,
                right * hipWidth * 1.7f, up * torso * 0.9f, forward * hipWidth * 1.0f), null, null, 0.15f),
            new(MiddleSpine, b.MiddleSpine, Box(b.MiddleSpine, Vector3.Lerp(b.MiddleSpine.Position, b.Head.Position, 0.5f),
                right * hipWidth * 1.9f, up * chest * 0.9f, forward * hipWidth * 1.0f), Pelvis,
                Ball(b.MiddleSpine, up, 25f, 20f), 0.2f),
            new(Head, b.Head, ShapeGeometry.Sphere(b.Head.InverseTransformPoint(b.Head.Position + up * headRadius), headRadius),
                MiddleSpine, Ball(b.Head, up, 35f, 40f), 0.08f),
            Limb(LeftHips, b.LeftHips, b.LeftKnee.Position, Pelvis, 0.14f, Ball(b.LeftHips, b.LeftKnee.Position - b.LeftHips.Position, 60f, 20f), 0.1f),
            Limb(RightHips, b.RightHips, b.RightKnee.Position, Pelvis, 0.14f, Ball(b.RightHips, b.RightKnee.Position - b.RightHips.Position, 60f, 20f), 0.1f),
            Limb(LeftKnee, b.LeftKnee, End(b.LeftKnee, b.LeftFoot, b.LeftHips), LeftHips, 0.12f, Bend(b.LeftKnee, b.LeftHips, -forward, 130f), 0.06f),
            Limb(RightKnee, b.RightKnee, End(b.RightKnee, b.RightFoot, b.RightHips), RightHips, 0.12f, Bend(b.RightKnee, b.RightHips, -forward, 130f), 0.06f),
            Limb(LeftArm, b.LeftArm, b.LeftElbow.Position, MiddleSpine, 0.18f, Ball(b.LeftArm, b.LeftElbow.Position - b.LeftArm.Position, 70f, 30f), 0.04f),
            Limb(RightArm, b.RightArm, b.RightElbow.Position, MiddleSpine, 0.18f, Ball(b.RightArm, b.RightElbow.Position - b.RightArm.Position, 70f, 30f), 0.04f),
            Limb(LeftElbow, b.LeftElbow, End(b.LeftElbow, b.LeftHand, b.LeftArm), LeftArm, 0.16f, Bend(b.LeftElbow, b.LeftArm, forward, 140f), 0.03f),
            Limb(RightElbow, b.RightElbow, End(b.RightElbow, b.RightHand, b.RightArm), RightArm, 0.16f, Bend(b.RightElbow, b.RightArm, forward, 140f), 0.03f),
        ];
    }

    /// <summary>A capsule from the bone to the next joint, along the bone's nearest local axis.</summary>
    private static RagdollBoneDefinition Limb(string name, Transform bone, Vector3 end, string parent, float radiusShare, JointLimits limits, float mass)
    {
        var local = bone.InverseTransformPoint(end);
        // A joint lying on its own end still gets a capsule: 0.05 long, with a radius of at least
        // 0.02.
        var length = MathF.Max(local.Length(), 0.05f);
        var axis = DominantAxis(local);
        var radius = MathF.Max(length * radiusShare, 0.02f);
        // The centre is halfway to the end, since the bone is the local origin. A 0.45 thigh gets
        // radius 0.45 × 0.14 = 0.063.
        var shape = ShapeGeometry.Capsule(local * 0.5f, radius, length, axis);
        return new RagdollBoneDefinition(name, bone, shape, parent, limits, mass);
    }

    /// <summary>Where a limb ends: its own end bone, or as far again as its parent limb is long.</summary>
    private static Vector3 End(Transform bone, Transform? end, Transform parent) =>
        end?.Position ?? bone.Position + (bone.Position - parent.Position);

    /// <summary>
    /// Each extent is a world direction times a full side length, not a half.
    /// </summary>
    private static ShapeGeometry Box(Transform bone, Vector3 worldCenter, Vector3 worldWidth, Vector3 worldHeight, Vector3 worldDepth)
    {
        var size = Vector3.Zero;
        foreach (var extent in new[] { worldWidth, worldHeight, worldDepth })
        {
            var local = bone.InverseTransformDirection(extent);
            var axis = DominantAxis(local);
            var length = extent.Length();
            // The whole length goes to the one local axis nearest the extent, so the box lies
            // square to the bone even when the bone is tilted against the root.
            size = axis switch { 0 => size with { X = length }, 1 => size with { Y = length }, _ => size with { Z = length } };
        }
        // The floor of 0.05 also covers a side that no extent was assigned to, which is still zero
        // here.
        return ShapeGeometry.Box(bone.InverseTransformPoint(worldCenter), Vector3.Max(size, new Vector3(0.05f)));
    }

    /// <summary>
    /// The twist range is symmetric: a twist of 20 allows -20 to 20 degrees, inside a cone of
    /// half-angle swing.
    /// </summary>
    private static JointLimits Ball(Transform bone, Vector3 worldTwistAxis, float swing, float twist) =>
        JointLimits.Ball(bone.InverseTransformDirection(worldTwistAxis.SafeNormalize()), swing, -twist, twist);

    /// <summary>
    /// A hinge that bends the limb towards <paramref name="bendTowards"/>: turning the bone's direction about
    /// axis = direction × bend by a positive angle moves it that way.
    /// </summary>
    private static JointLimits Bend(Transform bone, Transform parent, Vector3 bendTowards, float maxBend)
    {
        var direction = (bone.Position - parent.Position).SafeNormalize();
        // A thigh pointing down (0,-1,0) with bend (0,0,-1) gives axis (1,0,0), about which a
        // positive turn swings the calf back. The arms point opposite ways, so their axes come out
        // opposite, +Y left and -Y right, and both forearms fold forward.
        var axis = Vector3.Cross(direction, bendTowards).SafeNormalize();
        // The cross product vanishes when the bone sits on its parent or the limb already points
        // along the bend; any unit axis then stands in for a zero one.
        if (axis == Vector3.Zero) axis = Vector3.UnitX;
        // The range leaves 5 degrees of bend the wrong way past straight.
        return JointLimits.Hinge(bone.InverseTransformDirection(axis), -5f, maxBend);
    }

    /// <summary>
    /// Gives 0, 1 or 2 for X, Y or Z, ignoring sign: (0.1, -0.45, 0) gives 1. Ties go to the
    /// earlier axis, and a zero vector gives 0.
    /// </summary>
    private static int DominantAxis(Vector3 v)
    {
        var a = Vector3.Abs(v);
        return a.X >= a.Y && a.X >= a.Z ? 0 : a.Y >= a.Z ? 1 : 2;
    }
}
