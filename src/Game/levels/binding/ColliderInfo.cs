using System.Numerics;

namespace Grimhold;

/// <summary>One collider built at run time, local to its parent.</summary>
public sealed class ColliderInfo
{
    public ColliderType type;
    public string name = "Collider";
    public int layer;
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public Vector3 center;
    public Vector3 size = Vector3.One;
    public float radius = 0.5f;
    public float height = 2f;
    /// <summary>Capsule axis: 0 x, 1 y, 2 z.</summary>
    public int direction = 1;
}
