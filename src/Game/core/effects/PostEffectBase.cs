using Engine;

namespace Grimhold;

/// <summary>Base of the camera effects: a shader set by the content and the material made from it on first use.</summary>
public abstract class PostEffectBase : ImageEffect
{
    public Shader? shader;

    [Transient] protected Material? _material;

    public Material? Material => _material ??= GenerateMaterial(shader);

    /// <summary>A new material for <paramref name="effectShader"/>; null when the shader is missing or not supported here.</summary>
    protected static Material? GenerateMaterial(Shader? effectShader)
    {
        if (effectShader is null || !effectShader.IsSupported) return null;
        return new Material(effectShader, effectShader.Name + " (effect)");
    }
}
