namespace Engine;

/// <summary>Colour grading of the frame; the game drives its <see cref="saturation"/> (0 for bullet time, 1 normally).</summary>
public sealed class ColorCurvesEffect : ImageEffect
{
    public float saturation = 1f;

    [Transient] private Material? _material;

    public override void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        _material ??= Shader.Find(BuiltinShaders.ColorCurves) is { } shader ? new Material(shader, "ColorCurves") : null;
        if (_material is null)
        {
            Graphics.Blit(source, destination);
            return;
        }
        _material.SetFloat("_Saturation", saturation);
        Graphics.Blit(source, destination, _material, 0);
    }
}
