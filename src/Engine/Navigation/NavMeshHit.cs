using System.Numerics;

namespace Engine;

/// <summary>Result of a point or ray query on a navigation mesh.</summary>
public readonly record struct NavMeshHit(bool Hit, Vector3 Position, Vector3 Normal, float Distance, int Area)
{
    /// <summary>Mask of the area hit (0 when nothing was hit).</summary>
    public int Mask => Hit ? NavArea.Mask(Area) : 0;

    internal static NavMeshHit From(in NavShimHit hit) =>
        new(hit.Hit != 0, hit.Position, hit.Normal, hit.Distance, hit.Area);
}
