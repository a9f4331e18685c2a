/*
 * Holds a skeleton whose bones are looked up by role. FromData checks the file's bones in one
 * pass, building each path from its parent's, and throws ContentException at the first broken
 * rule. The constructor then indexes the finished list.
 */
namespace Engine;

/// <summary>
/// A skeleton: bones in parent-first order, found by role. Clips name roles, so one clip plays on every rig
/// that has those roles (the player's "Bip002" rig, the enemies' "Bip01" and "Bip001" rigs).
/// </summary>
public sealed class RigDefinition : IAsset
{
    /// <summary>
    /// Ordinal keys make roles case-sensitive; ToDictionary throws on a repeated role, which
    /// FromData has already refused with a clearer message.
    /// </summary>
    private readonly Dictionary<string, RigBone> _byRole;

    internal RigDefinition(string name, IReadOnlyList<RigBone> bones)
    {
        Name = name;
        Bones = bones;
        _byRole = bones.ToDictionary(b => b.Role, StringComparer.Ordinal);
    }

    public string Name { get; }
    public IReadOnlyList<RigBone> Bones { get; }

    public RigBone? Find(string role) => _byRole.GetValueOrDefault(role);

    public bool Has(string role) => _byRole.ContainsKey(role);

    internal static RigDefinition FromData(RigData data, string name, string file)
    {
        var bones = new List<RigBone>();
        var byRole = new Dictionary<string, RigBone>(StringComparer.Ordinal);
        for (var i = 0; i < data.Bones.Length; i++)
        {
            var bone = data.Bones[i];
            var path = $"Bones[{i}]";
            if (bone.Role.Length == 0) throw new ContentException(file, path, "Role", "a bone needs a role");
            // Paths join names with '/', so a name containing one would read as two levels.
            if (bone.Name.Length == 0 || bone.Name.Contains('/')) throw new ContentException(file, path, "Name", "a bone needs a name without '/'");
            if (byRole.ContainsKey(bone.Role)) throw new ContentException(file, path, "Role", $"role '{bone.Role}' is used twice");
            string bonePath;
            string? parent = null;
            if (bone.Parent.Length == 0)
            {
                // With the parent check below, this leaves exactly one root, and it comes first.
                if (bones.Count > 0) throw new ContentException(file, path, "Parent", "only the first bone may have no parent");
                bonePath = bone.Name;
            }
            else
            {
                // Only earlier bones are in byRole, so an unknown role, a later bone or the bone
                // itself is refused, and no cycle can form.
                if (!byRole.TryGetValue(bone.Parent, out var parentBone))
                {
                    throw new ContentException(file, path, "Parent", $"'{bone.Parent}' is not a role listed before this bone");
                }
                parent = parentBone.Role;
                // The parent's path is already complete: "Hips" under a root at "Bip01" gives
                // "Bip01/Hips".
                bonePath = $"{parentBone.Path}/{bone.Name}";
            }
            var rigBone = new RigBone(bone.Role, bone.Name, parent, bone.Position, bone.Rotation, bonePath);
            bones.Add(rigBone);
            byRole.Add(bone.Role, rigBone);
        }
        if (bones.Count == 0) throw new ContentException(file, "/", "Bones", "a rig needs at least one bone");
        return new RigDefinition(name, bones);
    }
}
