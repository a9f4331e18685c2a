using System.Numerics;

namespace Engine;

/// <summary>
/// Marks static level geometry for the navigation bake: a box or plane in the object's space (scale and
/// rotation included) with the area its walkable surface gets. Content authors floors, ramps and
/// platforms with it; <see cref="NavArea.NotWalkable"/> makes a pure obstacle.
/// </summary>
public sealed class NavMeshSource : Component, INavGeometrySource
{
    public NavSourceShape Shape = NavSourceShape.Box;
    public Vector3 Center;
    public Vector3 Size = Vector3.One;
    public int Area = NavArea.Walkable;

    public void AddNavGeometry(NavMeshGeometryBuilder builder)
    {
        var world = Transform.LocalToWorldMatrix;
        if (Shape == NavSourceShape.Plane) builder.AddPlane(Center, new Vector2(Size.X, Size.Z), world, Area);
        else builder.AddBox(Center, Size, world, Area);
    }

    /// <summary>Field-named problems with the authored values, empty when fine.</summary>
    public IEnumerable<string> Validate()
    {
        if (!NavArea.IsValid(Area)) yield return $"{nameof(Area)} must be 0 to {NavArea.Count - 1} (is {Area})";
        if (!(Size.X > 0f && Size.Z > 0f && (Shape == NavSourceShape.Plane || Size.Y > 0f)))
            yield return $"{nameof(Size)} must be positive (is {Size})";
    }
}
