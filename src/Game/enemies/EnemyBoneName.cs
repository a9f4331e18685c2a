namespace Grimhold;

/// <summary>The names of the hit zones, equal to the <see cref="Bone"/> value names.</summary>
public static class EnemyBoneName
{
    public static readonly string[] Names =
        ["Pelvis", "LeftHips", "LeftKnee", "RightHips", "RightKnee", "LeftArm", "LeftElbow", "RightArm", "RightElbow", "MiddleSpine", "Head"];

    public const int Count = 11;
}
