/*
 * Describes a sphere by centre and radius; the setter stores the radius before calling
 * Reconfigure, so Geometry already reports the new value.
 */
namespace Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Reconfigure();
        }
    }

    internal override ShapeGeometry Geometry => ShapeGeometry.Sphere(Center, radius);
}
