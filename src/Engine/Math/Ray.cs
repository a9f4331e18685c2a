/*
 * Pairs an origin with a direction normalised on construction, so distances in GetPoint and
 * Bounds.IntersectRay are in the units of positions.
 */
using System.Numerics;

namespace Engine;

/// <summary>A half-line; the direction is kept normalised.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction.SafeNormalize();
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
