/*
 * Gives the base collider a box; setting Size reconfigures a live shape at once and otherwise
 * waits for enabling.
 */
using System.Numerics;

namespace Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Reconfigure();
        }
    }

    internal override ShapeGeometry Geometry => ShapeGeometry.Box(Center, size);
}
