using System.Numerics;

namespace Engine;

/// <summary>
/// A model recipe (".model.json"): a rig, primitive parts on its bones and extra nodes, alternative armour
/// sets and hand weapons, attachments, collider shapes per hit zone, ragdoll joints and severable limbs.
/// "Base" names a recipe this one extends: objects merge key by key, anything else is replaced. Sizes and
/// positions are in metres at <see cref="Scale"/> 1.
/// </summary>
internal sealed record ModelData
{
    public string? Base { get; init; }

    /// <summary>A recipe only meant to be extended.</summary>
    public bool Abstract { get; init; }

    public string Name { get; init; } = "";
    public RigDefinition? Rig { get; init; }
    public float Scale { get; init; } = 1f;

    /// <summary>Named colours parts refer to ("skin", "shirt").</summary>
    public Dictionary<string, Color> Palette { get; init; } = [];

    /// <summary>Per bone or node: multiplies the sizes and offsets of its parts and its collider.</summary>
    public Dictionary<string, Vector3> PartScale { get; init; } = [];

    /// <summary>Per bone role: multiplies its rest offset from its parent (longer arms, wider shoulders).</summary>
    public Dictionary<string, Vector3> BoneScale { get; init; } = [];

    /// <summary>Per bone or node, parts by name.</summary>
    public Dictionary<string, Dictionary<string, PartData>> Parts { get; init; } = [];

    /// <summary>Extra objects by name: muzzles, mounts, anchors.</summary>
    public Dictionary<string, NodeData> Nodes { get; init; } = [];

    /// <summary>Alternative sets of parts (at most one is shown: outfits, armour); each holds parts per bone.</summary>
    public Dictionary<string, Dictionary<string, PartData>>[] PartVariants { get; init; } = [];

    /// <summary>Alternative attachments (at most one is shown: what a hand holds).</summary>
    public AttachmentData[] AttachmentVariants { get; init; } = [];

    /// <summary>Always present: a gun in the hand, a backpack.</summary>
    public AttachmentData[] Attachments { get; init; } = [];

    /// <summary>Collider shapes by hit-zone name.</summary>
    public Dictionary<string, ZoneData> Zones { get; init; } = [];

    /// <summary>Ragdoll joints by hit-zone name.</summary>
    public Dictionary<string, RagdollJointData> Ragdoll { get; init; } = [];

    /// <summary>Severable limbs by name ("head", "arm", "leg").</summary>
    public Dictionary<string, LimbData> Limbs { get; init; } = [];

    public AnimatorController? Controller { get; init; }

    /// <summary>This file builds the ragdoll of another recipe.</summary>
    public string? RagdollOf { get; init; }

    /// <summary>This file builds one limb (<see cref="Limb"/>) of another recipe.</summary>
    public string? LimbOf { get; init; }

    public string? Limb { get; init; }
}

internal sealed record PartData
{
    public PartShape Shape { get; init; } = PartShape.Box;
    public Vector3 Size { get; init; } = new(0.1f);
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    /// <summary>A palette name or "#rrggbb".</summary>
    public string Color { get; init; } = "#808080";

    /// <summary>Multiplies the colour (below 1 darker). A derived recipe removes a part by setting it to null.</summary>
    public float Tint { get; init; } = 1f;
}

internal sealed record NodeData
{
    /// <summary>A bone role or node name; empty for the model's root.</summary>
    public string Parent { get; init; } = "";

    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public bool Active { get; init; } = true;
    public AnimatorController? Controller { get; init; }
    public bool UnscaledTime { get; init; }
}

internal sealed record AttachmentData
{
    public string Name { get; init; } = "";
    public string Parent { get; init; } = "";

    /// <summary>Another recipe built and placed here (a gun).</summary>
    public string? Model { get; init; }

    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Dictionary<string, PartData> Parts { get; init; } = [];
}

internal sealed record ZoneData
{
    public string Bone { get; init; } = "";
    public ColliderKind Kind { get; init; } = ColliderKind.Box;
    public Vector3 Center { get; init; }
    public Vector3 Size { get; init; } = new(0.2f);
    public float Radius { get; init; } = 0.1f;
    public float Height { get; init; } = 0.4f;
    public ColliderAxis Direction { get; init; } = ColliderAxis.Y;
}

internal sealed record RagdollJointData
{
    /// <summary>The zone this one hangs from; empty for the root body (the pelvis).</summary>
    public string Parent { get; init; } = "";

    /// <summary>Share of the body's mass.</summary>
    public float Mass { get; init; } = 0.1f;

    /// <summary>Bend limits in degrees around the joint's axis, and the twist and swing allowed.</summary>
    public Vector2 Bend { get; init; } = new(-30f, 30f);

    public float Swing { get; init; } = 30f;
    public float Twist { get; init; } = 20f;
    public ColliderAxis Axis { get; init; } = ColliderAxis.X;
}

internal sealed record LimbData
{
    /// <summary>The bone roles the limb takes, top first.</summary>
    public string[] Bones { get; init; } = [];

    /// <summary>The hit zone whose collider shape the limb takes.</summary>
    public string Zone { get; init; } = "";
}
