namespace Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>The mesh, shared with every clone until <see cref="Mesh"/> is read.</summary>
    public Mesh? SharedMesh;

    [Transient] private bool _ownsMesh;

    /// <summary>This filter's own copy of the mesh, made on first read; setting it makes it this filter's own.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (SharedMesh is null || _ownsMesh) return SharedMesh;
            SharedMesh = SharedMesh.Copy(SharedMesh.Name + " (Instance)");
            _ownsMesh = true;
            return SharedMesh;
        }
        set
        {
            SharedMesh = value;
            _ownsMesh = value is not null;
        }
    }
}
