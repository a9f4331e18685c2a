namespace Engine;

/// <summary>A hit zone of a built model: its bone (which carries the <see cref="ColliderShape"/>) and the renderers of its parts.</summary>
public sealed class ModelZone
{
    public string Name = "";
    public Transform? Bone;

    /// <summary>The drawing components of the bone's own parts (hidden when the limb is severed).</summary>
    public List<Component> Renderers = [];
}
