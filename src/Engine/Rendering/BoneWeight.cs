namespace Engine;

/// <summary>
/// Up to four bones that move one vertex of a skinned mesh, with their weights (the weights of a vertex add up
/// to 1; unused slots weigh 0). Indices point into the renderer's bone list and the mesh's bind poses.
/// </summary>
public readonly record struct BoneWeight(
    int BoneIndex0, float Weight0,
    int BoneIndex1 = 0, float Weight1 = 0f,
    int BoneIndex2 = 0, float Weight2 = 0f,
    int BoneIndex3 = 0, float Weight3 = 0f)
{
    /// <summary>A vertex carried rigidly by one bone.</summary>
    public static BoneWeight Single(int bone) => new(bone, 1f);

    /// <summary>The same weights with every used index moved up by <paramref name="offset"/> (meshes joined after others).</summary>
    public BoneWeight Offset(int offset) => this with
    {
        BoneIndex0 = Weight0 > 0f ? BoneIndex0 + offset : 0,
        BoneIndex1 = Weight1 > 0f ? BoneIndex1 + offset : 0,
        BoneIndex2 = Weight2 > 0f ? BoneIndex2 + offset : 0,
        BoneIndex3 = Weight3 > 0f ? BoneIndex3 + offset : 0,
    };

}
