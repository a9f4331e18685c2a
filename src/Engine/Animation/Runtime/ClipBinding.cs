namespace Engine;

/// <summary>Where one clip's tracks land on one animator: target indices, -1 for a track that found nothing.</summary>
internal sealed class ClipBinding(int[] transformTargets, int[] floatTargets)
{
    public readonly int[] TransformTargets = transformTargets;
    public readonly int[] FloatTargets = floatTargets;
}
