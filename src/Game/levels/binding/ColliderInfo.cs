/*
 * Holds the layer, local pose and shape from which SceneColliderInfo builds one child object with
 * a collider. The type decides which shape fields are read: size for a box, or radius, height and
 * direction for a capsule; center serves both.
 */
using System.Numerics;

namespace Grimhold;

/// <summary>One collider built at run time, local to its parent.</summary>
public sealed class ColliderInfo
{
    /// <summary>
    /// Defaults to BOX, the zero value, when the parameterless constructor is used.
    /// </summary>
    public ColliderType type;
    public string name = "Collider";
    public int layer;
    public Vector3 position;
    public Vector3 rotation;
    /// <summary>
    /// Goes to the child's transform, while size goes to the box collider itself.
    /// </summary>
    public Vector3 scale = Vector3.One;
    public Vector3 center;
    public Vector3 size = Vector3.One;
    public float radius = 0.5f;
    public float height = 2f;
    /// <summary>Capsule axis: 0 x, 1 y, 2 z.</summary>
    public int direction = 1;

    public ColliderInfo()
    {
    }

    /// <summary>A box of the default size.</summary>
    public ColliderInfo(string name, int layer, Vector3 position, Vector3 rotation, Vector3 scale, Vector3 center)
    {
        type = ColliderType.BOX;
        this.name = name;
        this.layer = layer;
        this.position = position;
        this.rotation = rotation;
        this.scale = scale;
        this.center = center;
    }

    public ColliderInfo(string name, int layer, Vector3 position, Vector3 rotation, Vector3 scale, Vector3 center, Vector3 size)
        : this(name, layer, position, rotation, scale, center) => this.size = size;

    public ColliderInfo(string name, int layer, Vector3 position, Vector3 rotation, Vector3 scale, Vector3 center,
        float radius, float height, int direction)
        : this(name, layer, position, rotation, scale, center)
    {
        // The chained constructor has already set BOX, so this must overwrite it; otherwise the
        // builder would ignore the three capsule values.
        type = ColliderType.CAPSULE;
        this.radius = radius;
        this.height = height;
        this.direction = direction;
    }
}
