namespace Engine.Physics;

/// <summary>A built ragdoll bone: the components placed on its object.</summary>
public sealed record RagdollBone(string Name, Transform Transform, RigidBody Body, Collider Collider, RagdollJoint? Joint)
{
    public SceneObject SceneObject => Transform.Owner;
}
