/*
 * Treats two vectors as equal when their distance is within a tolerance.
 */
using System.Numerics;

namespace Engine.Tests.Kernel;

public sealed class VectorComparer(float tolerance = 1e-4f) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors that compare equal must share a hash, so all get the same one.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;
}
