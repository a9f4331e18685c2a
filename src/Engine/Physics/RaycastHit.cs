using System.Numerics;

namespace Engine.Physics;

/// <summary>One hit of a cast: where, the surface normal there, how far along the cast, and what was hit.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, PhysicsShape shape)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Shape = shape;
    }

    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }
    internal PhysicsShape Shape { get; }

    /// <summary>The hit collider (queries against scene content always hit colliders).</summary>
    public Collider Collider => Shape.Owner as Collider ?? throw new InvalidOperationException($"'{Shape.Owner.Name}' is not a collider component");

    /// <summary>The object that owns the hit collider.</summary>
    public SceneObject SceneObject => Collider.Owner;

    /// <summary>The body the hit collider rides on, if any.</summary>
    public RigidBody? RigidBody => (Shape.Owner as Collider)?.AttachedBody;

    /// <summary>The hit collider's object name, read at the moment of asking (enemies rename their bones).</summary>
    public string ColliderName => Shape.Owner.Name;
    public int Layer => Shape.Owner.Layer;

    public override string ToString() => $"{ColliderName} at {Point} ({Distance:0.###} m)";
}
