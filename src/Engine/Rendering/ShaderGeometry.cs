namespace Engine;

/// <summary>What a program draws, which decides the vertex stage the window backend puts under it.</summary>
public enum ShaderGeometry
{
    /// <summary>Meshes: the fragment stage gets fragPosition, fragNormal, fragTexCoord, fragLightmapCoord, fragColor.</summary>
    Mesh,

    /// <summary>The 2D batch (quads, particles, full-screen passes): fragPosition, fragTexCoord, fragColor.</summary>
    Batch,
}
