using System.Numerics;

namespace Engine;

/// <summary>A rig file (".rig.json"): the bones of a skeleton with their roles, names and rest pose.</summary>
internal sealed record RigData
{
    public RigBoneData[] Bones { get; init; } = [];
}

internal sealed record RigBoneData
{
    /// <summary>The name clips and recipes use for this bone on every rig ("LThigh").</summary>
    public string Role { get; init; } = "";

    /// <summary>The object name in the hierarchy ("Bip01 L Thigh").</summary>
    public string Name { get; init; } = "";

    /// <summary>Role of the parent bone; empty for the top bone, which hangs under the model's root object.</summary>
    public string Parent { get; init; } = "";

    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
}
