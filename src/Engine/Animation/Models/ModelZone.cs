namespace Engine;

/// <summary>A hit zone of a built model: its bone (which carries the <see cref="ColliderShape"/>) and the renderers of its parts.</summary>
public sealed class ModelZone
{
    public string Name = "";
    public Transform? Bone;

    /// <summary>
    /// The drawing components of the zone's piece (hidden when the limb is severed): the parts on its bone, then
    /// those on the bones below it up to the next zone's bone.
    /// </summary>
    public List<Component> Renderers = [];
}
