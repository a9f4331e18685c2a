namespace Engine.Physics;

public enum JointKind
{
    /// <summary>Swings inside a cone around the twist axis and twists within limits: hips, shoulders, spine, head.</summary>
    Ball,
    /// <summary>Bends about one axis within limits: knees and elbows.</summary>
    Hinge,
}
