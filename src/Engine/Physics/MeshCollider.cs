namespace Engine.Physics;

/// <summary>Static level geometry made of triangles; it never rides on a body and triggers do not report it.</summary>
public sealed class MeshCollider : Collider
{
    private CollisionMesh? mesh;

    public CollisionMesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            Reconfigure();
        }
    }

    internal override ShapeGeometry Geometry =>
        mesh is null ? ShapeGeometry.FromMesh(new CollisionMesh([], [])) : ShapeGeometry.FromMesh(mesh);
}
