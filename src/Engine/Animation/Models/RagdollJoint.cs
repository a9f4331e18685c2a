using System.Numerics;

namespace Engine;

/// <summary>A ragdoll body on a hit zone's bone and the joint to its parent zone, as data for the physics module.</summary>
public sealed class RagdollJoint
{
    public string Zone = "";

    /// <summary>Empty for the root body.</summary>
    public string Parent = "";

    public Transform? Bone;

    /// <summary>Share of the body's mass.</summary>
    public float Mass;

    /// <summary>Bend range in degrees about <see cref="Axis"/>.</summary>
    public Vector2 Bend;

    public float Swing;
    public float Twist;
    public ColliderAxis Axis;
}
