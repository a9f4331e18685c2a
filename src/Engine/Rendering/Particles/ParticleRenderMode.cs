namespace Engine;

public enum ParticleRenderMode
{
    /// <summary>Squares facing the camera.</summary>
    Billboard,

    /// <summary>Stretched along the velocity (sparks, blood drops, tracers).</summary>
    Stretched,

    /// <summary>Lying flat on the ground plane (pools, shock rings).</summary>
    Horizontal,
}
