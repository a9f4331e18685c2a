using Engine;

namespace Grimhold;

/// <summary>Its body, walking into an enemy's free rigid body ("E_..."), pushes it along at twice the move direction.</summary>
public sealed class ControllerHitScript : Component, IControllerHitHandler
{
    public const float PushFactor = 2f;

    public void OnControllerColliderHit(ControllerHit hit)
    {
        if (!hit.collider.Owner.Name.StartsWith("E_", StringComparison.Ordinal)) return;
        if (hit.collider.AttachedBody is { IsKinematic: false } body) body.Velocity = hit.moveDirection * PushFactor;
    }
}
