using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The geometry of one collider in its object's local space. Capsule height is the full height, caps
/// included; direction is the capsule axis (0 x, 1 y, 2 z).
/// </summary>
public readonly record struct ShapeGeometry(
    ShapeKind Kind,
    Vector3 Center,
    Vector3 Size,
    float Radius,
    float Height,
    int Direction,
    CollisionMesh? Mesh = null)
{
    public static ShapeGeometry Box(Vector3 center, Vector3 size) => new(ShapeKind.Box, center, size, 0f, 0f, 1);
    public static ShapeGeometry Sphere(Vector3 center, float radius) => new(ShapeKind.Sphere, center, Vector3.Zero, radius, 0f, 1);
    public static ShapeGeometry Capsule(Vector3 center, float radius, float height, int direction) =>
        new(ShapeKind.Capsule, center, Vector3.Zero, radius, height, direction);
    public static ShapeGeometry FromMesh(CollisionMesh mesh) => new(ShapeKind.Mesh, Vector3.Zero, Vector3.Zero, 0f, 0f, 1, mesh);
}
