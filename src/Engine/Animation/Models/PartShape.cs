/*
 * Chooses the primitive PartFactory draws for a part; unmatched values become cubes.
 */
namespace Engine;

public enum PartShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
}
