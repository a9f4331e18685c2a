/*
 * Selects the collider SceneColliderInfo adds and the ColliderInfo fields it reads.
 */
namespace Grimhold;

public enum ColliderType
{
    BOX = 0,
    CAPSULE = 1,
}
