using System.Numerics;

namespace Engine;

/// <summary>
/// Finds, for every vertex, the first earlier vertex at the same position (squared distance below 1e-10),
/// by hashing positions into cells of that size, so welding stays linear in the vertex count.
/// </summary>
public static class MeshWeld
{
    public const float SameSquared = 1e-10f;
    private const float Cell = 1e-5f; // sqrt of the squared tolerance: equal points share or neighbour a cell

    /// <summary>For each vertex, the index of its representative: the first vertex at its position.</summary>
    public static int[] Representatives(ReadOnlySpan<Vector3> positions)
    {
        var result = new int[positions.Length];
        var cells = new Dictionary<(long, long, long), List<int>>();
        for (var k = 0; k < positions.Length; k++)
        {
            var p = positions[k];
            var key = CellOf(p);
            var found = -1;
            for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
            for (var dz = -1; dz <= 1; dz++)
            {
                if (!cells.TryGetValue((key.Item1 + dx, key.Item2 + dy, key.Item3 + dz), out var reps)) continue;
                foreach (var rep in reps)
                {
                    // Representatives were added in vertex order: the smallest equal one is the first.
                    if ((found < 0 || rep < found) && Vector3.DistanceSquared(positions[rep], p) < SameSquared) found = rep;
                }
            }
            if (found >= 0)
            {
                result[k] = found;
                continue;
            }
            result[k] = k;
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = [];
            list.Add(k);
        }
        return result;
    }

    private static (long, long, long) CellOf(Vector3 p) =>
        ((long)MathF.Floor(p.X / Cell), (long)MathF.Floor(p.Y / Cell), (long)MathF.Floor(p.Z / Cell));
}
