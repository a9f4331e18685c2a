using System.Numerics;

namespace Engine;

/// <summary>One live particle; positions and velocities are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Size;
    public float Rotation;
    public float AngularVelocity;
    public Color StartColor;
    public Color Color;

    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Age / Lifetime;
}
