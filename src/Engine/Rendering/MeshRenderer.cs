using System.Numerics;

namespace Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on its object, sub-mesh i with material i.</summary>
public sealed class MeshRenderer : Renderer
{
    [Transient] private MeshFilter? _filter;
    [Transient] private int _boundsVersion = -1;
    [Transient] private Mesh? _boundsMesh;
    [Transient] private int _boundsMeshVersion = -1;
    [Transient] private Bounds _worldBounds;

    /// <summary>The mesh drawn: the filter's, or null when the object has no filter or no mesh.</summary>
    public Mesh? Mesh => Filter?.SharedMesh;

    public override Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null) return new Bounds(Transform.Position, Vector3.Zero);
            if (_boundsVersion != Transform.Version || _boundsMesh != mesh || _boundsMeshVersion != mesh.Version)
            {
                _worldBounds = TransformBounds(mesh.Bounds, Transform.LocalToWorldMatrix);
                _boundsVersion = Transform.Version;
                _boundsMesh = mesh;
                _boundsMeshVersion = mesh.Version;
            }
            return _worldBounds;
        }
    }

    private MeshFilter? Filter
    {
        get
        {
            if (!_filter.IsAlive() || _filter!.Owner != Owner) _filter = Owner.GetComponent<MeshFilter>();
            return _filter;
        }
    }
}
