namespace Engine;

/// <summary>Where particles start and which way they fly; cones and boxes emit along the object's forward (+Z).</summary>
public enum ParticleShape
{
    Cone,
    Sphere,
    Hemisphere,
    Box,
    Circle,
    Point,
}
