using Engine;

namespace Grimhold;

/// <summary>
/// The hit zones, mesh pieces, armour sets and hand weapons of a zombie model; the base of the live body's
/// <see cref="EnemyAttr"/> and the component of every ragdoll. Slots left empty in the data are taken from the
/// model's own zones and variants when the body is first created. <see cref="CombineMesh(IReadOnlyList{Renderer}, SceneObject)"/>
/// merges mesh pieces into one skinned mesh drawn in one call.
/// </summary>
public class BoneInfo : Component
{
    public const string CombineMeshName = "combineMesh";

    public SceneObject?[] bones = new SceneObject?[EnemyBoneName.Count];
    public SceneObject?[] specialBones = [];
    public Renderer?[] meshs = new Renderer?[EnemyBoneName.Count];
    public string[] boneNames = new string[EnemyBoneName.Count];
    public string[] specialBoneNames = [];
    // Kept through clones, so a copy of a merged body refers to its own merged object.
    public SceneObject? combineMesh;
    public List<EnemyArmor> armors = [];
    public SceneObject?[] weapons = [];

    /// <summary>The model the zones came from, when the body is built by the model kit.</summary>
    [Transient] public CharacterModel? model;

    /// <summary>Per zone, every renderer of its piece (a model zone's piece has several parts; otherwise the slot's one).</summary>
    [Transient] private Renderer[][]? _pieces;

    // Filled and emptied within one merge; merges run on the main thread only.
    private static readonly List<CombineInstance> Instances = [];
    private static readonly List<Transform?> CombinedBones = [];

    protected override void OnCreate() => FillFromModel();

    public void FillFromModel()
    {
        model ??= Owner.GetComponent<CharacterModel>();
        if (model is null) return;
        if (bones.Length != EnemyBoneName.Count) bones = new SceneObject?[EnemyBoneName.Count];
        if (meshs.Length != EnemyBoneName.Count) meshs = new Renderer?[EnemyBoneName.Count];
        _pieces = new Renderer[EnemyBoneName.Count][];
        for (var i = 0; i < EnemyBoneName.Count; i++)
        {
            if (model.Zone(EnemyBoneName.Names[i]) is not { } zone) continue;
            bones[i] ??= zone.Bone?.Owner;
            meshs[i] ??= zone.Renderers.OfType<Renderer>().FirstOrDefault();
            _pieces[i] = [.. zone.Renderers.OfType<Renderer>()];
        }
        if (armors.Count == 0)
        {
            foreach (var set in model.PartVariants) armors.Add(new EnemyArmor { armors = [.. set] });
        }
        if (weapons.Length == 0) weapons = [.. model.AttachmentVariants];
        if (boneNames.Length != EnemyBoneName.Count || boneNames.Any(string.IsNullOrEmpty)) RememberBoneNames();
    }

    /// <summary>Records the zone objects' own names (and switches their colliders on): model preparation.</summary>
    public void RememberBoneNames()
    {
        boneNames = new string[EnemyBoneName.Count];
        for (var i = 0; i < bones.Length && i < EnemyBoneName.Count; i++)
        {
            if (bones[i] is not { } bone) continue;
            boneNames[i] = bone.Name;
            if (bone.GetComponent<Engine.Physics.Collider>() is { } collider) collider.Enabled = true;
        }
        specialBoneNames = [.. specialBones.Select(b => b?.Name ?? "")];
    }

    /// <summary>Shows armour set <paramref name="armorID"/> and weapon <paramref name="weaponID"/> only; -1 hides every one.</summary>
    public void SetArmorsAndWeapons(int armorID, int weaponID)
    {
        for (var i = 0; i < armors.Count; i++)
        {
            foreach (var piece in armors[i].armors) piece?.SetActive(i == armorID);
        }
        for (var i = 0; i < weapons.Length; i++) weapons[i]?.SetActive(i == weaponID);
    }

    /// <summary>The renderers of zone <paramref name="bone"/>'s piece; empty for an empty slot.</summary>
    public IReadOnlyList<Renderer> Pieces(Bone bone)
    {
        var i = (int)bone;
        if (i < 0 || i >= EnemyBoneName.Count) return [];
        if (_pieces is null && model is null) FillFromModel();
        if (_pieces?[i] is { Length: > 0 } pieces) return pieces;
        return i < meshs.Length && meshs[i] is { } single ? [single] : [];
    }

    /// <summary>
    /// Merges <paramref name="parts"/> into one skinned mesh on a new child of <paramref name="root"/> named
    /// "combineMesh" (kept in <see cref="combineMesh"/>), drawn in one call with no shadows, and switches the parts'
    /// own renderers off. Parts keep their colours as vertex colours under one white copy of the first part's material.
    /// </summary>
    public SceneObject CombineMesh(IReadOnlyList<Renderer?> parts, SceneObject root)
    {
        var merged = Merge(parts, root);
        combineMesh = merged;
        return merged;
    }

    /// <summary>Merges every mesh renderer under <paramref name="root"/> the same way, without keeping the result.</summary>
    public void CombineMesh(SceneObject root) =>
        Merge([.. root.GetComponentsInChildren<Renderer>(includeInactive: true).Where(r => r is MeshRenderer or SkinnedMeshRenderer)], root);

    /// <summary>A copy of <paramref name="mesh"/>, every channel included.</summary>
    public static Mesh CreatMeshWithMesh(Mesh mesh) => mesh.Copy();

    private static SceneObject Merge(IReadOnlyList<Renderer?> parts, SceneObject root)
    {
        var merged = new SceneObject(CombineMeshName);
        merged.Transform.SetParent(root.Transform, keepWorldPose: false);
        var renderer = merged.AddComponent<SkinnedMeshRenderer>();
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        renderer.UpdateWhenOffscreen = true;
        renderer.RootBone = root.Transform;

        Instances.Clear();
        CombinedBones.Clear();
        Material? first = null;
        foreach (var part in parts)
        {
            if (part is null) continue;
            first ??= part.SharedMaterial;
            if (part.Transform == root.Transform) continue;
            var tint = CombinedMeshCache.PartColour(part.SharedMaterial);
            switch (part)
            {
                case MeshRenderer { Mesh: { } mesh }:
                    // A rigid part is one bone: its own transform, which already follows its bone.
                    Instances.Add(new CombineInstance(mesh, part.Transform.LocalToWorldMatrix, Tint: tint));
                    CombinedBones.Add(part.Transform);
                    break;
                case SkinnedMeshRenderer { SharedMesh: { } mesh } skinned:
                    Instances.Add(new CombineInstance(mesh, part.Transform.LocalToWorldMatrix, Tint: tint));
                    for (var b = 0; b < MeshCombiner.BoneCount(mesh); b++) CombinedBones.Add(b < skinned.Bones.Length ? skinned.Bones[b] : null);
                    break;
            }
        }
        if (Instances.Count > 0) renderer.SharedMesh = CombinedMeshCache.Get(Instances);
        renderer.Bones = [.. CombinedBones];
        if (first is not null) renderer.SharedMaterial = CombinedMeshCache.White(first);
        Instances.Clear();
        CombinedBones.Clear();
        foreach (var part in parts)
        {
            if (part is not null) part.Enabled = false;
        }
        return merged;
    }

    public Transform? BoneTransform(Bone bone) =>
        bone is >= Bone.Pelvis and <= Bone.Head && bones[(int)bone] is { } obj ? obj.Transform : null;
}
