namespace Engine.Physics;

public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Reconfigure();
        }
    }

    /// <summary>Full height, caps included; below twice the radius the capsule is a sphere.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            Reconfigure();
        }
    }

    /// <summary>The long axis: 0 x, 1 y, 2 z. Other values are read as y.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            direction = value;
            Reconfigure();
        }
    }

    internal override ShapeGeometry Geometry => ShapeGeometry.Capsule(Center, radius, height, direction);
}
