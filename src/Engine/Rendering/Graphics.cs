namespace Engine;

/// <summary>Direct GPU work from engine code: effect passes and the device behind them.</summary>
public static class Graphics
{
    /// <summary>The open backend's device (the loop sets it); tests put a recording device here.</summary>
    public static IGraphicsDevice Device { get; set; } = NullGraphicsDevice.Instance;

    /// <summary>Copies <paramref name="source"/> into <paramref name="destination"/> (null: the camera's output).</summary>
    public static void Blit(Texture source, RenderTexture? destination) => Device.Blit(source, destination, null, 0);

    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/> through one pass of a material.</summary>
    public static void Blit(Texture source, RenderTexture? destination, Material material, int pass = 0)
    {
        if (pass < 0 || pass >= material.Shader.Passes.Count)
        {
            Log.Error($"Blit: {material.Shader} has no pass {pass}.");
            return;
        }
        Device.Blit(source, destination, material, pass);
    }
}
