using Engine;

namespace Grimhold;

/// <summary>Its body, walking into a scene object's rigid body (layer 13), knocks it flat along the move at 20.</summary>
public sealed class FatZombieControllerHitScript : Component, IControllerHitHandler
{
    public const float PushFactor = 20f;

    public void OnControllerColliderHit(ControllerHit hit)
    {
        if (hit.collider.Owner.Layer != PhysicsLayer.SCENE_OBJECT || hit.collider.AttachedBody is not { } body) return;
        var direction = hit.moveDirection;
        direction.Y = 0f;
        body.Velocity = direction * PushFactor;
    }
}
