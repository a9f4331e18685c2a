using Engine;

namespace Grimhold;

/// <summary>
/// The hit zones, mesh pieces, armour sets and hand weapons of a zombie model; the base of the live body's
/// <see cref="EnemyAttr"/> and the component of every ragdoll. Slots left empty in the data are taken from the
/// model's own zones and variants when the body is first created.
/// </summary>
public class BoneInfo : Component
{
    public SceneObject?[] bones = new SceneObject?[EnemyBoneName.Count];
    public SceneObject?[] specialBones = [];
    public Renderer?[] meshs = new Renderer?[EnemyBoneName.Count];
    public string[] boneNames = new string[EnemyBoneName.Count];
    public string[] specialBoneNames = [];
    [Transient] public SceneObject? combineMesh;
    public List<EnemyArmor> armors = [];
    public SceneObject?[] weapons = [];

    /// <summary>The model the zones came from, when the body is built by the model kit.</summary>
    [Transient] public CharacterModel? model;

    protected override void OnCreate() => FillFromModel();

    public void FillFromModel()
    {
        model ??= Owner.GetComponent<CharacterModel>();
        if (model is null) return;
        if (bones.Length != EnemyBoneName.Count) bones = new SceneObject?[EnemyBoneName.Count];
        if (meshs.Length != EnemyBoneName.Count) meshs = new Renderer?[EnemyBoneName.Count];
        for (var i = 0; i < EnemyBoneName.Count; i++)
        {
            if (model.Zone(EnemyBoneName.Names[i]) is not { } zone) continue;
            bones[i] ??= zone.Bone?.Owner;
            meshs[i] ??= zone.Renderers.OfType<Renderer>().FirstOrDefault();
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

    public Transform? BoneTransform(Bone bone) =>
        bone is >= Bone.Pelvis and <= Bone.Head && bones[(int)bone] is { } obj ? obj.Transform : null;
}
