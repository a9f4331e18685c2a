/*
 * Selects which ShapeGeometry fields hold a shape's dimensions, or its mesh.
 */
namespace Engine.Physics;

public enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
    Mesh,
}
