using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Builds the library's shapes for a collider, placed in the frame of the body that carries them, into a list the caller keeps.</summary>
internal static class JitterShapeFactory
{
    private const float MinExtent = 1e-4f;

    /// <param name="offsetPosition">Position of the collider's object in the body frame.</param>
    /// <param name="offsetRotation">Rotation of the collider's object in the body frame.</param>
    public static void Build(List<RigidBodyShape> shapes, ShapeGeometry geometry, Vector3 scale, Vector3 offsetPosition, Quaternion offsetRotation)
    {
        var absScale = Vector3.Abs(scale);
        var center = offsetPosition + Vector3.Transform(geometry.Center * scale, offsetRotation);
        switch (geometry.Kind)
        {
            case ShapeKind.Box:
            {
                var size = Vector3.Max(geometry.Size * absScale, new Vector3(MinExtent));
                shapes.Add(Place(new BoxShape(size.ToJ()), center, offsetRotation));
                return;
            }
            case ShapeKind.Sphere:
            {
                var radius = MathF.Max(geometry.Radius * MaxComponent(absScale), MinExtent);
                shapes.Add(Place(new SphereShape(radius), center, Quaternion.Identity));
                return;
            }
            case ShapeKind.Capsule:
                shapes.Add(BuildCapsule(geometry, absScale, center, offsetRotation));
                return;
            case ShapeKind.Mesh:
                BuildMesh(shapes, geometry.Mesh, scale, offsetPosition, offsetRotation);
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(geometry), geometry.Kind, "unknown shape kind");
        }
    }

    /// <summary>
    /// Gives a shape made by <see cref="Build"/> for a free-standing carrier (no offset) the sizes
    /// <paramref name="scale"/> gives it, in place. False when the new sizes need another make-up (a centre
    /// appearing or going), which a rebuild then makes.
    /// </summary>
    public static bool TryResize(RigidBodyShape shape, ShapeGeometry geometry, Vector3 scale)
    {
        var absScale = Vector3.Abs(scale);
        var center = geometry.Center * scale;
        var placed = shape as TransformedShape;
        var primitive = placed?.OriginalShape ?? shape;
        switch (geometry.Kind)
        {
            case ShapeKind.Box when primitive is BoxShape box:
                if (!SamePlacement(placed, center, Quaternion.Identity)) return false;
                box.Size = Vector3.Max(geometry.Size * absScale, new Vector3(MinExtent)).ToJ();
                break;
            case ShapeKind.Sphere when primitive is SphereShape sphere:
                if (!SamePlacement(placed, center, Quaternion.Identity)) return false;
                sphere.Radius = MathF.Max(geometry.Radius * MaxComponent(absScale), MinExtent);
                break;
            case ShapeKind.Capsule when primitive is CapsuleShape capsule:
            {
                var (radius, straight, axisTurn) = CapsuleSizes(geometry, absScale);
                if (!SamePlacement(placed, center, axisTurn)) return false;
                capsule.Radius = radius;
                capsule.Length = straight;
                break;
            }
            default:
                return false;
        }
        if (placed is not null) placed.Translation = center.ToJ();
        return true;
    }

    /// <summary>Whether a shape placed by <see cref="Place"/> at this centre and turn would keep its wrapper (or its lack of one).</summary>
    private static bool SamePlacement(TransformedShape? placed, Vector3 center, Quaternion rotation) =>
        NeedsPlacing(center, rotation) == placed is not null;

    private static bool NeedsPlacing(Vector3 translation, Quaternion rotation) =>
        !IsIdentity(rotation) || translation.LengthSquared() >= 1e-12f;

    private static (float Radius, float Straight, Quaternion AxisTurn) CapsuleSizes(ShapeGeometry geometry, Vector3 absScale)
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
        return (radius, straight, axisTurn);
    }

    private static RigidBodyShape BuildCapsule(ShapeGeometry geometry, Vector3 absScale, Vector3 center, Quaternion offsetRotation)
    {
        var (radius, straight, axisTurn) = CapsuleSizes(geometry, absScale);
        return Place(new CapsuleShape(radius, straight), center, offsetRotation * axisTurn);
    }

    private static void BuildMesh(List<RigidBodyShape> shapes, CollisionMesh? mesh, Vector3 scale, Vector3 offsetPosition, Quaternion offsetRotation)
    {
        if (mesh is null || mesh.TriangleCount == 0) return;
        var vertices = new JVector[mesh.Vertices.Count];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = (offsetPosition + Vector3.Transform(mesh.Vertices[i] * scale, offsetRotation)).ToJ();
        var indices = new int[mesh.TriangleCount * 3];
        for (var i = 0; i < indices.Length; i++) indices[i] = mesh.Indices[i];
        var triangleMesh = new TriangleMesh(vertices, indices, ignoreDegenerated: true);
        shapes.AddRange(TriangleShape.CreateAllShapes(triangleMesh));
    }

    private static RigidBodyShape Place(RigidBodyShape shape, Vector3 translation, Quaternion rotation)
    {
        if (!NeedsPlacing(translation, rotation)) return shape;
        var turned = !IsIdentity(rotation);
        var matrix = turned ? rotation.ToJMatrix() : JMatrix.Identity;
        var jTranslation = translation.ToJ();
        return new TransformedShape(shape, jTranslation, matrix);
    }

    private static bool IsIdentity(Quaternion q) => MathF.Abs(MathF.Abs(q.W) - 1f) < 1e-6f;

    private static float MaxComponent(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
