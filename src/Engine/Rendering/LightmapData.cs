namespace Engine;

/// <summary>One light-map entry of the scene; its colour map may be missing (entries outlive their textures).</summary>
public sealed class LightmapData
{
    public Texture2D? LightmapColor;
}
