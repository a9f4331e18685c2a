namespace Engine;

/// <summary>A bone of an aim chain and how much of the remaining turn it takes per pass (0..1).</summary>
public sealed class AimIKBone
{
    public Transform? Bone;
    public float Weight = 1f;
}
