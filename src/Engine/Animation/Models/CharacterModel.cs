namespace Engine;

/// <summary>
/// What the model kit built, on the model's root: bones and nodes by role or name (also the animator's bone
/// map), hit zones with their bones and renderers, alternative part sets and attachments, and, on ragdolls, the joints.
/// References stay valid when bone objects are renamed (hit colliders carry the enemy's name while it lives).
/// </summary>
public sealed class CharacterModel : Component, IBoneMap
{
    /// <summary>The recipe's resource path.</summary>
    public string Recipe = "";

    public ModelKind Kind;
    public float Scale = 1f;

    /// <summary>Bone roles ("Head", "RHand") and node names ("gun_fire") to their objects.</summary>
    public Dictionary<string, Transform> Bones = [];

    public List<ModelZone> Zones = [];

    /// <summary>Alternative part sets (at most one shown); each is the list of its objects.</summary>
    public List<List<SceneObject>> PartVariants = [];

    /// <summary>Alternative attachments (at most one shown).</summary>
    public List<SceneObject> AttachmentVariants = [];

    /// <summary>Ragdoll bodies and joints (ragdolls and limbs only).</summary>
    public List<RagdollJoint> Joints = [];

    /// <summary>The severable limbs the recipe defines ("head", "arm", "leg").</summary>
    public List<string> Limbs = [];

    float IBoneMap.PositionScale => Scale;

    public Transform? FindBone(string role) => Bones.TryGetValue(role, out var bone) && bone.Owner.IsAlive() ? bone : null;

    public ModelZone? Zone(string name) => Zones.Find(z => z.Name == name);

    /// <summary>Shows part set <paramref name="parts"/> and attachment <paramref name="attachment"/> only; -1 hides all of a kind.</summary>
    public void ShowVariants(int parts, int attachment)
    {
        for (var i = 0; i < PartVariants.Count; i++)
        {
            foreach (var part in PartVariants[i]) part.SetActive(i == parts);
        }
        for (var i = 0; i < AttachmentVariants.Count; i++) AttachmentVariants[i].SetActive(i == attachment);
    }

    /// <summary>
    /// The hit-zone bones (and the feet and hands that end the limbs) for the physics module's humanoid
    /// ragdoll; null when the model lacks a zone.
    /// </summary>
    public Engine.Physics.HumanoidBones? HumanoidBones()
    {
        Transform? Zone(string name) => this.Zone(name)?.Bone;
        if (Zone("Pelvis") is not { } pelvis || Zone("LeftHips") is not { } leftHips || Zone("LeftKnee") is not { } leftKnee ||
            Zone("RightHips") is not { } rightHips || Zone("RightKnee") is not { } rightKnee || Zone("LeftArm") is not { } leftArm ||
            Zone("LeftElbow") is not { } leftElbow || Zone("RightArm") is not { } rightArm || Zone("RightElbow") is not { } rightElbow ||
            Zone("MiddleSpine") is not { } spine || Zone("Head") is not { } head)
        {
            return null;
        }
        return new Engine.Physics.HumanoidBones(Transform, pelvis, leftHips, leftKnee, rightHips, rightKnee, leftArm, leftElbow, rightArm,
            rightElbow, spine, head, FindBone("LFoot"), FindBone("RFoot"), FindBone("LHand"), FindBone("RHand"));
    }

    /// <summary>
    /// Gives <paramref name="target"/> (the ragdoll of the same recipe) this model's pose: every bone role
    /// both have takes this one's local position and rotation (with <paramref name="zonesOnly"/>, the hit
    /// zones' bones only).
    /// </summary>
    public void CopyPoseTo(CharacterModel target, bool zonesOnly = false)
    {
        if (zonesOnly)
        {
            foreach (var zone in Zones)
            {
                if (zone.Bone is { } from && target.Zone(zone.Name)?.Bone is { } to) to.SetLocalPositionAndRotation(from.LocalPosition, from.LocalRotation);
            }
            return;
        }
        foreach (var (role, from) in Bones)
        {
            if (target.Bones.TryGetValue(role, out var to) && from.Owner.IsAlive() && to.Owner.IsAlive())
            {
                to.SetLocalPositionAndRotation(from.LocalPosition, from.LocalRotation);
            }
        }
    }
}
