using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Builds the library's shapes for a collider, placed in the frame of the body that carries them.</summary>
internal static class JitterShapeFactory
{
    private const float MinExtent = 1e-4f;

    /// <param name="offsetPosition">Position of the collider's object in the body frame.</param>
    /// <param name="offsetRotation">Rotation of the collider's object in the body frame.</param>
    public static List<RigidBodyShape> Build(ShapeGeometry geometry, Vector3 scale, Vector3 offsetPosition, Quaternion offsetRotation)
    {
        var absScale = Vector3.Abs(scale);
        var center = offsetPosition + Vector3.Transform(geometry.Center * scale, offsetRotation);
        switch (geometry.Kind)
        {
            case ShapeKind.Box:
            {
                var size = Vector3.Max(geometry.Size * absScale, new Vector3(MinExtent));
                return [Place(new BoxShape(size.ToJ()), center, offsetRotation)];
            }
            case ShapeKind.Sphere:
            {
                var radius = MathF.Max(geometry.Radius * MaxComponent(absScale), MinExtent);
                return [Place(new SphereShape(radius), center, Quaternion.Identity)];
            }
            case ShapeKind.Capsule:
                return [BuildCapsule(geometry, absScale, center, offsetRotation)];
            case ShapeKind.Mesh:
                return BuildMesh(geometry.Mesh, scale, offsetPosition, offsetRotation);
            default:
                throw new ArgumentOutOfRangeException(nameof(geometry), geometry.Kind, "unknown shape kind");
        }
    }

    private static RigidBodyShape BuildCapsule(ShapeGeometry geometry, Vector3 absScale, Vector3 center, Quaternion offsetRotation)
    {
        var direction = geometry.Direction is >= 0 and <= 2 ? geometry.Direction : 1;
        var (axisScale, radiusScale) = direction switch
        {
            0 => (absScale.X, MathF.Max(absScale.Y, absScale.Z)),
            2 => (absScale.Z, MathF.Max(absScale.X, absScale.Y)),
            _ => (absScale.Y, MathF.Max(absScale.X, absScale.Z)),
        };
        var radius = MathF.Max(geometry.Radius * radiusScale, MinExtent);
        // The library's capsule runs along its Y axis and counts only the straight part between the caps.
        var straight = MathF.Max(geometry.Height * axisScale - 2f * radius, 0f);
        var axisTurn = direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        return Place(new CapsuleShape(radius, straight), center, offsetRotation * axisTurn);
    }

    private static List<RigidBodyShape> BuildMesh(CollisionMesh? mesh, Vector3 scale, Vector3 offsetPosition, Quaternion offsetRotation)
    {
        if (mesh is null || mesh.TriangleCount == 0) return [];
        var vertices = new JVector[mesh.Vertices.Count];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = (offsetPosition + Vector3.Transform(mesh.Vertices[i] * scale, offsetRotation)).ToJ();
        var indices = new int[mesh.TriangleCount * 3];
        for (var i = 0; i < indices.Length; i++) indices[i] = mesh.Indices[i];
        var triangleMesh = new TriangleMesh(vertices, indices, ignoreDegenerated: true);
        return TriangleShape.CreateAllShapes(triangleMesh).Cast<RigidBodyShape>().ToList();
    }

    private static RigidBodyShape Place(RigidBodyShape shape, Vector3 translation, Quaternion rotation)
    {
        var turned = !IsIdentity(rotation);
        if (!turned && translation.LengthSquared() < 1e-12f) return shape;
        var matrix = turned ? rotation.ToJMatrix() : JMatrix.Identity;
        var jTranslation = translation.ToJ();
        return new TransformedShape(shape, jTranslation, matrix);
    }

    private static bool IsIdentity(Quaternion q) => MathF.Abs(MathF.Abs(q.W) - 1f) < 1e-6f;

    private static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
