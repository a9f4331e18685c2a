namespace Grimhold;

/// <summary>The hit zones of a body; a hit collider is named after its enemy, "|" and one of these.</summary>
public enum Bone
{
    None = -1,
    Pelvis = 0,
    LeftHips = 1,
    LeftKnee = 2,
    RightHips = 3,
    RightKnee = 4,
    LeftArm = 5,
    LeftElbow = 6,
    RightArm = 7,
    RightElbow = 8,
    MiddleSpine = 9,
    Head = 10,
}
