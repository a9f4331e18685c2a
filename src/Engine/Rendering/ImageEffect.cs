namespace Engine;

/// <summary>
/// A full-screen effect on a camera. When a camera has enabled effects, it renders into an off-screen frame
/// and hands it through its effects in component order: each draws <c>source</c> into <c>destination</c>
/// (null for the last: the camera's output).
/// </summary>
public abstract class ImageEffect : Component
{
    public abstract void OnRenderImage(RenderTexture source, RenderTexture? destination);

    /// <summary>A material of the built-in shader <paramref name="shaderName"/>, made once into <paramref name="material"/>.</summary>
    protected static Material? BuiltinMaterial(ref Material? material, string shaderName) =>
        material ??= Shader.Find(shaderName) is { } shader ? new Material(shader, shaderName) : null;
}
