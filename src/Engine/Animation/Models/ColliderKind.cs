/*
 * Picks the collider shape that ZoneData asks for and ColliderShape carries.
 */
namespace Engine;

public enum ColliderKind
{
    Box,
    Sphere,
    Capsule,
}
