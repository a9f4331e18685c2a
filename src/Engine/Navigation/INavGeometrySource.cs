namespace Engine;

/// <summary>A component that contributes static geometry when a scene's navigation mesh is baked.</summary>
public interface INavGeometrySource
{
    void AddNavGeometry(NavMeshGeometryBuilder builder);
}
