/*
 * Selects which standard mesh to build; member names also form resource paths such as Meshes/Cube.
 */
namespace Engine;

public enum PrimitiveType
{
    Cube,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
    Quad,
}
