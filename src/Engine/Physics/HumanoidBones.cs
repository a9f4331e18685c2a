namespace Engine.Physics;

/// <summary>
/// The eleven hit-zone bones of a humanoid, plus optional limb ends that give the lower legs and forearms
/// their length. <see cref="Root"/> is the model root, whose +Z is the character's forward.
/// </summary>
public sealed record HumanoidBones(
    Transform Root,
    Transform Pelvis,
    Transform LeftHips,
    Transform LeftKnee,
    Transform RightHips,
    Transform RightKnee,
    Transform LeftArm,
    Transform LeftElbow,
    Transform RightArm,
    Transform RightElbow,
    Transform MiddleSpine,
    Transform Head,
    Transform? LeftFoot = null,
    Transform? RightFoot = null,
    Transform? LeftHand = null,
    Transform? RightHand = null);
